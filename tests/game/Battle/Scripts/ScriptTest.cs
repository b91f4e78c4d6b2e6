using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Content.Battle.Scripts;
using Wyrmspin.Game.Tests.Battle.Manager;
using Wyrmspin.Net;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Battle.Script.VEZEvent.PlayerEvent;

namespace Wyrmspin.Game.Tests.Battle.Scripts;

/// <summary>
/// A tiny battle in which nothing happens but what the test tells. U0, U1, E0 and E1 stand in front and U2 behind. Each has 10000
/// health, 1000 attack, 100 speed, 50 mana and 100 armor, which everybody's hits break. Every roll is the lowest.
/// </summary>
public abstract class ScriptTest : BattleTest
{
    protected const int Haste = 202, AttackDown = 211, ArmorDown = 212;

    private readonly Random fairDice = Rng.Source;
    private readonly LoadedDice dice = new();
    private List<(string Unit, string Name, double Value)> atStart = [];
    private int lastCardId;

    protected ScriptTest() => Rng.Source = dice;

    protected static DT_SkillData_Info Attack(NSkillType type = NSkillType.Base) => new() { SkillType = type, Damage = 100 };

    protected static void Raise(Enum kind, object? data = null) => VEZManager.VEZEventCast(kind, data);

    protected NCardInstance? Dragon(NAttribute attribute = NAttribute.None)
    {
        var (looks, card) = (CDT_CardDataManager.Instance.Require(Cinder), new NCardInstance());
        card.Init(new PacketDatas.ItemData(++lastCardId, 1, 0, 0, 0), new DT_CardData_Info
        {
            Id = lastCardId,
            Attribute = attribute,
            JobType = NJobType.MAGE,
            CardFactorId = looks.CardFactorId,
            Scale = 1,
            InitHP = 10_000,
            InitAtt = 1000,
            InitSpeed = 100,
            InitArmor = 100,
            InitArmorBreak = 100,
            BaseAttSkillArr = looks.BaseAttSkillArr,
            ResourceByTier = looks.ResourceByTier,
            PrefapPathId = looks.PrefapPathId,
            IconSpriteName = looks.IconSpriteName,
        });
        return card;
    }

    protected void Gather(BattleTypeEnum type = BattleTypeEnum.Arena)
    {
        Begin(type, [Dragon(), Dragon(), Dragon()], [Dragon(), Dragon()]);
        atStart = Figures();
    }

    /// <summary>Gives U0 a skill with a graph of the test's own.</summary>
    protected PelnaSkillVEZ Teach(params Rule[] rules) =>
        Start(GraphWriter.Template<PelnaSkillVEZ>("test", rules).Get<PelnaSkillVEZ>()!, new DT_SkillData_Info());

    /// <summary>Gives U0 a buff with a graph of the test's own, as from E0 and with the values 7 and 8.</summary>
    protected PelnaBuffVEZ Enchant(DT_BuffType_Info type, params Rule[] rules)
    {
        var buff = GraphWriter.Template<PelnaBuffVEZ>("test", rules).Copy(Unit("U0").Entity).Get<PelnaBuffVEZ>()!;
        buff.Init(Unit("U0"), type, Unit("E0"), [7, 8]);
        Unit("U0").m_Ability.BuffVEZList.Add(buff);
        return buff;
    }

    /// <summary>Starts a script for U0, or a synergy's for its side.</summary>
    protected PelnaSkillVEZ Start(PelnaSkillVEZ template, DT_SkillData_Info row)
    {
        var script = template.Copy(Unit("U0").Entity);
        if (script is PelnaPartyEffectVEZ party)
            party.Init(NTeamFlag.User, new NSkillInstance(row));
        else
            script.Init(Unit("U0"), new NSkillInstance(row));
        return script;
    }

    /// <summary>Plays a story such as "U0 at 4000, E0 hits U0, round".</summary>
    protected void Tell(string story)
    {
        foreach (string happening in story.Split(", ", StringSplitOptions.RemoveEmptyEntries))
            Play(happening.Split(' '));
    }

    /// <summary>Every figure that is no longer as it was, such as "U0 health 9000, E0 Attack 800".</summary>
    protected string Changes() =>
        string.Join(", ", Figures().Except(atStart).Select(figure => $"{figure.Unit} {figure.Name} {figure.Value:0.##}"));

    protected override void CleanUp()
    {
        Rng.Source = fairDice;
        base.CleanUp();
    }

    private List<(string Unit, string Name, double Value)> Figures() =>
    [
        .. Manager.Players.SelectMany(unit => Enum.GetValues<NStatType>()
            .Select(stat => (Name: $"{stat}", Value: unit.m_Ability.GetTotalBuffedStat(stat)))
            .Prepend((Name: "mana", Value: unit.m_Ability.Mana))
            .Prepend((Name: "health", Value: unit.m_Ability.Hp))
            .Select(figure => (Names([unit]), figure.Name, figure.Value))),
    ];

    private void Play(string[] words)
    {
        switch (words)
        {
            case ["start"]: Raise(BattleStart); break;
            case ["round"]: Raise(EndOfRound); break;
            case ["roll", var roll]: dice.Roll = int.Parse(roll); break;
            case [var unit, "at", var health]: SetHealth(long.Parse(health), unit); break;
            case [var unit, "leaves"]: Unit(unit).OnDeath(); break;
            case [var unit, "gets", var type]: GiveBuff(Unit(unit), int.Parse(type)); break;
            case [var unit, "casts"]:
                Raise(
                UseActiveSkill, new VEZEvent.UseActiveSkill.Param(Unit(unit), new NSkillInstance())); break;
            case [var unit, "hits", var target]: Strike(Unit(unit), Unit(target), NSkillType.Base); break;
            case [var unit, "blasts", var target]: Strike(Unit(unit), Unit(target), NSkillType.Active); break;
            case [var unit, "pricks", var target]:
                Unit(target).TakeDamage(new AttackEvent(NBattleEventType.Hit, 1000, Unit(unit), Unit(target)));
                break;
            case [var unit, "fells", var target]:
                Tell($"{target} at 1, {unit} pricks {target}");
                break;
            case [var unit, "acts"]:
                Raise(GetTurn, Unit(unit));
                Raise(GetTurn, Unit(unit));
                break;
            default: throw new ArgumentException($"What is \"{string.Join(' ', words)}\"?");
        }
    }

    // The mana for being hit is taken away again, so that only what scripts give shows.
    private static void Strike(NPlayer attacker, NPlayer target, NSkillType type)
    {
        attacker.ApplySkill(
            new AttackEvent(NBattleEventType.Hit, attacker, target, new NSkillInstance(Attack(type)), 0), Vec3.Zero);
        target.MPDamage(10);
    }

    /// <summary>With the amount 10, for the whole battle.</summary>
    private static void GiveBuff(NPlayer unit, int type) => GraphWriter
        .Template<PelnaSkillVEZ>("giver",
            Words.On(VEZEvent.BasicEvent.OnInit).Then(Words.Stack(Words.Owner, new Buff(type, 10, 0))))
        .Copy(unit.Entity).Get<PelnaSkillVEZ>()!.Init(unit, new NSkillInstance());

    private sealed class LoadedDice : Random
    {
        public int Roll { get; set; }

        public override int Next(int minValue, int maxValue) => Math.Max(minValue, Math.Min(Roll, maxValue - 1));
    }
}
