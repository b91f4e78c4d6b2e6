using Wyrmspin.Battle;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.BattleView;

/// <summary>
/// What floats over a unit: its bars, the icons of its buffs, and the numbers and buff names that pop up. A popup goes back to
/// its pool by deactivating itself.
/// </summary>
public sealed class PlayerGuage : BaseUI
{
    /// <summary>Extra 0 is the <see cref="Attach"/> that keeps the gauge on its unit.</summary>
    [Authored] public CardPlayerDataUI playerDataUI = null!;

    /// <summary>By deal type, from <see cref="NVitalDealType.Hit"/> on.</summary>
    [Authored] public List<Entity> damagePopupTextPrefabs = [];

    [Authored] public DTStringText buffPopupTextPrefab = null!;
    [Authored] public BuffDataUI buffDataUIPrefab = null!;
    [Authored] public BuffTypeDataUI buffTypeDataUIPrefab = null!;

    private readonly List<ObjectPool<Entity>> damagePool = [];
    private readonly ObjectPool<DTStringText> buffTextool;
    private readonly ObjectPool<BuffDataUI> buffDataUIPool;
    private readonly ObjectPool<BuffTypeDataUI> buffTypeDataUIPool;

    public PlayerGuage()
    {
        buffTextool = new(() => CopyBeside(buffPopupTextPrefab));
        buffDataUIPool = new(() => CopyBeside(buffDataUIPrefab));
        buffTypeDataUIPool = new(() => CopyBeside(buffTypeDataUIPrefab));
    }

    public NPlayer? player { get; private set; }

    private static bool IsSkipping => NBattleGameManager.sm_Instance.IfExists()?.skip == true;

    private NPlayer? LiveUnit => player.Exists() && player.m_PlayerState != NPlayerState.Disable ? player : null;

    /// <summary>Binds a new unit, or a revived one again.</summary>
    public void Init(NPlayer unit)
    {
        // What the last battle's end cut short would play again over the new unit.
        if (player != unit)
            ReturnPopups(playing: true);

        ReturnIcons(keptFor: null);
        player = unit;
        Bind(playerDataUI, unit);
        if (playerDataUI.EctObjects.FirstOrDefault() is not Attach attach)
            return;

        unit.CarryOverlay(attach);
        foreach (var buff in unit.m_Ability.BuffInstList)
            TryAddBuffUI(buff.BuffData);
    }

    public void AddDamageText(long value, NVitalDealType vitalDealType)
    {
        if (IsSkipping || damagePool.ElementAtOrDefault((int)vitalDealType - 1) is not { } pool)
            return;

        var popup = pool.GetObject();
        popup.SetActive(true);
        popup.GetBelow<Label>(includeInactive: true)!.Text = vitalDealType == NVitalDealType.Recover ? $"{value}" : $"-{value}";
    }

    /// <summary>Announces a new buff and adds an icon for it, when its kind has one.</summary>
    public BuffDataUI? TryAddBuffUI(DT_BuffData_Info? buffData) =>
        buffData?.BuffTypeData is { } kind && Announce(kind) && kind.IconSpriteName != ""
            ? Bind(buffDataUIPool.GetObject(), buffData)
            : null;

    /// <summary>Announces a new script buff. Its icon comes with the next fixed step, so there is none to give.</summary>
    public BuffTypeDataUI? TryAddBuffUI(DT_BuffType_Info buffType)
    {
        Announce(buffType);
        return null;
    }

    protected override void OnCreated() =>
        damagePool.AddRange(
            damagePopupTextPrefabs.Select(template => new ObjectPool<Entity>(() => template.Copy(template.Parent))));

    protected override void OnFixedStep()
    {
        ReturnPopups(playing: false);
        ReturnIcons(keptFor: LiveUnit);
        if (LiveUnit is { } unit)
            AddScriptIcons(unit);
        else
            playerDataUI.Entity.SetActive(false);
    }

    private static T CopyBeside<T>(T template) where T : Component => template.Copy(template.Entity.Parent);

    private static TView Bind<TView, TData>(BaseDataUI<TView, TData> view, TData data) where TView : BaseDataUI<TView, TData>
    {
        view.Entity.SetActive(true);
        view.Init(data);
        view.Refresh();
        return (TView)view;
    }

    private static void ReturnAll<T,
        TState>(ObjectPool<T> pool, TState state, Func<T, TState, bool> isOver) where T : EngineObject
    {
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            if (!isOver(pool[i], state))
                continue;

            (pool[i] as Entity ?? (pool[i] as Component)!.Entity).SetActive(false);
            pool.ReturnToPool(pool[i]);
        }
    }

    private void ReturnPopups(bool playing)
    {
        foreach (var pool in damagePool)
            ReturnAll(pool, playing, static (popup, all) => all || !popup.ActiveSelf);
        ReturnAll(buffTextool, playing, static (popup, all) => all || !popup.Entity.ActiveSelf);
    }

    private void ReturnIcons(NPlayer? keptFor)
    {
        ReturnAll(buffDataUIPool, keptFor, static (icon, unit) => unit is null || !icon.StandsForBuffOf(unit));
        ReturnAll(buffTypeDataUIPool, keptFor, static (icon, unit) => unit is null || !icon.StandsForBuffOf(unit));
    }

    /// <summary>Pops the kind's name up, if it has one. False when the gauge shows no new buffs now.</summary>
    private bool Announce(DT_BuffType_Info kind)
    {
        if (IsSkipping || LiveUnit is null)
            return false;

        if (kind.BuffPopoutString != 0)
        {
            var popup = buffTextool.GetObject();
            popup.Entity.SetActive(true);
            popup.Init(kind.BuffPopoutString);
        }

        return true;
    }

    private void AddScriptIcons(NPlayer unit)
    {
        var scripts = unit.m_Ability.BuffVEZList;
        for (int i = scripts.Count - 1; i >= 0; i--)
        {
            if (scripts[i].DTData is { IconSpriteName: not "" } kind && !HasScriptIcon(kind))
                Bind(buffTypeDataUIPool.GetObject(), kind);
        }
    }

    private bool HasScriptIcon(DT_BuffType_Info kind) =>
        Enumerable.Range(0, buffTypeDataUIPool.Count).Any(i => buffTypeDataUIPool[i].LooksLike(kind));
}
