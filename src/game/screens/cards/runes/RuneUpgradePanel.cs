/*
 * Shows a card's rune skill and, after a paid request, an offered one beside it for the player to
 * choose from. InitForConvert or InitForFinish sets the card and the state, and Refresh must
 * follow to draw them. OnClick_Convert asks for an offer and enters ConvertConfirm;
 * OnClick_ConvertConfirm keeps the old skill or takes the new one, and both ways end in
 * ShowResult. The state decides which buttons show and whether a skill can be marked.
 */
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>A card's single rune skill: the choice between it and an offered one, and the outcome.</summary>
public sealed class RuneUpgradePanel : BasicUIPanel
{
    private const int ChooseFirstString = 2022;

    [Authored] public CardInstanceDataUI curDataUI = null!;

    /// <summary>The first extra of each is the mark of the choice.</summary>
    [Authored] public SkillDataUI runeDataUI = null!, newRuneDataUI = null!;

    [Authored] public Entity btnConvertSet = null!, btnResultSet = null!;

    private NCardInstance selectedCard = null!;
    private SkillDataUI? selectedRune;

    public enum StateType
    {
        ConvertConfirm,
        Result,
    }

    public static RuneUpgradePanel? Instance { get; private set; }

    public StateType state { get; private set; } = StateType.Result;

    public void InitForConvert(NCardInstance card, long runeId)
    {
        // Has to run first, because it sets the state to Result, which the next line replaces.
        InitForFinish(card);
        state = StateType.ConvertConfirm;
        newRuneDataUI.Init(new NSkillInstance(CDT_SkillDataManager.Instance.GetInfo(runeId)));
    }

    public void InitForFinish(NCardInstance card)
    {
        (selectedCard, state) = (card, StateType.Result);
        curDataUI.Init(card);
    }

    public void Refresh()
    {
        curDataUI.Refresh();

        // Read from the card at each refresh, so an accepted offer appears here after Become.
        runeDataUI.Show(selectedCard.RuneSkillStep?.GetRuneSkillDT());
        newRuneDataUI.Entity.SetActive(state == StateType.ConvertConfirm);
        newRuneDataUI.Refresh();
        btnConvertSet.SetActive(state == StateType.ConvertConfirm);
        btnResultSet.SetActive(state == StateType.Result);
    }

    public void OnClick_Convert()
    {
        // Drops the earlier mark, so that the new offer starts with nothing chosen.
        Choose(null);
        AskForOffer(selectedCard, runeId =>
        {
            this.IfExists()?.InitForConvert(selectedCard, runeId);
            this.IfExists()?.Refresh();
        });
    }

    public void OnClick_ConvertConfirm()
    {
        if (selectedRune is null)
        {
            NoticePanel.Show(ChooseFirstString);
        }
        else if (selectedRune == runeDataUI)
        {
            // Keeping the present skill sends no request; the panel just returns to the result
            // state.
            ShowResult();
        }
        else
        {
            NSession.CoSend(new RuneConvertConfirmDragonSend(selectedCard.PacketData.id).OnReply(reply =>
            {
                // The card object takes over the server's record before the view, if it still
                // exists, is redrawn.
                selectedCard.Become(reply.dragon);
                this.IfExists()?.ShowResult();
            }));
        }
    }

    public override void OnNotify_Close()
    {
        CardInfoPanel.Instance.IfExists()?.Refresh();
        base.OnNotify_Close();
    }

    /// <summary>Pays for an offer. The server counts each one for the quests, so each is counted here.</summary>
    internal static void AskForOffer(NCardInstance card, Action<long> onOffer) =>
        NSession.CoSend(new RuneConvertDragonSend(card.PacketData.id).OnReply(reply =>
        {
            // needMoney is what this offer cost and goes to the quest; totalMoney is the balance
            // that remains.
            NUserManager.sm_Instance.AddQuest(NQuestCondition.UseCoinCount, reply.needMoney);
            NUserManager.sm_Instance.TakeCoinTotal(reply.totalMoney);
            onOffer(reply.changeableRuneId);
        }));

    protected override void OnCreated()
    {
        Instance = this;
        // In the Result state there is nothing to choose, so a click clears the mark instead of
        // setting it.
        foreach (var rune in (SkillDataUI[])[runeDataUI, newRuneDataUI])
            rune.SetOnClickEvent((view, _) => Choose(state == StateType.Result ? null : view));
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private void Choose(SkillDataUI? rune)
    {
        // The old mark goes off before the new one goes on, so clicking the same skill twice
        // leaves it marked.
        selectedRune?.Extra<Entity>(0).SetActive(false);
        (selectedRune = rune)?.Extra<Entity>(0).SetActive(true);
    }

    private void ShowResult()
    {
        Choose(null);
        state = StateType.Result;
        Refresh();
    }
}
