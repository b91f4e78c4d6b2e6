/*
 * Takes a result screen from the player's press, or the end of the countdown, to the end of the
 * battle. OnClick_BtnFinish runs the step parked in onPrefinish, or else Finish, which hides the
 * buttons and triggers the closing animation. ResultUpdate polls the animator until
 * ClosedParameter is set; EndResult then clears the reward cells and moves the battle to GameEnd.
 * The page shortcuts leave by the same path.
 */
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.UI;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.BattleView;

// The ways out of a result screen.
public sealed partial class SceneBattleMainPanel
{
    /// <summary>
    /// The whole wait; digits appear only in its last CountdownSeconds.
    /// </summary>
    private const float AutoContinueSeconds = 4.5f;
    private const float CountdownSeconds = 3;
    private const int CombinePage = 1, DeckPage = 3, ModesPage = 4;

    [Authored] public Entity AutoContinueUI = null!;
    [Authored] public Label AutoContinueText = null!;

    /// <summary>Runs when the expedition's chest has been opened and closed.</summary>
    public Action? ActionOnChestClose;

    private bool autoContinue;
    private float autoTimer;

    /// <summary>Runs once, in place of the next finish.</summary>
    private Action? onPrefinish;

    public int RewardChestId { get; set; }

    public List<ItemData>? RewardChestItems { get; set; }

    public List<List<ItemData>>? RewardSelectChestItems { get; set; }

    /// <summary>The player's wish to leave, which may first show the campaign or claim a dungeon's reward.</summary>
    public void OnClick_BtnFinish()
    {
        if (isRetryPending)
            return;

        var step = onPrefinish ?? Finish;
        // Emptied before the step runs, so a second press goes to Finish and does not send a
        // dungeon's claim again.
        onPrefinish = null;
        step();
    }

    /// <summary>Closes the result at once; the battle ends when the animation has.</summary>
    public void Finish()
    {
        (onPrefinish, RewardChestId, RewardSelectChestItems) = (null, 0, null);
        // A countdown left running would call OnClick_BtnFinish again while the result is closing.
        OnClickAutoContinue();
        Show(false, btn_ShowRewardVideo, resultUserFrame, btn_Close, btn_OpenChest, btn_Next);
        resultAnimator.SetTrigger(CloseTrigger);
        if (BattleType is BattleTypeEnum.Arena or BattleTypeEnum.CoinDungeon or BattleTypeEnum.StoneDungeon)
            Manager.Enabled = false;
    }

    public void OnClick_OpenChest()
    {
        Show(false, btn_BattleInfo, btn_OpenChest);
        // RewardChestItems goes first if both lists are set. The list used and the callback are
        // emptied once handed over, so another press does not open the same chest again.
        if (RewardChestItems is { } items)
        {
            OpenChestPanel().Init(RewardChestId, items, ActionOnChestClose);
            (RewardChestItems, ActionOnChestClose) = (null, null);
        }
        else if (RewardSelectChestItems is { } choices)
        {
            OpenChestPanel().Init(RewardChestId, choices, ActionOnChestClose);
            (RewardSelectChestItems, ActionOnChestClose) = (null, null);
        }
    }

    /// <summary>Stops the countdown.</summary>
    public void OnClickAutoContinue()
    {
        (autoContinue, autoTimer) = (false, 0);
        AutoContinueUI.SetActive(false);
    }

    public void OnClick_MoveToDeckSetting() => LeaveFor(DeckPage);

    public void OnClick_MoveToCardCombine() => LeaveFor(CombinePage);

    public void OnClick_MoveToDungeon() => LeaveFor(ModesPage);

    private static ChestOpenPanel OpenChestPanel() => SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.ChestOpenPanel);

    // The mode's own screen belongs on the modes page; over the deck or the combine page it would hide the page chosen.
    private void LeaveFor(int page)
    {
        // Set before leaving, because EndResult reads it later, when the animation has closed the
        // result.
        Manager.LeavesForPage = page != ModesPage;
        OnClick_BtnFinish();
        SceneEnterMainPanel.instance.IfExists()?.MoveToTargetIndex(page);
    }

    private void ShowNextStage()
    {
        if (WaveCampaignInfoPanel.Instance.IfExists() is not { } campaign)
        {
            Finish();
            return;
        }

        campaign.Entity.SetActive(true);
        // The campaign gets Finish as its callback; the result stays open until that runs or the
        // player presses again.
        campaign.Init(WaveCampaignInfoPanel.DisplayType.StageUp, Finish);
    }

    private void StartAutoContinue()
    {
        (autoContinue, AutoContinueText.Text) = (true, "");
        AutoContinueUI.SetActive(true);
    }

    private void ResultUpdate()
    {
        if (autoContinue)
            CountDown();
        if (resultAnimator.GetBool(ClosedParameter))
            EndResult();
    }

    private void CountDown()
    {
        autoTimer += Time.Delta;
        float left = AutoContinueSeconds - autoTimer;
        // After 1 second 3.5 are left and the label is blank; after 2 seconds 2.5 are left, and
        // 2.5 + 1 cut to a whole number shows 3. The last digit is 1, not 0.
        AutoContinueText.Text = left is > 0 and < CountdownSeconds ? $"{(int)(left + 1)}" : "";
        if (left > 0)
            return;

        // Stopped first, since the step that runs may not be Finish, and the timer would then fire
        // again on the next update.
        OnClickAutoContinue();
        OnClick_BtnFinish();
    }

    private void EndResult()
    {
        // Lowered at once, or the next ResultUpdate would end the same result again.
        resultAnimator.SetBool(ClosedParameter, false);
        rewardItemList.ForEach(cell => cell.Entity.Destroy());
        rewardItemList.Clear();
        resultPanel.SetActive(false);

        if (BattleType == BattleTypeEnum.Riad && !Manager.LeavesForPage
            && NConstants.sm_Instance.panels.Ticket_ExpeditionsEnterPanel is { } expedition)
            SceneGUIManager.Instantiate(expedition);
        else if (BattleType == BattleTypeEnum.Boss)
            SceneEnter_Slotmachine.instance.IfExists()?.Refresh();

        (RewardChestId, RewardChestItems, RewardSelectChestItems) = (0, null, null);
        Manager.SetBattleGameStep(NBattleGameStep.GameEnd);
    }
}
