/*
 * Sets up a battle for unit tests: the constructor swaps the static skill, buff and on-hit tables
 * and the static battle manager for fresh ones, and CleanUp puts the former ones back. Skill,
 * ActiveSkill and Buff write rows through AddRow and return their ids, which go into a Card or to
 * Give. Ally and Enemy turn a Card into a unit through Spawn, which places it, builds its
 * abilities and enters it with Manager. The test then drives the fight with TakeTurn and EndRound
 * and reads the outcome with Lost and Stat.
 */
using System.Reflection;
using Wyrmspin.Battle;
using Wyrmspin.Engine.Physics;
using Wyrmspin.Game.Tests.Tables;
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Battle.Units;

/// <summary>
/// A small field in mid-fight, with skill and buff tables of its own so that no number depends on the game's balance. Its manager
/// picks targets and passes events on, but gives no turns: the test does.
/// </summary>
public abstract class UnitTest : GameTest
{
    /// <summary>
    /// Spawn puts every body on this layer; hit masks in tests have to include it.
    /// </summary>
    protected const int UnitLayer = 9;

    /// <summary>
    /// Each replaced static pushes the step that restores it. CleanUp runs them last in, first out.
    /// </summary>
    private readonly Stack<Action> undo = [];
    /// <summary>
    /// Shared by all tables, so an id is unique across them. It is raised before use and so is
    /// never 0, which Card.Active takes as no skill.
    /// </summary>
    private int lastId;

    protected UnitTest()
    {
        Field = Entity.Spawn("field");
        EmptyTable<CDT_SkillDataManager, DT_SkillData_Info>();
        EmptyTable<CDT_BuffDataManager, DT_BuffData_Info>();
        EmptyTable<CDT_BuffTypeManager, DT_BuffType_Info>();
        EmptyTable<CDT_OnHitManager, DT_OnHit_Info>();

        // Both old values are read before either is overwritten, so that the undo step restores
        // them as a pair.
        var (manager, type) = (NBattleGameManager.sm_Instance, NBattleGameManager.BattleType);
        undo.Push(() => (NBattleGameManager.sm_Instance, NBattleGameManager.BattleType) = (manager, type));
        (NBattleGameManager.sm_Instance, NBattleGameManager.BattleType) = (Manager, NBattleGameManager.BattleTypeEnum.Arena);
        Manager.SetBattleGameStep(NBattleGameManager.NBattleGameStep.BattleBegin);
        // A test that waits for an animation clip to fire its effects has to set this to false
        // before the turn.
        Manager.skip = true;
    }

    /// <summary>
    /// Made by an initializer, which C# runs before the constructor's body, so it exists when the
    /// body makes it the static instance.
    /// </summary>
    protected NBattleGameManager Manager { get; } = new Entity("manager").Add<NBattleGameManager>();

    protected Entity Field { get; }

    /// <summary>At level 1 armor is divided by 200. Unless it is given others, it strikes one enemy for all its attack.</summary>
    protected NPlayer Ally(Card? card = null) => Spawn(NTeamFlag.User, card ?? new Card());

    protected NPlayer Enemy(Card? card = null) => Spawn(NTeamFlag.Enemy, card ?? new Card());

    /// <summary>
    /// The caller's cells come before the defaults and so replace them: Skill(50, ("ApplyType", x))
    /// keeps the melee targeting but not EnemyAll. The result is the row's id, for Card.Attacks.
    /// </summary>
    protected int Skill(int damage = 100, params (string Column, object Value)[] cells) => AddRow(CDT_SkillDataManager.Instance,
    [
        .. cells, ("Damage", damage), ("SkillType", NSkillType.Base), ("ApplyType", NApplyType.EnemyAll),
        ("TargetingType", NTargetingType.MeleeSpot), ("AnimParamList", 1),
    ]);

    /// <summary>
    /// Its SkillType stands first and beats both the Base that Skill adds and any SkillType among
    /// the cells.
    /// </summary>
    protected int ActiveSkill(int damage = 100, params (string Column, object Value)[] cells) =>
        Skill(damage, [("SkillType", NSkillType.Active), .. cells]);

    /// <summary>A buff with a type of its own. The cells may name columns of both; it fires surely, on its holder.</summary>
    protected int Buff(NBuffType type, MaintainType maintain, double value, params (string Column, object Value)[] cells)
    {
        // The type row comes first because the buff row needs its id. Both rows are given the same
        // cells.
        int kind = AddRow(CDT_BuffTypeManager.Instance, [.. cells, ("BuffType", type), ("Maintain", maintain)]);
        // Instant buffs wait for a hit, all others for the end of a turn, which EndRound brings
        // about. An EventType among the cells still overrides this.
        var trigger = maintain == MaintainType.Instant ? NBuffEventType.HitTarget : NBuffEventType.TurnEnd;
        return AddRow(CDT_BuffDataManager.Instance,
        [
            .. cells, ("BuffTypeDataId", kind), ("BuffValue", value), ("EventType", trigger), ("ChancePer", 100),
            ("ApplyType", NApplyType.Self),
        ]);
    }

    /// <summary>Of two cells of one column the first holds.</summary>
    protected int AddRow(BaseDTInfoManager table, params (string Column, object Value)[] cells)
    {
        // The new id stands first, so an Id among the cells cannot replace it.
        table.With(table.Row([("Id", ++lastId), .. cells]));
        return lastId;
    }

    /// <summary>
    /// Adds the buff directly, with no skill that has to hit first. The id must be in the current
    /// buff table, and the result may be null.
    /// </summary>
    protected static NBuffInstance? Give(NPlayer holder, int buff, NPlayer? caster = null) => holder.m_Ability.AddBuffInstance(
        CDT_BuffDataManager.Instance.Require(buff), new BattleEvent(NBattleEventType.None, caster, holder));

