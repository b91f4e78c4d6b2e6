/*
 * Builds the battle's scene for a test and supplies cards, decks and ways to move time on. A test
 * usually calls Begin, which chooses the decks, changes the battle type and passes the intro, and
 * then sets health or calls the manager's updates by hand. Units are addressed by short names such
 * as U0 or E2. The user's data is static, so CleanUp puts back what would otherwise reach the next
 * test.
 */
using Wyrmspin.Battle;
using Wyrmspin.Content.Battle;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;

namespace Wyrmspin.Game.Tests.Battle.Manager;

/// <summary>Gives a test the battle's scene at the first stage, with a scripted server for the reports.</summary>
public abstract class BattleTest : UserTest
{
    protected const int ExpeditionStage = 4;

    private readonly Entity scene = new("battle");
    /// <summary>
    /// Raised before use, so ids start at 1 and 0 stays free to mean an empty position.
    /// </summary>
    private int lastCardId;

    protected BattleTest()
    {
        User.CampaignWaveData.SetDataFromClearedData(1, 0, 0);
        User.RaidDatas = new()
        {
            info = new() { raidStage = ExpeditionStage },
            matchInfos = [.. Enumerable.Range(0, ExpeditionStage + 1).Select(_ => new PacketDatas.RaidStage())],
        };
        Manager = BattleScene.Build(scene).Manager;
        Manager.m_Bgm = null;
        scene.SetParent(null);
        Step();
    }

    protected NBattleGameManager Manager { get; }

    /// <summary>
    /// Joins the team's letter and the deck position, counted from 0, in the order given: "U0 U2
    /// E0".
    /// </summary>
    protected static string Names(IEnumerable<NPlayer> units) =>
        string.Join(' ', units.Select(unit => $"{(unit.m_TeamFlag == NTeamFlag.User ? 'U' : 'E')}{unit.m_DeckPos}"));

    /// <summary>A card that has only Cinder's base attack, which takes next to nothing of its 1000 health.</summary>
    protected NCardInstance Card(int speed = 100, NAttribute attribute = NAttribute.None, float hpRate = 1)
    {
        var cinder = CDT_CardDataManager.Instance.Require(Cinder);
        var card = new NCardInstance();
        // Arguments are evaluated from left to right, so the id raised here is the same one that
        // the card's data receives below.
        card.Init(new PacketDatas.ItemData(++lastCardId, 1, 0, 0, 0) { hpRate = hpRate }, new DT_CardData_Info
        {
            Id = lastCardId,
            Attribute = attribute,
            CardFactorId = cinder.CardFactorId,
            BaseAttSkillArr = cinder.BaseAttSkillArr,
            ResourceByTier = cinder.ResourceByTier,
            PrefapPathId = cinder.PrefapPathId,
            IconSpriteName = cinder.IconSpriteName,
            Scale = 1,
            InitHP = 1000,
            InitAtt = 1,
            InitSpeed = speed,
        });
        return card;
    }

    /// <summary>A deck with a card of each speed; none for an empty position.</summary>
    protected List<NCardInstance?> Deck(params int?[] speeds) =>
        [.. speeds.Select(speed => speed is null ? null : Card(speed.Value))];

    protected static void Choose(List<NCardInstance?> deck)
    {
        // The decks hold just ids, so the cards have to be in the inventory to be found by them.
        foreach (var card in deck.OfType<NCardInstance>())
            User.CardInventory[card.DTData.Id] = card;
        // Gives the same deck to the deck types from Plunder up to, but not including, Max, so a
        // test need not know which one its battle reads.
        for (var type = NUserManager.DeckType.Plunder; type < NUserManager.DeckType.Max; type++)
            User.decks[type][0].m_Deck = deck.ConvertAll(card => (long)(card?.DTData.Id ?? 0));
    }

    /// <summary>Plays the intro, and leaves the battle before its first turn with the manager switched off.</summary>
    protected void Begin(BattleTypeEnum type, List<NCardInstance?> ours, List<NCardInstance?>? theirs = null)
    {
        // The decks and the boss have to be in place before the type changes, because that change
        // creates the units.
        Choose(ours);
        User.m_InvadeInfo.m_Deck = theirs ?? [];
        // Positions in this data count from 1, so the boss becomes E0.
        Manager.BossData = new() { dragons = [Wick], tierNLevel = [0, 1], position = [1] };
        Manager.ChangeBattleType(type);
        // The intro still reaches BattleBegin with the manager switched off, but no turn follows
        // until a test asks for one.
        Manager.Enabled = false;
        PassUntil(() => Manager.BattleGameStep == NBattleGameStep.BattleBegin);
    }

    protected static void PassUntil(Func<bool> isSo)
    {
        // Gives up after 100 passes of 0.1, about 10 seconds of game time. The condition is asked
        // before the first pass and once more at the end, so it should change nothing.
        for (int frames = 0; frames < 100 && !isSo(); frames++)
            Pass(0.1);
        Assert.True(isSo());
    }

    /// <summary>
    /// Single throws if no unit or more than one has the name, so leftovers of an earlier battle
    /// show up here.
    /// </summary>
    protected NPlayer Unit(string name) => Manager.Players.Single(unit => Names([unit]) == name);

    /// <summary>
    /// Writes the health directly, without a hit, so nothing that follows from damage is set off.
    /// </summary>
    protected void SetHealth(long health, string names) =>
        Array.ForEach(names.Split(' '), name => Unit(name).m_Ability.Hp = health);

    protected override void CleanUp()
    {
        scene.Destroy();
        Step();
        (Time.Scale, SettingManager.BattleSpeed, User.RaidDatas, User.m_InvadeInfo.m_Deck) = (1, 1.2f, null, []);
        base.CleanUp();
    }
}
