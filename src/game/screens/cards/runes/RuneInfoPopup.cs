/*
 * Manages the rune worn by the card shown in curDragonDataui. Init must come first, since it shows
 * that card and the handlers read it back from there. Raising a rune and equipping another each
 * send a request, change the card's record on the reply and go through Redraw; rolling an option
 * is left to RuneConvertPopup. Such a change also sets refreshCardInfo, so that the card info
 * panel is redrawn once this popup closes.
 */
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>The rune that a dragon wears: raising it, carving its options and changing it for another.</summary>
public sealed class RuneInfoPopup : BasicUIPanel
{
    internal const int NoRuneString = 4778;

    /// <summary>The first extra of each of its owned runes is a toggle.</summary>
    [Authored] public CardInstanceDataUI curDragonDataui = null!;

    [Authored] public BasicUIPanel changeEquipRunePanel = null!;
    [Authored] public RuneConvertPopup changeOptionPanel = null!;
    [Authored] public Entity upgradeEffect = null!;

    private Action? m_onChange;
    /// <summary>
    /// Set by an upgrade or a change of rune. Rolled options do not set it; they report through
    /// m_onChange instead.
    /// </summary>
    private bool refreshCardInfo;

    public static RuneInfoPopup? Instace { get; private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    private NCardInstance Card => curDragonDataui.Data!;

    /// <param name="onChange">Runs after options have been rolled.</param>
    public void Init(NCardInstance card, Action? onChange)
    {
        m_onChange = onChange;
        curDragonDataui.Show(card);
        // The loop position becomes the slot number that is passed on to the option popup.
        foreach (var (slot, option) in curDragonDataui.EquipRuneDataUI!.optionSkillDataUis.Index())
            option.SetOnClickEvent((widget, _) => OnClick_ChangeSubOption(widget, slot));
    }

    public void OnClick_ChangeSubOption(SkillDataUI widget, int slot)
    {
        changeOptionPanel.SetActive(true);
        // Closing without a roll needs no redraw, hence the null onClose.
        changeOptionPanel.Init(Card, slot, onClose: null, onChange: () =>
        {
            curDragonDataui.Refresh();
            m_onChange?.Invoke();
        });
    }

    public void OnClick_OpenChangeRunePopup()
    {
        var card = Card;
        // Ticks the worn rune, so the choice starts from what the card has now.
        foreach (var view in curDragonDataui.HaveRuneDataUIs)
            view.Extra<Toggle>(0).IsOn = view.Shows(card.EquipRuneInst);
        // The runes were already fetched for this card, so the panel opens without another
        // request.
        if (card.IsGetRuneList)
        {
            changeEquipRunePanel.Entity.SetActive(true);
            return;
        }

        NSession.CoSend(new GetRunesSend(card.DTData.Id).OnReply(reply =>
        {
            // Updates the card's own records in place, matched by type; a type the card does not
            // hold is skipped.
            foreach (var rune in reply.RuneList)
                card.PacketData.runeDatas?.Find(own => own.Type == rune.Type)?.Reset(rune);
            card.IsGetRuneList = true;
            // The record is renewed even if the popup was closed while waiting; the panel opens
            // only if it still exists.
            if (Redraw(card))
                changeEquipRunePanel.Entity.SetActive(true);
        }));
    }

    public void OnClick_ChangeRune()
    {
        var card = Card;
        // Nothing ticked, or a ticked view without a rune, ends the click here.
        if (curDragonDataui.HaveRuneDataUIs.Find(view => view.Extra<Toggle>(0).IsOn)?.Data is not { } chosen)
            return;

        // Choosing the rune already worn just hides the panel and sends nothing.
        if (chosen == card.EquipRuneInst)
        {
            changeEquipRunePanel.Entity.SetActive(false);
            return;
        }

        NSession.CoSend(new RuneEquipSend(card.DTData.Id, chosen.PacketData.Type).OnReply(_ =>
        {
            (card.PacketData.equipRuneType, refreshCardInfo) = (chosen.PacketData.Type, true);
            if (Redraw(card))
                changeEquipRunePanel.ClosePanel();
        }));
    }

    public void OnClick_Upgrade()
    {
        var card = Card;
        // Tests in order: a rune with a table row, enough currency, then TryClick. At a cost of
        // 500, holding 499 reports the shortage and holding 500 goes on.
        if (card.EquipRuneInst is not { DTData: { } row } rune)
            NoticePanel.Show(NoRuneString);
        else if (User.Item((ItemEnum)row.UpgradeCurrencyID).Count < row.UpgradeCurrencyCount)
            Shortage.Report((ItemEnum)row.UpgradeCurrencyID, row.UpgradeCurrencyCount);
        else if (TryClick())
            NSession.CoSend(
                new RuneUpgradeSend(card.DTData.Id, rune.PacketData.Type).OnReply(reply => OnUpgraded(card, rune, reply)));
    }

    public override void OnNotify_Close()
    {
        base.OnNotify_Close();
        if (refreshCardInfo)
            CardInfoPanel.Instance.IfExists()?.Refresh();
    }

    protected override void OnCreated() => Instace = this;

    protected override void OnDestroyed()
    {
        // A newer popup may have registered itself already, and its reference must survive the end
        // of this one.
        if (Instace == this)
            Instace = null;
        base.OnDestroyed();
    }

    private void OnUpgraded(NCardInstance card, RuneInstance rune, RuneUpgradeRecv reply)
    {
        (rune.PacketData.Level, User.TotalGem, refreshCardInfo) = (reply.Level, reply.ResultGem, true);
        // The coin and gem results are balances after payment, not the price.
        User.TakeCoinTotal(reply.ResultCoin);
        if (Redraw(card))
            upgradeEffect.Copy(upgradeEffect.Parent).SetActive(true);
    }

    /// <summary>Rebuilds the card from its changed record.</summary>
    /// <returns>Whether the popup is still there to show it.</returns>
    private bool Redraw(NCardInstance card)
    {
        // Comes before the refresh, so that the view draws the rebuilt card.
        card.Init(card.PacketData);
        this.IfExists()?.curDragonDataui.Refresh();
        return this.Exists();
    }
}