    protected static void TakeTurn(NPlayer unit) => unit.m_Ai.DoTurnActionByQueue();

    /// <summary>
    /// Measured against the buffed maximum: 10000 less 9000 left gives 1000. A buff on MaxHealth
    /// therefore changes the result without any hit, and healing lowers it.
    /// </summary>
    protected static long Lost(NPlayer unit) => (long)Stat(unit, NStatType.MaxHealth) - unit.m_Ability.Hp;

    protected static double Stat(NPlayer unit, NStatType stat) => unit.m_Ability.GetTotalBuffedStat(stat);

    /// <summary>
    /// The event names neither caster nor target; Manager passes it on to the units.
    /// </summary>
    protected void EndRound(int times = 1)
    {
        for (int i = 0; i < times; i++)
            Manager.Notify_BattleGameEvent(new BattleEvent(NBattleEventType.TurnEnd, null, null));
    }

    protected override void CleanUp()
    {
        // The field goes first, and the step lets its units finish while the test's tables and
        // manager are still in place. Only then are the statics restored.
        Field.Destroy();
        Step();
        while (undo.TryPop(out var step))
            step();
    }

    private void EmptyTable<TTable, TRow>() where TTable : DesignTable<TTable, TRow>, new() where TRow : BaseDTInfo, new()
    {
        // The field is private and static on the generic base, where reflection does not find it
        // through TTable. Each pair of type arguments has a field of its own, so every table is
        // swapped separately. Renaming the field makes this null, and the constructor of every
        // test then fails.
        var instance = typeof(DesignTable<TTable, TRow>).GetField("instance", BindingFlags.Static | BindingFlags.NonPublic)!;
        var shipped = instance.GetValue(null);
        undo.Push(() => instance.SetValue(null, shipped));
        instance.SetValue(null, new TTable());
    }

    /// <summary>
    /// The unit gets its card, then its AI and ability, and joins the manager's list only when it
    /// is complete.
    /// </summary>
    private NPlayer Spawn(NTeamFlag team, Card card)
    {
        var (slots, meleePoints, side) = team == NTeamFlag.User
            ? (Manager.userPosList, Manager.userMeleePosList, -1)
            : (Manager.enemyPosList, Manager.enemyMeleePosList, 1);
        var (slot, meleePoint) = (Field.AddChild("slot"), Field.AddChild("melee point"));
        // Count is read before this slot is added, so a team's first unit stands at x 0, the
        // second at 3, the third at 6.
        slot.Position = new Vec3(3 * slots.Count, 0, 4 * side);
        // Turns each team towards the other: allies look along Forward, enemies against it. The
        // melee point lies 2 ahead of the slot, at z -2 or 2.
        slot.Rotation = Quat.Look(-Vec3.Forward * side);
        meleePoint.Position = slot.Position + slot.Forward * 2;
        slots.Add(slot);
        meleePoints.Add(meleePoint);

        var body = new Entity("unit") { Layer = UnitLayer };
        // Reaches from the feet to a height of 2, with its front half a unit ahead of the slot.
        // The flight distances in the projectile tests rest on this size.
        body.Add(new BoxCollider { Centre = Vec3.Up, Size = new Vec3(1, 2, 1) });
        var unit = body.Add(new NPlayer { m_TeamFlag = team, m_CardInst = Own(card), m_Attribute = card.Attribute });
        unit.m_Ai = body.Add(new NAiDragon { m_Player = unit });
        unit.m_Ability = body.Add(new NAbilityDragon { m_Player = unit });
        // The body was made at the origin and takes over the slot's place and direction, because
        // its world placement is not kept.
        body.SetParent(slot, keepWorldPlacement: false);

        // Has to come before health and mana are set, so that the card's values are the ones that
        // last.
        unit.m_Ability.BuildAbility(unit.CardInst);
        (unit.m_Ability.Hp, unit.m_Ability.Mana) = (card.Health, card.Mana);
        Manager.Players.Add(unit);
        return unit;
    }

    /// <summary>
    /// The factor row is the first of the shipped table, which is not emptied, and the level is 1.
    /// A card without Attacks gets a new default skill row of its own, and an Active of 0 leaves
    /// the list of skills empty.
    /// </summary>
    private NCardInstance Own(Card card)
    {
        var owned = new NCardInstance();
        owned.Init(new PacketDatas.ItemData { level = 1 }, new DT_CardData_Info
        {
            CardFactorId = CDT_CardFactorManager.Instance.Rows[0].Id,
            Attribute = card.Attribute,
            BaseAttSkillArr = [.. card.Attacks ?? [Skill()]],
            SkillIdArr = card.Active == 0 ? [] : [card.Active],
            HitHeight = 1,
            InitHP = card.Health,
            InitAtt = card.Attack,
            InitArmor = card.Armor,
            InitCriRate = card.CritRate,
            InitCritDmg = card.CritDamage,
            InitBlock = card.Block,
            InitPrecision = card.Precision,
            InitArmorBreak = card.ArmorBreak,
            InitDecDamage = card.Guard,
            InitHolyDamage = card.Holy,
            InitSkillDamage = card.SkillDamage,
            InitCCI = card.Immunity,
        });
        return owned;
    }
}

/// <summary>The rates are in percent, as in the card table.</summary>
public sealed record Card(
    int Health = 10_000, int Attack = 1000, int Armor = 0, int Mana = 0, NAttribute Attribute = NAttribute.EARTH,
    float CritRate = 0, float CritDamage = 0, float Block = 0, float Precision = 0, float ArmorBreak = 0, float Guard = 0,
    float Holy = 0, float SkillDamage = 0, float Immunity = 0, int[]? Attacks = null, int Active = 0);
