/*
 * Holds the game's tables as lines of text and writes them out as the XML files that the server
 * reads. The first line added to a table names its columns and the later ones are its rows, so the
 * constructor creates a table before another method adds rows to it. Tests add or remove rows and
 * get rewards and quests with generated ids; such changes reach the files only at the next
 * WriteTo. Ids link the tables: a quest, stage or product names a reward group, chest or item by
 * number.
 */
using System.Xml.Linq;

namespace Wyrmspin.Server.Tests.Support;

/// <summary>A tiny game to test the rules on, so that tuning the real one breaks no test. Blanks separate the cells.</summary>
public sealed class SmallTables
{
    /// <summary>
    /// Item ids. The rows below repeat many of them as literal text, so a change here has to be
    /// made there too.
    /// </summary>
    public const int Coin = 1010, Gem = 1003, Spin = 1007, Exp = 1011, Potion = 1000, ArenaTicket = 1014, Token = 2002;
    public const int Dust = 1002;
    /// <summary>
    /// A reward group of its own, tied to both its RewardData row and constant 339.
    /// </summary>
    public const int FreeVideoReward = 4001;
    public const int Starter = 120001, Companion = 420003, RareCard = 130003, EpicCard = 140004;
    public const int GemChest = 11001, MixedChest = 11002, GroupsChest = 11003, PickChest = 11004, CardChest = 11005;
    public const int ExpeditionChest = 11013;
    /// <summary>
    /// Rows of SkillData. By the buffs they name, the attack pick gives 0.2, the heal pick 0.25 and
    /// 0.1, and the big one 0.9.
    /// </summary>
    public const int AttackPick = 9001, HealPick = 9002, BigHealPick = 9003;

    /// <summary>The row of the only step of the first tutorial; also its group.</summary>
    public const int Tutorial = 1;

    private readonly Dictionary<string, List<string>> tables = [];
    /// <summary>
    /// One counter for reward groups, reward rows and quests. It must stay below 2001, the lowest
    /// reward group written by hand, or two groups would run together; a gift of one item uses
    /// three ids.
    /// </summary>
    private int lastId = 500;

    public SmallTables()
    {
        AddConstants();
        // A row may be shorter than its header; these items have just an id.
        Add("Item", "Id DragonInfo", "1000", "1001", "1002", "1003", "1007", "1010", "1011", "1013", "1014", "1018", "2002", "3010");
        AddCards();
        AddRunes();
        Add("UserLevel", "Id CumulativeEx RewardType RewardCount", "1 0 0 0", "2 100 1010,1003 50,2", "3 300 0 0");
        // Has to come before the campaign and the arena, which add reward groups: the first line
        // of a table becomes its header.
        Add("RewardData", "Id RewardGroupID ItemID Count", "1 2001 1010 500", "2 2001 1003 9", "3 2002 1015 10",
            $"4101 {FreeVideoReward} 1003 10");
        AddChests();
        Add("DungeonData", "Id DungeonType Stage RewardGroupID",
            "101 CoinDungeon 1 2001", "102 CoinDungeon 2 2001", "103 DailyDungeon 1 2001", "301 ConvertStoneDungeon 1 2002");
        AddCampaign();
        AddExpedition();
        AddShop();
        Add("String", "Id English Korean Japanese ChineseSimplified ChineseTraditional German Spanish French Russian",
            "1 Hoard - - - - Hort - - -", "2 Collect{0} 모으기{0} - - - Sammle{0} Reúne{0} Amassez{0} Соберите{0}", "44990 Keeper - - - - Hüter - - -");
        Add("QuestData",
            "Id Type QuestGroup QuestNum QuestOpenCondition QuestOpenConditionValue QuestClearCondition " +
            "QuestClearConditionValue RewardGroupID RewardMethod NameID DescID",
            "1 Tutorial 1 1 None 0 None 0 0 0 0 0");
        AddArena();
    }

    public void Add(string table, params string[] rows)
    {
        tables.TryAdd(table, []);
        tables[table].AddRange(rows);
    }

    /// <summary>
    /// The blank after the id keeps 11 from matching 111. It also means that a row of a single
    /// cell, such as an item's, is not found. An unknown table name throws.
    /// </summary>
    public void Remove(string table, int id) =>
        tables[table].RemoveAll(row => row.StartsWith($"{id} ", StringComparison.Ordinal));

