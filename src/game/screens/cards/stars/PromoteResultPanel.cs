/*
 * Shows the outcome of a promotion by setting a dragon's earlier state beside its present one.
 * Open instantiates the prefab and passes the card to Init, which fills the views and decides
 * which unlock notices appear. The static Instance is set on creation and given up on destruction,
 * which also runs the caller's callback.
 */
using Wyrmspin.Battle;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>Shows what a dragon's new star has brought: its stats, perhaps a skill, perhaps its runes.</summary>
public sealed class PromoteResultPanel : BasicUIPanel
{
    public const string TemplatePath = "bundle/canvas/prefab/PromoteResultPanel.prefab";

    [Authored] public CardInsToPlayerDataUI nowPlayerDataUI = null!;

    /// <summary>The dragon as it was.</summary>
    [Authored] public CardInsToPlayerDataUI reviewPlayerDataUI = null!;

    [Authored] public SkillDataUI achiveSkillDataUI = null!;
    [Authored] public Entity? unlockRunObject;
    [Authored] public Image unlockBackgroundImage = null!;
    [Authored] public NPlayer modelPlayer = null!;

    private Action? onClose;

    public static PromoteResultPanel? Instance { get; private set; }

    public static void Open(NCardInstance card, Action? onClose = null) =>
        SceneGUIManager.Instantiate(Loader.LoadAsset<PromoteResultPanel>(TemplatePath)!).Init(card, onClose);

    /// <param name="onClose">Runs when the panel is destroyed.</param>
    public void Init(NCardInstance selected, Action? onClose)
    {
        int star = selected.PacketData.star;
        this.onClose = onClose;
        // The card already has its new star, so the earlier state is a copy one star lower at the
        // same level: star 4 is compared with star 3.
        reviewPlayerDataUI.Show(selected.CopyAt(star - 1, selected.PacketData.level));
        nowPlayerDataUI.Show(selected);
        modelPlayer.ShowOnStage(selected);

        // IndexOf gives -1 when no skill opens at this star, and ElementAtOrDefault turns that
        // into null, which hides the skill view.
        var skill = selected.DTData.SkillDatas.ElementAtOrDefault(selected.DTData.OpenSkill.IndexOf(star));
        achiveSkillDataUI.Entity.SetActive(skill is not null);
        achiveSkillDataUI.Show(skill);
        unlockRunObject?.SetActive(star == CDT_ConstantManager.Get(ConstantType.RUNE_UNLOCK).IntValues[0]);
        unlockBackgroundImage.Enabled = skill is not null || unlockRunObject?.ActiveSelf == true;
    }

    public override void OnNotify_Opened() => modelPlayer.Greet();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        // Another panel created since may hold Instance, and keeps it.
        if (Instance == this)
            Instance = null;
        if (onClose is not null)
            Log.Guard(onClose);
        base.OnDestroyed();
    }
}
