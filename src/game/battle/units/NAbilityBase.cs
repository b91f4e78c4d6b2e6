using Wyrmspin.Battle.Script;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Battle;

/// <summary>
/// A unit's health, mana, stats, skills and buffs. Screens use one without a unit to work out a card's power; its buffs then
/// count, but show nothing and never fire.
/// </summary>
public partial class NAbilityBase : Component
{
    public const int MostMana = 200;

    /// <summary>Off for a dragon that is only shown or weighed.</summary>
    [Authored] public bool IsInBattle = true;

    [Authored] public NPlayer? m_Player;

    public NCardInstance? CardInst { get; private set; }

    public long Hp
    {
        get;
        set => field = Math.Max(0, Math.Min(value, (long)GetTotalBuffedStat(NStatType.MaxHealth)));
    } = 1;

    public int Mana { get; set => field = Math.Clamp(value, 0, MostMana); } = 1;

    /// <summary>The critical hits that the unit has dealt in this frame.</summary>
    public int CriticalUsed { get; set; }

    public List<NSkillInstance> BaseAttackSkillInsts { get; } = [];
    public List<NSkillInstance> ActiveSkills { get; } = [];
    public List<PelnaSkillVEZ> SkillVEZList { get; } = [];

    protected virtual bool HasSkills => true;

    /// <summary>Takes the skills and scripts of a card, in place of all earlier ones and of the table buffs.</summary>
    public virtual void BuildAbility(NCardInstance? CardInst)
    {
        this.CardInst = CardInst;

        // At once: a screen's ability is never flushed by a battle, and each weighing of a deck would leave its buffs waiting.
        ClearBuffInstALL();
        FlushBuffInst();
        BaseAttackSkillInsts.Clear();
        ActiveSkills.Clear();
        DestroyScripts(SkillVEZList);
        if (CardInst is null || !HasSkills)
            return;

        BaseAttackSkillInsts.AddRange(CardInst.BaseAttackSkillInsts);
        ActiveSkills.AddRange(CardInst.ActiveSkillInsts);
        foreach (var skill in OpenSkillsOf(CardInst).Concat(CardInst.RuneSkillInsts))
            BuildScript(skill);
    }

    /// <summary>Replaces the base attacks. A skill that the card does not have is left out.</summary>
    public void ChangeBaseSkill(IEnumerable<DT_SkillData_Info?> skilldatas)
    {
        BaseAttackSkillInsts.Clear();
        foreach (var row in skilldatas)
        {
            if (row is not null && CardInst?.TryGetSkillInstance(row.Id) is { } skill)
                BaseAttackSkillInsts.Add(skill);
        }
    }

    protected override void OnDestroyed() => ClearBuffEff();

    private static IEnumerable<NSkillInstance> OpenSkillsOf(NCardInstance card) => card.DTData.SkillDatas
        .Zip(card.DTData.OpenSkill, (row, star) => (Row: row, Star: star))
        .Where(entry => card.PacketData.star >= entry.Star)
        .Select(entry => card.ActiveSkillInsts.Concat(card.PasiveSkillInsts).FirstOrDefault(skill => skill.DTData == entry.Row))
        .OfType<NSkillInstance>();

    private static void DestroyScripts<T>(List<T> scripts) where T : Component
    {
        foreach (var script in scripts)
            script.IfExists()?.Entity.Destroy();
        scripts.Clear();
    }

    private void BuildScript(NSkillInstance skill)
    {
        if (!m_Player.Exists() || skill.DTData?.ActionScript is not { } template)
            return;

        var script = template.Copy(Entity);
        script.Init(m_Player, skill);
        SkillVEZList.Add(script);
    }
}
