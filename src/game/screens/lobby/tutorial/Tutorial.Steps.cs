/*
 * Carries out the steps of a tutorial's list. RunNextStep hands the step at stepIndex to Run,
 * which picks the work by its kind. Immediate kinds end in Next, which raises the index and runs
 * the following step inside the same call, so several in a row nest. Kinds that open a panel raise
 * the index first, and the panel calls RunNextStep when it goes; waits are routines that end in
 * Next. Raising the index twice would skip a step.
 */
using System.Collections;
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// What each kind of step does. A step either goes on at once (Next) or leaves that to its panel, reply or routine (Advance).
public sealed partial class Tutorial
{
    /// <summary>Written before the return to the title that lets the new login give the account's real state.</summary>
    public const string ReconnectLog = "Tutorial-Reconnect";

    private const string OpenedChestEvent = "Tutorial_240_confirm";

    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.Panels;

    private static NBattleGameManager? Battle => NBattleGameManager.sm_Instance.IfExists();

    private static SceneEnterMainPanel? Lobby => SceneEnterMainPanel.Instance.IfExists();

    /// <summary>
    /// A kind without a case neither raises the index nor runs anything, so the list stands still
    /// there.
    /// </summary>
    private void Run(Step step)
    {
        switch (step.Action)
        {
            case StepType.SetAnimation: Advance(); break;
            case StepType.OpenPigiTalk: Talk(Panels.TutorialDialog_Pigi, step); break;
            case StepType.OpenGenieTalk: Talk(Panels.TutorialDialog_Genie, step); break;
            case StepType.OpenNicknamePopup: AskNickname(); break;
            // One pointer serves all four; TutorialGuide tells them apart by the action, as only
            // Highlight ends on a tap beside the target.
            case StepType.ClickGuide or StepType.Highlight or StepType.ClickHighlight or StepType.QuestTargetClickGuide:
                StartRoutine(Point(step));
                break;
            case StepType.SetSpinResult:
                NSlotGameManager.sm_Instance.IfExists()?.SetTutorialSpin(this, step);
                Next();
                break;
            case StepType.PauseBattle: SetPause(true); break;
            case StepType.PlayBattleOnPause: SetPause(false); break;
            case StepType.BossBattle: BossBattle(step); break;
            case StepType.OnTutorialHideWaveBattlePanel:
                if (Panels.TutorialHideWaveBattlePanel.Exists())
                    Panels.TutorialHideWaveBattlePanel.Copy();
                Next();
                break;
            case StepType.OffTutorialHideWaveBattlePanel:
                TutorialHideWaveBattlePanel.Instance.IfExists()?.Entity.Destroy();
                Next();
                break;
            case StepType.Reconnect:
                // The index moves but no step is run, as the return to the title ends this scene.
                stepIndex++;
                Log.Info(ReconnectLog);
                NSession.sm_Instance.ReturnToTitle(changeAccount: false);
                break;
            case StepType.OpenResetChest: OpenResetChest(); break;
            case StepType.ActiveBossButton:
                SceneEnter_Slotmachine.instance.IfExists()?.BossBattleInfo.Entity.SetActive(true);
                Next();
                break;
            case StepType.MoveNaviScroll:
                // Until first tests at the end of a frame, which gives the scroll time to start
                // before a resting one counts as arrived.
                Lobby?.MoveToTargetIndex(step.First(otherwise: 0));
                StartRoutine(Until(ScrollHasStopped, blocks: true));
                break;
            case StepType.AttributionEvent:
                LogEvent(step.Tag);
                Next();
                break;
            case StepType.OpenStartCutScene: StartRoutine(ShowCutscene()); break;
            case StepType.CloseCardInfoPanel:
                if (CardInfoPanel.Instance.IfExists() is { Entity.ActiveInScene: true } info)
                    info.ClosePanel();
                Next();
                break;
            case StepType.OpenReviewPopup:
                Lobby?.OpenReviewPopup();
                Next();
                break;
            case StepType.Complate: Complete(); break;
            case StepType.GoToBrondzeTap:
                OpenBronzeTab();
                Next();
                break;
            case StepType.RandomBoxScrollMoveToTarget:
                ScrollToRandomBox(step.First(otherwise: 0));
                Next();
                break;
            case StepType.RandomBoxScrollMoveReset:
                ResetRandomBoxScroll();
                Next();
                break;
            case StepType.ConnectAccountPopup:
                // The popup stays while the tutorial goes on.
                if (Panels.ConnectAccountPopup.Exists())
                    SceneEnterMainPanel.Open(Panels.ConnectAccountPopup);
                Next();
                break;
            case StepType.WaitForSlotMachine or StepType.WaitForBattle or StepType.WaitForChestPanelClose
                or StepType.WaitForScroll or StepType.WaitForFrame or StepType.WaitForMSecond or StepType.WaitForArenaSeason:
                StartWait(step);
                break;
        }
    }

    private static void LogEvent(string name)
    {
        Attribution.LogEvent(name);
        Analytics.LogEvent(name);
    }

    private void Talk(TutorialDialog template, Step step)
    {
        // The dialog calls RunNextStep when it is destroyed, so the index must already point at
        // the step after this one.
        Advance();
        SceneEnterMainPanel.Open(template).Init(this, step);
    }

    private void AskNickname()
    {
        Advance();
        // Without a popup the step is passed over; otherwise the popup goes on once the server has
        // accepted the name.
        if (SceneEnterMainPanel.Open(Panels.TutorialNickName) is { } popup)
            popup.Init(this);
        else
            RunNextStep();
    }