    /// <summary>
    /// The first group made, the campaign's idle reward, gets id 501 and its rows 502, 503 and 504,
    /// the first of them being "502 501 1010 12".
    /// </summary>
    public int RewardGroup(params (int Id, int Count)[] rewards)
    {
        var group = ++lastId;
        Add("RewardData", [.. rewards.Select(reward => $"{++lastId} {group} {reward.Id} {reward.Count}")]);
        return group;
    }

    /// <summary>Adds a quest group whose steps have the row ids group, group + 1, ...</summary>
    /// <param name="goals">For each step, its condition and target, as in "UserLvUp 3".</param>
    public int Quest(string type, string[] goals, int rewardGroup = 0, string opening = "None 0", bool selfAdvancing = false)
    {
        // The first step's row takes the next id, which makes it the group's id as well. With the
        // counter at 513, two steps get the rows 514 and 515 in group 514.
        var group = lastId + 1;
        var method = selfAdvancing ? 1 : 0;
        // The opening and the goal fill two cells each; a goal without its number would shift the
        // cells after it to the left.
        foreach (var (index, goal) in goals.Index())
            Add("QuestData", $"{++lastId} {type} {group} {index + 1} {opening} {goal} {rewardGroup} {method} 1 2");
        return group;
    }

    /// <summary>A row that can be claimed at once and counts as no quest: the way for a test to be given something.</summary>
    public int Gift(params (int Id, int Count)[] rewards) => Quest("Tutorial_sub", ["None 0"], RewardGroup(rewards));

    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, lines) in tables)
        {
            var columns = lines[0].Split(' ');
            // Zip stops at the shorter side: the item row 1008 becomes a Row with just an Id
            // element, without an empty DragonInfo.
            var rows = lines.Skip(1).Select(line => line.Split(' ').Zip(columns, (cell, column) => new XElement(column, cell)));
            new XElement("Table", rows.Select(cells => new XElement("Row", cells))).Save(Path.Combine(folder, $"DT_{name}.xml"));
        }
    }

    /// <summary>
    /// A constant has columns for text, whole numbers and decimals, and the ones it does not use
    /// hold a dash or 0. Commas separate the values of a list.
    /// </summary>
    private void AddConstants()
    {
        Add("Constant", "Id StringValues IntValues FloatValues",
            "8 - 50 0", "109 10m 0 0", "110 - 4 0", "154 1d 0 0", "324 1h30m 0 0", "325 - 5 0", "172 2h 0 0", "345 - 0 1.5",
            "17 - 1,2,5 0", "29 - 10 0", "40 - 6050 0", "41 - 5,20,4,10,3 0", "174 - 1500 0", "208 - 1 0", "58 - 2 0",
                "296 - 0 1.5",

            // One synergy, fire with wood, which a bot of a stage with a grade-2 and a grade-3 dragon meets by chance.
            "70 - 71 0", "71 synergy_embers 9200001,1,100,400 0",
            "111 - 1,1,1,1,1,1,1,1,1,1,1,1 0",
            "253 20300101000000 0 0", "254 6d,1d 0 0",
            "42 - 1000 0", "43 - 20 0", "44 - 30 0", "50 - 7 0", "48 - 120001,3,1,420003,1,0 0");
        // The words by which the server refuses a request. Tests compare outcomes with them, as
        // with spin_shortage, so a changed word breaks those tests.
        string[] refusals =
        [
            "219 data_error", "220 exp_shortage", "231 chest_not_found", "232 mail_not_found", "236 boss_condition",
            "278 account_usage_sanctions",
            "283 refresh_token", "306 nickname_length", "307 nickname_special_char",
            "221 spin_shortage", "229 opponent_not_matched", "225 raid_ticket_shortage", "243 raid_buff",
            "245 raid_stage", "273 dungeon_id_invalid", "276 dungeon_stage_skip",
        ];
        Add("Constant", [.. refusals.Select(refusal => $"{refusal} 0 0")]);
        Add("Constant", "120 - 0 1,0.75", "122 - 0 2,10", "124 - 0,1 0", "126 - 1,0 0", "234 roulette_time 0 0");
        Add("Constant", "338 - 2 0", "301 - 1007,2 0", "302 - 3 0", "305 NOT_FACEBOOK_LINK 0 0");
        Add("Constant", $"339 - {FreeVideoReward} 0", "340 10m 0 0", "341 - 3 0", "272 dragon_swap_receipe_error 0 0");
        Add("AdPlacements", "Id RewardID RewardCount DailyLimit IronSource_PlacementName",
            "1 0 0 0 Main_FreeItem", "2 1007 10 2 NeedSpin_GiveItem", "3 1003 5 0 NeedGem_GiveItem", "4 0 0 0 Daily_FreeRefresh");
    }

    private void AddCards()
    {
        // Health, attack and armor at level 1 and no star, on the game's own growth.
        string[] cards =
        [
            "120001 2 1 FIRE 800 110 60 0", "420003 2 1 WOOD 700 100 50 0", "130003 3 1 FIRE 900 130 70 0,1,3",
            "140004 4 1 FIRE 1000 150 80 0,1,3,5", "140005 4 0 FIRE 1000 150 80 0,1,3,5", "150001 5 1 FIRE 1200 180 90 0,1,3,5",
        ];
        Add("CardData",
            "Id Grade Show Attribute InitHP InitAtt InitArmor OpenSkill EvolutionRecipe_4to5 RecipeCount_4to5 EvolutionRecipe " +
            "RecipeCount CardFactorId");
        // Each card gets the same five last cells: both evolution recipes with their counts, and
        // row 1 of CardFactor for its growth.
        Add("CardData", [.. cards.Select(card => $"{card} 104 3 105 2 1")]);
        Add("CardFactor",
            "Id FactorHP FactorAtt FactorArmor PromotionFactorHp PromotionFactorAttack PromotionFactorArmor AmpFactorHp " +
            "AmpFactorAttack AmpFactorArmor",
            "1 0.1 0.1 0.1 0.15 0.15 0.005 0.01 0.01 0");

        // A level costs its number times the grade, and gives the grade as experience.
        Add("DragonLevel", $"Id CumulativeMoney {PerGrade(grade => $"RequiredMoney{grade} GainUserEx{grade}")}");
        // Grade 2 at level 3 costs 6 and gives 2 experience. CumulativeMoney is 100 per level and
        // is not summed up from these costs.
        for (var level = 1; level <= 140; level++)
            Add("DragonLevel", $"{level} {level * 100} {PerGrade(grade => $"{level * grade} {grade}")}");
        Add("Constant",
            "197 - 2,3,4,5,6 0", "257 - 1003,10 0", "201 - 1,1,1,2,2 0", "202 - 1,10,20,40,80 0", "203 - 0,0,20,40,80 0",
            "204 - 0 1,0.5,1", "205 - 0 1,1,1,1", "206 - 0 1,1,1,1,1", "207 - 0,0,2,2,2 0", "209 - 0,0,1,1,1 0",
            "30 - 1,7,7,7,7 0", "31 - 0 0.5",
            "222 money_shortage 0 0", "223 gem_shortage 0 0", "224 potion_shortage 0 0", "226 max_level 0 0",
            "227 level_condition 0 0", "238 dragon_condition 0 0", "239 fuse_points 0 0", "240 copy_shortage 0 0",
            "241 recipe 0 0");

        static string PerGrade(Func<int, string> cells) => string.Join(' ', Enumerable.Range(1, 6).Select(cells));
    }

    private void AddRunes()
    {
        // The upgrade of rune type 2 costs 9,999 coins, more than the 1,000 of a new player.
        Add("Rune", "Id RuneType RuneLevel AddOptionSlot1 AddOptionSlot2 AddOptionSlot3 UpgradeCurrencyID UpgradeCurrencyCount",
            "1 1 0 0 0 0 1010 400", "2 1 1 0 0 0 1003 15", "3 1 2 1 2 2 1010 0", "4 2 0 0 0 0 1010 9999");
        Add("RuneAddOptionData", "Id RuneAddOptionGroupId", "101 1", "201 2");
        // UpgradeLink names the row a rune turns into: 1 and 3 both lead to 2, whose 0 ends the
        // chain.
        Add("RuneData", "Id Level OptionBuff UpgradeRuneDust UpgradeLink ConvertMoney", "1 1 91 5 2 10", "2 2 92 0 0 30", "3 1 93 5 2 10");
        Add("Item", "1015", "1016");
        Add("Constant",
            "250 - 2 0", "358 - 1,2,3 0", "366 - 1015,10 0", "367 - 1016,10 0", "368 - 1017,10 0",
            "359 rune_type 0 0", "360 rune_locked 0 0", "361 rune_max_level 0 0", "362 rune_slot 0 0", "364 stone_shortage 0 0",
            "365 no_offer 0 0");
    }

    private void AddCampaign()
    {
        // The idle reward of both stages. StandaloneTests has the 12 coins in its upper limit,
        // which has to change with them.
        var idle = RewardGroup((Coin, 12), (Exp, 1), (Dust, 2));
        Add("EventData", "Id Condition RewardGroupID", $"1 1 {RewardGroup((Coin, 100))}");
        // BossTierNLevel holds a pair of star and level for each boss: 0,2 and 1,5 put a dragon of
        // star 0 and level 2 at place 1 and one of star 1 and level 5 at place 4, as the plunder
        // test expects.
        Add("Campaign",
            "Id World Stage Wave BossDragon BossTierNLevel BossPosition AutoPlayRewardID StageClearSpin StageClearExp " +
            "StageClearPotion NormalMatch EpicMatch",
            $"1 1 1 2 120001,420003 0,2,1,5 1,4 {idle} 10 150 24 {GemChest} {MixedChest}",
            $"2 2 1 3 130003 2,9 2 {idle} 5 0 0 {GemChest} {MixedChest}");
        // The only name to draw, so a rival is called Keeper in English.
        Add("RandomNickName", "Id StringID", "1 44990");
        Add("Event", "Id EventType MissionPointId", "1 SG 1", "2 G 2");
        Add("EventMissionPoint", "Id EventSymbol3Mactch AttackWin AttackLose Attack RaidTicket", "1 10 6 2 3 4", "2 9 7 1 0 0");
    }

    /// <summary>
    /// Picks of attack or healing before stages 4 and 7, and of healing only later. Rewards follow the first section while
    /// the player is at most at stage 1.
    /// </summary>
    private void AddExpedition()
    {
        Add("Constant",
            $"134 - 3 0", $"140 - {AttackPick},{HealPick} 0", $"141 - {HealPick},{BigHealPick} 0", $"142 - {HealPick} 0",
            $"143 - {HealPick} 0", "147 - 5 0", "148 - 10 0", "149 - 3 0", "166 - 1 0", "195 - 190,191 0",
            "190 - 0 1,1.5,2,2,2,2,2,2,2,2,2,2,2,2,3", "191 - 0 9");
        Add("SkillData", "Id SelfBuffIds", $"{AttackPick} 1", $"{HealPick} 2,3", $"{BigHealPick} 4");
        Add("BuffData", "Id BuffTypeDataId BuffValue", "1 101 0.2", "2 141 0.25", "3 141 0.1", "4 141 0.9");
        Add("BuffType", "Id BuffType", "101 IncreaseAttack", "141 HPRecovery");
        Add("Item", "1008", "1009");
    }

    /// <summary>Bronze from 0 points, silver from 300, and the second and third places above both.</summary>
    private void AddArena()
    {
        var (bronze, silver, placed) = (RewardGroup((Gem, 10)), RewardGroup((Gem, 30), (GemChest, 1)), RewardGroup((Gem, 90)));
        Add("ArenaData", "Id RankGrade ConditionType RankCondition RankRewardGroupId NextSeasonStartPoint",
            $"1 Bronze NeedRankPoint 0 {bronze} 0", $"2 Silver NeedRankPoint 300 {silver} 100", $"3 Ranker Value 2,3 {placed} 500");
        Add("String", "45001 Season - - - - Saison - - -", "45002 Place{0} - - - - Platz{0} - - -");
        Add("Constant", "255 - 30,15 0", "322 - 2 0", "327 - 3 0", "328 - 50 0", "330 - 45001,45002 0",
            "335 not_enough_arena_ticket 0 0", "336 arena_locked 0 0", "337 arena_maintenance 0 0");
    }

    /// <summary>One product of a kind, in the order of <see cref="Products"/>, and the daily store's two slots.</summary>
    private void AddShop()
    {
        // Product 401 gives 10 of item 3010 for 50 gems; what can come out of 3010 is told by the
        // RateInfo rows of that group.
        Add("ProductData",
            "Id ProductType ViewType GiveItemID GiveItemCount FirstBonusItemCount CurrencyID CurrencyCount ViewConditionMin " +
            "DailyLimit StartDate EndDate DragonCheck TimeLimit ViewConditionMax",
            "101 Charge_Gem 1 1003 5 0 0 0 0 1 0 0 0 0 0",
            "201 Charge_Coin 0 1010 1000 0 1003 10 0 0 0 0 0 0 0",
            "202 Charge_Coin 1 1010 500 500 2 0 0 2 0 0 0 0 0",
            "401 RandomBox 0 3010 10 0 1003 50 0 0 0 0 0 0 0",
            "1201 DailyStore1 1 1001 3 0 1010 100 0 1 0 0 0 0 0",
            "1202 DailyStore1 1 1002 4 0 1010 100 0 1 0 0 0 0 0",
            "1301 DailyStore2 1 1000 1 0 1010 100 0 1 0 0 0 0 0",
            "1801 EventStore 1 5201 1 0 1003 5 0 1 0 0 0 0 1",
            "1901 EventStore_WorldClear 1 5201 1 0 1003 5 1 1 0 0 0 0 2",
            "2101 Subscribed 1 5002 1 0 1010 100 0 1 0 0 0 0 0",
            "2201 Buff 1 5001 1 0 2 0 0 0 0 0 0 60 0",
            "2301 DragonAddPurchase 1 5101 3 0 1003 5 0 1 0 0 150001 0 0",
            "2401 EventStore_RunePack 1 5201 1 0 1003 5 0 1 0 0 0 0 0",
            "701 TokenExchange_Bronze 1 1001 20 0 2002 3 0 2 0 0 0 0 0",
            "501 RandomBox 1 3010 1 0 1003 5 0 0 204001010000 0 0 0 0");
        Add("Item", "5001", "5002", "5101 150001", "5201");
        // Rates of 3, 1 and 0 favour the starter three to one over the epic card and leave the
        // rare card out.
        Add("RateInfo", "Id GroupId Item Rate", "1 3010 120001 3", "2 3010 140004 1", "3 3010 130003 0");
        Add("Subscribed", "Id SubsRewardID SubsRewardCount Date MailTitle MailDesc", "2101 1003 7 3 1 2");
        Add("Random", "52011 5201 Spin 4 1 0", "52012 5201 Coin 9 1 0");
        Add("Chest", "15001 Store_Gacha 1 1");
        Add("Constant",
            "267 daily_purchase_limit_over 0 0", "274 coinkey_shortage 0 0", "316 daily_store_refresh_over 0 0",
            "317 daily_store_condition_error 0 0", "321 purchase_condition_error 0 0", "288 - 8 0", "313 - 1,2,1,1,1,1 0",
            "314 - 1010,50,0 0", "343 - 1 0", "349 - 0 0.5", "369 - 2 0");
    }

    private void AddChests()
    {
        // RandomId leads to the rows of Random, and GoodsCountValue multiplies their quantity: the
        // gem chest gives 5 * 3 = 15 gems, and 75 at a bet of 5.
        Add("Chest", "Id Type RandomId GoodsCountValue",
            "11000 Store_Gacha_Retry 1 1", "11001 SlotGacha 2 3", "11002 SlotGacha 3 1000", "11003 AttackReward 3 2",
            "11004 ArenaReward 3 5", "11005 SlotGacha 4 4000", "11014 FuseResult 4 1", "11013 ExpeditionReward 2 1");
        // A chance of 0 keeps the spin of group 3 from coming up, and the single 1 in the list of
        // group 1 leaves its dragon just one place to be drawn from.
        Add("Random", "Id RandomId RewardItem RewardQuantity Chance ChanceDisplay",
            "1 1 DragonGacha 1 1 0,0,1,0,0",
            "2 2 Gem 5 1 0",
            "3 3 Gem 1 0.75 0", "4 3 Coin 10 0.25 0", "5 3 Spin 1 0 0",
            "6 4 DragonGacha 1 1 0,60,30,10,0");
    }
}
