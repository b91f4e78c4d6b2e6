/*
 * Checks the constants table, where a row's meaning depends on its id and its values sit in
 * untyped lists of ints, floats and texts. Apply makes one instance and calls a method for each
 * subject. These pick rows with Need, which also reports absent ones, then test the length and
 * content of their lists and link the ids in them to other tables. Some lists set the length of
 * others, so a change to one row can bring up a fault in another.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Tables.ConstantType;
using Constants = Wyrmspin.Playtest.Checks.Tables.RowRules<Wyrmspin.Tables.DT_Constant_Info>;

namespace Wyrmspin.Playtest.Checks.Tables;

/// <summary>Every constant that the client reads has a row of the shape that its readers count on.</summary>
internal sealed partial class ConstantRules(TableAudit audit)
{
    private const int Grades = 5;
    private const int WheelSectors = 8;
    private const int ExpeditionStages = 15;
    private const int MostRounds = 30;

    /// <summary>
    /// These two must have a message, as they are part of FixedErrorKeys, yet NETWORK_RESTART may
    /// not list them.
    /// </summary>
    private static readonly string[] KeysTheClientHandles = ["account_usage_sanctions", "not_found_ad_placement_name"];
    private static readonly string[] FixedErrorKeys = ["400", "401", "NOT_FACEBOOK_LINK", .. KeysTheClientHandles];

    private readonly Constants all = audit.Rows<DT_Constant_Info>();

    public static void Apply(TableAudit audit)
    {
        var rules = new ConstantRules(audit);
        rules.PlainValues();
        rules.Times();
        rules.References();
        rules.SlotMachine();
        rules.Battles();
        rules.Texts();
        rules.ErrorMessages();
    }

    private static bool IsDuration(string text) => Duration().IsMatch(text);

    /// <summary>
    /// The texts are compared as times, since "9m" sorts after "10m" as text. The format is tested
    /// first, so a malformed text never reaches the parser.
    /// </summary>
    private static bool AreRisingDurations(List<string> texts) =>
        texts.All(IsDuration) && texts.ConvertAll(text => text.TimeSpanParse()).Rises();

    /// <summary>
    /// Accepts one or more number and unit pairs: 1d12h passes, while 12, 1.5h and an empty text do
    /// not.
    /// </summary>
    [GeneratedRegex(@"^(\d+[dhms])+$")]
    private static partial Regex Duration();

    /// <summary>
    /// Asks for a digit other than 0 before the m: 10m and 05m pass, 0m and 1h do not.
    /// </summary>
    [GeneratedRegex(@"^0*[1-9]\d*m$")]
    private static partial Regex Minutes();

    /// <summary>The rows of these constants. One without a row is reported.</summary>
    private Constants Need(params ConstantType[] constants) =>
        all.Have(constants.Select(constant => (int)constant)).Where(row => constants.Contains((ConstantType)row.Id));

    private Constants NeedInts(int count, params ConstantType[] constants) =>
        Need(constants).Must(row => row.IntValues.Count == count, $"needs {count} entries");

    private Constants NeedFloats(int count, params ConstantType[] constants) =>
        Need(constants).Must(row => row.FloatValues.Count == count, $"needs {count} entries");

    /// <summary>
    /// A missing row gives an empty list and not an exception. A length taken from it is then 0,
    /// and the missing row itself is reported by Need.
    /// </summary>
    private List<int> IntsOf(ConstantType constant) => all.All.FirstOrDefault(row => row.Id == (int)constant)?.IntValues ?? [];

    /// <summary>The rows whose ids a constant lists, after checking that they exist.</summary>
    private Constants ListedBy(Constants list, Func<DT_Constant_Info, IEnumerable<int>> ids) =>
        all.In(list.Link(ids, all.Ids("constant"), "row.IntValues").Ids("listed constant", ids));

    private void PlainValues()
    {
        // The reverse of Need: a row whose id is no known constant is a fault as well.
        all.Must(row => Enum.IsDefined((ConstantType)row.Id), $"is no {nameof(ConstantType)}");

        // Nothing is asked of these values here, only that the rows exist.
        Need(
            SYMBOL_SPIN_3MATCH_VALUE, FUSE_MONEY_GAIN_RATE, EXPEDITION_RESET_TICKET_COUNT, EXPEDITION_BATTLEPOINT_INIT,
            EXPEDITION_BATTLEPOINT_FACTOR1, LEVEL_MONEY_INCREASE_FACTOR, POWER_COMPARE_FACTOR, BASE_MONEY_FACTOR2, RUNE_UNLOCK,
            SOCIAL_GIFT_DAILY_LIMIT, ARENA_MATCH_RESET, ADS_REWARD_LIMITCOUNT, ADS_STORE_DAILY_REFRESH_LIMIT);
        // Only the first entry is tested, while the rule after this one looks at the whole list.
        Need(SPIN_BASIC_GAUGE_MAX, SPIN_CHARGE_COUNT, EXPEDITION_BATTLEPOINT_FACTOR2, UI_NOTICE_LIST, RANDOMBOX_BONUS_GAUGE)
            .Must(row => row.IntValues[0] > 0, "must be above 0");
        NeedInts(5, SLOTMACHINE_MONEY_FACTOR, DRAGON_PROMOTION_REQUIRED_CARD_VOLUME)
            .Must(row => row.IntValues.All(value => value > 0), "must all be above 0");
        NeedInts(
            Grades, FUSE_MONEY_INITIAL_VALUE, FUSE_GRADE_POINT, FUSE_GOAL_MAX, FUSE_REQUIRED_DRAGONSTONE_FACTOR,
            FUSE_REQUIRED_BASE_DRAGONSTONE);
        NeedFloats(Grades, FUSE_GOAL3_RATE, FUSE_GOAL4_RATE, FUSE_GOAL5_RATE);
        NeedFloats(WheelSectors, DAILYBONUS_MONEY_FACTOR_NORMAL, DAILYBONUS_MONEY_FACTOR_CASH);
        NeedInts(2, NUDGE_AUTOSPIN_CONDITION);
        NeedInts(3, RUNE_OPTIONSLOT_UNLOCK);
        Need(PVP_CARD_REWARD_FACTOR, LEVEL_SECTION).Must(row => row.IntValues.Rises(), "must rise");
        // The pattern takes a list of exactly one text, so an address split in two at a comma
        // fails.
        Need(GAMEREVIEW_POPUP_LINK_AOS)
            .Must(row => row.StringValues is [var link] && link.StartsWith("https://"), "must be an https address without \",\"");
    }

    private void Times()
    {
        const string Durations = "a duration is whole numbers with d, h, m or s, such as 1d12h";

        Need(DAILYBONUS_TIME, CAMPAIGN_REWARD_MAXTIME).Must(row => IsDuration(row.StringValues[0]), Durations);
        Need(CAMPAIGN_REWARD_TIMESTEP).Must(row => AreRisingDurations(row.StringValues), $"must rise: {Durations}");
        // The count is tested apart from the order, because a list of one or two durations can
        // rise as well.
        Need(NETWORK_DELAY_TIME).Must(
            row => row.StringValues.Count == 3 && AreRisingDurations(row.StringValues), $"needs three that rise: {Durations}");
        Need(RANKING_ROUTINE_PERIOD)
            .Must(row => row.StringValues.Count == 2 && row.StringValues.All(IsDuration), $"needs two: {Durations}");
        Need(STORE_REFRESH_TIME, EXCHANGE_REFRESH_TIME, DAILYQUEST_REFRESH_TIME)
            .Must(row => row.StringValues[0] == "0h", "must be 0h: all resets fall on UTC midnight");
        Need(SPIN_CHARGE_TIME).Must(row => Minutes().IsMatch(row.StringValues[0]), "must be minutes above 0, such as 10m");
        // Wants 14 digits from year to second. Parsing also refuses numbers that make no real
        // time, such as month 13.
        Need(RANKING_START_TIME).Must(
            row => DateTime.TryParseExact(row.StringValues[0], "yyyyMMddHHmmss", CultureInfo.InvariantCulture, default, out _),
            "must be a time in the form yyyyMMddHHmmss");
    }

    private void References()
    {
        // The first entry of each is the id of the stage that unlocks the feature, so it must be
        // in the stage table.
        Need(
            UNLOCK_LV_BET, BATTLE_SKIP_UNLOCK, BATTLE_2XSPEED_UNLOCK, COINDUNGEON_UNLOCK, UNLOCK_TOKENEXCHANGE, ARENA_UNLOCK,
            CONVERTSTONE_DUNGEON_UNLOCK).Link(row => row.IntValues[0], audit.Stages);
        NeedInts(6, STORE_DAILY_SLOT_UNLOCK).Link(row => row.IntValues, audit.Stages);
        // Goals are counted from 1 and entries from 0, so entry 2 belongs to goal 3. The first two
        // entries are not linked to stages, and the pattern wants 1 in the third.
        NeedInts(Grades, FUSE_GOAL_UNLOCK)
            .Link(row => row.IntValues.Skip(2), audit.Stages)
            .Must(row => row.IntValues is [_, _, 1, ..], "goal 3 must open at stage 1: the page starts on it");
        NeedInts(5, EXPEDITION_ARENA_PREFAB).Link(row => row.IntValues, audit.Paths);
        NeedInts(2, RUNE_CONVERT_DEFAULT_COST_1, RUNE_CONVERT_DEFAULT_COST_2, RUNE_CONVERT_DEFAULT_COST_3)
            .Link(row => row.IntValues[0], audit.Items);
        // The pattern fixes the length at three and the last number at 0. The link covers the
        // first number only, as the second is a price and no id.
        Need(STORE_DAILY_REFRESH)
            .Link(row => row.IntValues[0], audit.Items)
            .Must(row => row.IntValues is [_, _, 0], "must be an item, a price and 0");
        Need(ADS_REWARD_ITEM).Link(row => row.IntValues[0], audit.ShownRewardGroups);

        var products = audit.Rows<DT_ProductData_Info>().Ids("product");
        Need(POPUP_STORE_LINK_SPIN, POPUP_STORE_LINK_PVPTICKET).Link(row => row.IntValues[0], products);
        NeedInts(2, POPUP_STORE_LINK_COINBUFF).Link(row => row.IntValues, products);
    }

    private void SlotMachine()
    {
        // Flooring to hundreds makes 250 into 200, and would make 99 into 0.
        Need(SLOTMACHINE_BUNDLE3_PRICE).Must(row => row.IntValues[0] >= 100, "must be at least 100: it is floored to hundreds");
        // The list rises, so testing its last entry against the limit of a short, 32767, covers
        // the others.
        Need(All_KIND_OF_BET_ADDITIONAL).Must(
            row => row.IntValues is [1, ..] && row.IntValues.Rises() && row.IntValues[^1] <= short.MaxValue,
            $"must rise from 1 to at most {short.MaxValue}");
        // The two lists run side by side: with bets 1, 2 and 5, SPIN_BET_SECTION needs three
        // entries, the first of them 0.
        NeedInts(IntsOf(All_KIND_OF_BET_ADDITIONAL).Count, SPIN_BET_SECTION)
            .Must(row => row.IntValues[0] == 0, "must begin with 0: the least bet is always allowed");

        // The list is read in threes. A choice such as 0, 10, 7 satisfies the rule: its condition
        // is 0 and its weight 10, so there is something to pick when no other condition holds.
        var choices = Need(GAMERULE_SLOTMACHINE_SPINSPEED).Must(
            row => row.IntValues.Count % 3 == 0 && row.IntValues.Chunk(3).Any(choice => choice is [0, > 0, _]),
            "must be triples of condition, weight and stop rule, one of them with condition 0 and a weight");
        // The third number of a choice is the id of another constant row, which holds the stop
        // rule. The pattern fixes its floats at four, with the speed second.
        ListedBy(choices, row => row.IntValues.Chunk(3).Select(choice => choice[^1]))
            .Must(rule => rule.IntValues.Count == 5, "a stop rule needs 5 entries")
            .Must(rule => rule.FloatValues is [_, > 0, _, _], "a stop rule needs 4 entries, and without a speed no reel stops");
    }

    private void Battles()
    {
        // Seven entries in all: the leading 0, then six limits that are each tested on their own
        // and need not rise.
        Need(GAMERULE_TIMEOVER).Must(
            row => row.IntValues is [0, _, _, _, _, _, _] && row.IntValues.Skip(1).All(rounds => rounds is > 0 and <= MostRounds),
            $"must be 0 for the wave battle, then 1 to {MostRounds} rounds for each of the six others");

        // LEVEL_SECTION sets the length of both lists below. If it has four entries,
        // EXPEDITION_UNLOCK_LV needs four and LEVEL_SECTION_TO_REWARD five.
        var sections = IntsOf(LEVEL_SECTION).Count;
        NeedInts(sections, EXPEDITION_UNLOCK_LV).Must(row => row.IntValues[0] == 1, "must begin with 1, or a deck may be empty");
        ListedBy(NeedInts(sections + 1, LEVEL_SECTION_TO_REWARD), row => row.IntValues)
            .Must(row => row.FloatValues.Count == ExpeditionStages, $"needs {ExpeditionStages} entries");

        // "None" counts as no script for a skill, as it does in ScriptChecks, so a synergy may not
        // point to such a skill.
        var scripted = audit.Rows<DT_SkillData_Info>().Where(skill => skill.ActionScriptPath is not ("" or "None"));
        // An id of 0 is an empty place in the list and is skipped, or it would be reported as a
        // missing row.
        ListedBy(Need(GAMERULE_SYNERGYS), row => row.IntValues.Where(id => id != 0))
            .Link(rule => rule.IntValues[0], scripted.Ids("skill with a script, and without one every later battle hangs"))
            .Must(rule => AreAttributes(rule.IntValues), "must ask for one to five attributes")
            .Must(rule => rule.StringValues.Count == 3, "needs an icon and an effect for each side");

        // The attributes start at FirstAttributePosition, and zeroes among them are unused places.
        // A rule of nothing but zeroes there asks for none and fails, and so does one with a
        // number that is no NAttribute.
        static bool AreAttributes(List<int> rule) =>
            rule.Skip(CDT_ConstantManager.Rule_Synergy.FirstAttributePosition).Where(value => value != 0).ToList()
                is { Count: >= 1 and <= 5 } asked && asked.All(value => Enum.IsDefined((NAttribute)value));
    }

    private void Texts()
    {
        // One text for each star from 0 to 6, seven in all, and each must take one argument.
        NeedInts(CombatRules.TopStar + 1, DRAGON_SKILL_NEED_TIER_STRING).Link(row => row.IntValues, audit.Texts(arguments: 1));
        Need(LOADING_TIP_LIST).Link(row => row.IntValues, audit.Strings);

        StringPairs(CONSTSTRING_BUFF_EVENT_COMPARE, 0, 1);
        StringPairs(CONSTSTRING_LINE, 0, 1);
        StringPairs(CONSTSTRING_JOB, 301, 302, 303, 304, 305);
        StringPairs(CONSTSTRING_ATTRIBUTE, 100, 200, 300, 400, 500, 600);
    }

    /// <summary>
    /// The list alternates a value and the id of its string: 0, 5001, 1, 5002 names 0 and 1. The
    /// listed values must all be there and none may come twice, while further ones are allowed. An
    /// odd count leaves a last chunk of one number, which the parity test reports.
    /// </summary>
    private void StringPairs(ConstantType constant, params int[] values) => Need(constant)
        .Link(row => row.IntValues.Chunk(2).Select(pair => pair[^1]), audit.Strings)
        .Must(
            row => row.IntValues.Count % 2 == 0 && row.IntValues.Chunk(2).Select(pair => pair[0]).ToList() is var keys
                && keys.HasNoRepeat() && values.All(keys.Contains),
            $"must pair each of {string.Join(", ", values)} with a string, once");

    private void ErrorMessages()
    {
        var list = Need(NETWORK_MESSAGES).Must(row => row.IntValues.HasNoRepeat(), "lists a message twice");
        // A message row holds its key as text and the id of its string as number. The id may be 0
        // for a message without text, hence MayLink, but two rows with the same key are a fault.
        var messages = ListedBy(list, row => row.IntValues)
            .Distinct(message => message.StringValues[0])
            .MayLink(message => message.IntValues[0], audit.Texts(arguments: 0));
        messages.Where(message => message.StringValues[0] == "not_found_ad_placement_name")
            .Must(message => message.IntValues[0] == 0, "must be 0, or each retry opens a popup");

        // A lookup copes with bad data where a dictionary would throw: a repeated key keeps both
        // texts, and an unknown key gives an empty sequence. The rule on NETWORK_RESTART leans on
        // this, since a key without a message then fails in the same way as one whose text id is
        // 0.
        var textOfKey = messages.All.ToLookup(message => message.StringValues[0], message => message.IntValues[0]);
        // The rule is put on the list's own row, because an absent message has no row to blame.
        foreach (var key in FixedErrorKeys)
            list.Must(row => textOfKey.Contains(key), $"lists no message with the key {key}", "row.IntValues");

        Need(NETWORK_RESTART)
            .Must(row => row.StringValues.All(key => textOfKey[key].Any(id => id != 0)), "each key needs a message with a text")
            .Must(row => !row.StringValues.Intersect(KeysTheClientHandles).Any(), "holds a key that the client handles itself");
    }
}