    private void SetPause(bool paused)
    {
        Battle?.Pause = paused;
        Next();
    }

    /// <summary>Claims the tutorial's quest. The claim of the first one makes the account's real state.</summary>
    // The claim of the first tutorial gives the account its real state, which the new login brings. Its purse is shown here, or
    // the balances would jump at the next lobby without a word; the dragons are those that the tutorial has already shown.
    private void Complete() => NSession.CoSend(new QuestRewardSend(QuestInstance.DTData.Id)
        .OnReply(reply =>
        {
            QuestInstance.Init(reply.quest);
            // While TutorialState holds, the list waits until the purse panel is closed.
            if (NUserManager.sm_Instance.TutorialState)
                SimpleRewardPanel.Open(StartingPurse(), onClosed: Next);
            else
                Next();
        })
        .OnFail(BeginAgain));

    private static readonly (ItemEnum Item, ConstantType Amount)[] Purse =
    [
        (ItemEnum.Coin, ConstantType.DEFAULT_MONEY), (ItemEnum.Gem, ConstantType.DEFAULT_GEM),
        (ItemEnum.Spin, ConstantType.DEFAULT_SPIN), (ItemEnum.PromotionPotion, ConstantType.DEFAULT_PROMOTION_POTION),
    ];

    /// <summary>
    /// Takes the first number of each constant and drops what is not above zero: with 0 gems and
    /// the others positive, three entries are left.
    /// </summary>
    private static IEnumerable<ItemData> StartingPurse() =>
        Purse.Select(each => new ItemData((long)each.Item, CDT_ConstantManager.Get(each.Amount).IntValues[0]))
        .Where(item => item.count > 0);

    private void OpenResetChest() => NSession.CoSend(new TutorialGachaSend()
        .OnReply(draw =>
        {
            // The next step starts before the panel is made. A WaitForChestPanelClose here still
            // sees the panel, because its first test comes at the end of the frame.
            Next();
            SceneGUIManager.Instantiate(Panels.ChestOpenPanel).Init(draw.chestId, draw.chest, () => LogEvent(OpenedChestEvent));
        })
        .OnFail(BeginAgain));

    // Nothing else could take the tutorial on from here, and it would bar every other. A new login starts the due one again.
    private static void BeginAgain()
    {
        if (!Scenes.IsEnding)
            NSession.sm_Instance.ReturnToTitle(changeAccount: false);
    }

    /// <summary>A pointer at the step's target. The pointer runs the next step when it goes.</summary>
    private IEnumerator Point(Step step)
    {
        ShowBlock(true);
        for (int frame = 0; frame < 3; frame++)
            yield return Wait.EndOfFrame;

        Advance();
        var guide = SceneEnterMainPanel.Open(Panels.TutorialGuide);
        // Hidden before RunNextStep, since the next step may show the blocker for itself within
        // that call, and hiding it afterwards would undo that.
        ShowBlock(false);
        if (guide is null)
            RunNextStep();
        else
            guide.Init(this, step);
    }

    private void ShowBlock(bool shown)
    {
        // Made at the first showing and then only switched on and off; hiding before that makes
        // nothing.
        if (shown && !Tutorial_Block.Exists())
            Tutorial_Block = SceneEnterMainPanel.Open(Panels.Tutorial_Block);
        Tutorial_Block.IfExists()?.Entity.SetActive(shown);
    }

    private IEnumerator ShowCutscene()
    {
        Tutorial_Cutscene = SceneEnterMainPanel.Open(Panels.Tutorial_Cutscene);
        // The cutscene destroys itself after its last picture. One that could not be opened counts
        // as gone, so the step does not hang.
        while (Tutorial_Cutscene.Exists())
            yield return Wait.EndOfFrame;
        Next();
    }

    private void BossBattle(Step step)
    {
        // The pattern fails for a missing machine as well as for an opened one, and both start the
        // fight at once. Only a machine that is still closed puts it off.
        if (NSlotGameManager.sm_Instance.IfExists() is not { SlotOpened: false } machine)
        {
            FightBoss(step);
            return;
        }

        // The index is not raised until FightBoss runs, so a call of RunNextStep before the
        // machine opens would run this step again.
        machine.SlotmachineOpendAction = () =>
        {
            Lobby?.Entity.SetActive(false);
            NEnterManager.sm_Instance.IfExists()?.MainCameraAnimator.SetTrigger("battle_in");
            SceneEnter_Slotmachine.instance.IfExists()?.Animator?.SetBool("reverce", true);
            FightBoss(step);
        };
    }

    private void FightBoss(Step step)
    {
        // Set before the battle type changes, so that code run by the change already sees the
        // flag.
        ForcedBossBattle = true;
        var user = NUserManager.sm_Instance;
        // With no number, or one of 0 or less, the stage is the player's own in the campaign; a
        // step with the values [12] takes stage 12, which must be in the table.
        var stage = step.First(otherwise: 0) is > 0 and var id ? CDT_CampaignManager.Instance.Require(id) : user.CampaignWaveData.DTData;
        SceneEnterMainPanel.SetBoss(SceneEnterMainPanel.DrawBoss(stage));
        // Comes before Next, as a WaitForBattle that follows notes the battle type it finds and
        // ends when that changes.
        Battle?.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Boss);
        Next();
    }
}
