/*
 * Lends portraits and gauges to units from two lists that are filled once, when the panel is
 * created. Lending takes the first entry out and activates it, and returning deactivates it and
 * appends it, so a piece belongs either to a list or to one borrower. Return each piece once: a
 * second entry for it would let two units share it.
 */
using Wyrmspin.Battle;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;
using Wyrmspin.UI;
using Wyrmspin.Util;

namespace Wyrmspin.BattleView;

// What the panel lends to the units, and shows over them.
public sealed partial class SceneBattleMainPanel
{
    private const int MostUnits = 10;

    [Authored] public CardPlayerDataUI portraitPrefab = null!;
    [Authored] public ObjectSpreader plunderDamageRewardEffPrefab = null!;

    /// <summary>The free portraits.</summary>
    public List<CardPlayerDataUI> portraitList { get; } = [];

    public List<PlayerGuage> freeGuages { get; } = [];

    /// <summary>Both teams share one pool. None when it is empty.</summary>
    public CardPlayerDataUI? GetPortrait(NTeamFlag team) => Lend(portraitList);

    public void RetrunPortrait(CardPlayerDataUI portrait)
    {
        // The paint and the animator are reset here so that the next unit does not inherit the
        // last one's look.
        if (portrait.GetChildeUI<DataUIImage>(out var picture, CardPlayerDataUI.ImageType.Portrait))
            picture.UIComponent.Paint = Paint.Normal;
        AnimatorOf(portrait)?.Reset();
        TakeBack(portrait, portraitList);
    }

    /// <summary>None when the pool is empty.</summary>
    public PlayerGuage? GetFreeGuage() => Lend(freeGuages);

    public void ReturnGuage(PlayerGuage gauge) => TakeBack(gauge, freeGuages);

    /// <summary>Lets coins burst from a unit that was hit.</summary>
    public void GetPlunderDamageReward(NPlayer damaged)
    {
        var burst = plunderDamageRewardEffPrefab.Copy(plunderDamageRewardEffPrefab.Entity.Parent).Entity;
        damaged.CarryOverlay(burst.Get<Attach>()!);
        burst.SetActive(true);
    }

    private static T? Lend<T>(List<T> pool) where T : Component
    {
        if (pool is not [var first, ..])
            return null;

        pool.RemoveAt(0);
        first.Entity.SetActive(true);
        return first;
    }

    private static void TakeBack<T>(T lent, List<T> pool) where T : Component
    {
        lent.Entity.SetActive(false);
        pool.Add(lent);
    }

    private static Animator? AnimatorOf(CardPlayerDataUI portrait) => portrait.EctObjects.FirstOrDefault() as Animator;

    private static bool RefreshPortrait(CardPlayerDataUI portrait)
    {
        if (!portrait.Data.Exists())
            return true;

        AnimatorOf(portrait)?.SetInt("team", (int)portrait.Data.TeamFlag);
        var icons = portrait.BuffIcons;
        // Runs backwards because RemoveAt shifts the later icons down, which a forward loop would
        // skip.
        for (int i = icons.Count - 1; i >= 0; i--)
        {
            if (icons[i].Exists() && icons[i].StandsForBuffOf(portrait.Data))
                continue;

            // An icon that is already destroyed only loses its place in the list.
            icons[i].IfExists()?.Entity.Destroy();
            icons.RemoveAt(i);
        }

        return true;
    }

    private void FillPools()
    {
        for (int i = 0; i < MostUnits; i++)
        {
            portraitList.Add(SceneGUIManager.Instantiate(portraitPrefab, portraitPrefab.Entity.Parent));
            // Index i is the portrait just added only because the list starts empty.
            portraitList[i].SetRefreshEvent(RefreshPortrait);
            // Going through the return path also deactivates the new gauge.
            ReturnGuage(SceneGUIManager.Instantiate(NConstants.sm_Instance.VitalGaugePrefab));
        }
    }
}
