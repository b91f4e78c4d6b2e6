/*
 * Answers the rune buttons of the details panel. Upgrade and conversion take their price from the
 * card's RuneSkillStep and stop at a shortage before anything is asked of the server. An upgrade
 * applies the reply to the card and then shows the result, while a conversion leaves the request
 * to RuneUpgradePanel and opens it with the rune offered. Each sets formationPanelRefresh, so that
 * the deck page is redrawn.
 */
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

public sealed partial class CardInfoPanel
{
    private const int RunesAsleepString = 4089, RunesWakeAtString = 4755;

    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.panels;

    public void OnClick_RuneInfoPopup()
    {
        if (!selected.IsOpenRune)
        {
            // The first value is the number of stars that the notice names.
            int stars = CDT_ConstantManager.Get(ConstantType.RUNE_UNLOCK).IntValues[0];
            SceneGUIManager.Instantiate(Panels.NoticePanel).Init(RunesWakeAtString, $"{stars}");
            return;
        }

        // Whatever is done to a rune changes the deck's power.
        formationPanelRefresh = true;
        SceneGUIManager.Instantiate(Panels.RuneInfoPopup).Init(selected, RefreshIfOpen);
    }

    private void ShowRuneBonus()
    {
        runeSkillDataUI.Show(selected.RuneSkillStep?.GetRuneSkillDT());
        // A card without a step counts as at the top, like one whose UpgradeLink is 0.
        bool atTop = selected.RuneSkillStep is not { UpgradeLink: not 0 };
        runeUpgradeBtn.SetActive(!atTop);
        runeTopMark.SetActive(atTop);
    }

    public void OnClick_LockRune() => NoticePanel.Show(RunesAsleepString);

    /// <summary>Runes have no collection to open.</summary>
    public void OnClick_RuneOpenDictionary()
    {
    }

    public void OnClick_RuneUpgrade()
    {
        var card = selected;
        if (card.RuneSkillStep is not { UpgradeLink: not 0, UpgradeRuneDust: var price } || !TryClick())
            return;

        // Without this the server's refusal would name no cause.
        if (User.RuneDusty.Count < price)
        {
            Shortage.Report(ItemEnum.RuneDusty, price);
            return;
        }

        NSession.CoSend(new RuneUpgrandDragonSend(Record.id).OnReply(reply =>
        {
            User.RuneDusty.Count = reply.totalRuneDusty;
            // The card held since the click, as the selection may have changed. It takes the new
            // record before the result panel is bound to it.
            card.Become(reply.dragon);
            var panel = SceneGUIManager.Instantiate(Panels.RuneUpgradePanel);
            panel.InitForFinish(card);
            panel.Refresh();
            OnCardChanged();
        }));
    }

    public void OnClick_RuneConvert()
    {
        var card = selected;
        // No UpgradeLink is needed here, so a bonus at its top can still be converted.
        if (card.RuneSkillStep is not { ConvertMoney: var price } || !TryClick())
            return;

        if (User.Coin < price)
        {
            Shortage.Report(ItemEnum.Coin, price);
            return;
        }

        // Set by hand because OnCardChanged is not called on this path.
        formationPanelRefresh = true;
        RuneUpgradePanel.AskForOffer(card, runeId =>
        {
            var panel = SceneGUIManager.Instantiate(Panels.RuneUpgradePanel);
            panel.InitForConvert(card, runeId);
            panel.Refresh();
        });
    }
}
