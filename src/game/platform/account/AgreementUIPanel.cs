/*
 * Collects the player's consent as bit flags and stores it in the settings. A toggle click changes
 * the flags, and RefreshUI then redraws the toggles and the submit button from them, so the flags
 * are the one source of truth. Submitting writes the settings and closes the panel, whose
 * destruction starts the return to the title. UpdateAgreementFlags is not called from within the
 * class, so a caller that wants the stored answers shown must call it before the panel is enabled.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Platform;

/// <summary>The terms that the Korean edition asks for before the first login. Agreeing loads the title anew.</summary>
public sealed class AgreementUIPanel : BasicUIPanel
{
    /// <summary>Toggle i stands for bit i of <see cref="AgreementFlags"/>.</summary>
    [Authored] public List<Toggle> m_toggleList = [];

    [Authored] public ToggleGroup m_toggleGroup = null!;
    [Authored] public List<string> m_linkUrl = [];
    [Authored] public Button m_submitButton = null!;

    private AgreementFlags m_lastAgreementFlags;
    /// <summary>
    /// Tells OnDestroyed that the answers were submitted, as opposed to the panel merely going
    /// away.
    /// </summary>
    private bool m_isChanged;

    [Flags]
    public enum AgreementFlags
    {
        None = 0,
        Service = 1,
        PrivacyPolicy = 2,
        Required = Service | PrivacyPolicy,
        AdPushNotification = 4,
        All = Required | AdPushNotification,
    }

    /// <summary>
    /// HasFlag with a combined value needs both bits: flags 1 or 2 alone give false, 3 and 7 give
    /// true.
    /// </summary>
    public bool IsActiveRequiredAgreements => m_lastAgreementFlags.HasFlag(AgreementFlags.Required);

    public bool IsEnableSubmit => IsActiveRequiredAgreements;

    /// <summary>
    /// The silent way lets OnClickToggle redraw without the toggles reporting a change again; the
    /// other way is for changes that did not come from a click.
    /// </summary>
    public void RefreshUI(bool withNotifyToggle)
    {
        for (int i = 0; i < m_toggleList.Count; i++)
        {
            bool isOn = m_lastAgreementFlags.HasFlag(Bit(i));
            if (withNotifyToggle)
                m_toggleList[i].IsOn = isOn;
            else
                m_toggleList[i].SetSilently(isOn);
        }

        m_submitButton.Usable = IsEnableSubmit;
    }

    public void OnClickToggle(int index)
    {
        Log.Info($"OnClickToggle index:{index}");
        // An index outside the list, negative ones included, yields null here and is logged
        // instead of throwing.
        if (m_toggleList.ElementAtOrDefault(index) is not { } toggle)
        {
            Log.Error("OutOfRange toggle list count");
            return;
        }

        // With flags at 1, switching toggle 1 on gives 1 | 2 = 3, which enables submitting;
        // switching toggle 0 off then gives 3 & ~1 = 2, which disables it again.
        m_lastAgreementFlags = toggle.IsOn ? m_lastAgreementFlags | Bit(index) : m_lastAgreementFlags & ~Bit(index);
        RefreshUI(withNotifyToggle: false);
    }

    public void OnClickLink(int index)
    {
        Log.Info($"OnClickLink index:{index}");
        if (m_linkUrl.ElementAtOrDefault(index) is not { } url)
            Log.Error("OutOfRange link url list");
        else if (!string.IsNullOrWhiteSpace(url))
            OutsideLink.Open(url);
    }

    public void OnClickButton_Submit()
    {
        Log.Info("OnClickButton_Submit");
        Submit();
    }

    public void OnClickButton_SubmitWithAgree()
    {
        Log.Info("OnClickButton_SubmitWithAgree");
        SubmitWithAgree();
    }

    /// <summary>Does nothing until both required answers are given.</summary>
    public void Submit()
    {
        if (!IsEnableSubmit)
            return;

        // Must be set before ClosePanel, because OnDestroyed reads it to decide on the return to
        // the title.
        m_isChanged = true;
        ApplySettingManager();
        ClosePanel();
    }

    public void SubmitWithAgree()
    {
        // The flags come first, since RefreshUI draws from them and Submit does nothing unless
        // both required bits are set.
        SelectAgreementFlagAll();
        RefreshUI(withNotifyToggle: true);
        Submit();
    }

    public void ApplySettingManager()
    {
        // Both required answers are stored as one bool, so UpdateAgreementFlags can restore only
        // both or neither.
        SettingManager.AgreementState = IsActiveRequiredAgreements;
        SettingManager.AdPushNotiState = m_lastAgreementFlags.HasFlag(AgreementFlags.AdPushNotification);
    }

    /// <summary>Takes the stored answers over.</summary>
    public void UpdateAgreementFlags() => m_lastAgreementFlags =
        (SettingManager.AgreementState ? AgreementFlags.Required : AgreementFlags.None)
        | (SettingManager.AdPushNotiState ? AgreementFlags.AdPushNotification : AgreementFlags.None);

    public void SelectAgreementFlagAll() => m_lastAgreementFlags = AgreementFlags.All;

    protected override void OnCreated()
    {
        m_toggleList.ForEach(toggle => toggle.Group = m_toggleGroup);
        m_submitButton.Usable = false;
    }

    protected override void OnEnabled() => RefreshUI(withNotifyToggle: true);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (m_isChanged)
            NSession.sm_Instance.ReturnToTitle(changeAccount: false);
    }

    /// <summary>
    /// Bit(2) is 1 &lt;&lt; 2 = 4, AdPushNotification, so the order of m_toggleList must follow the
    /// order of the flags.
    /// </summary>
    private static AgreementFlags Bit(int index) => (AgreementFlags)(1 << index);
}
