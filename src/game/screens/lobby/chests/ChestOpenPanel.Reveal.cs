using Wyrmspin.Battle;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Slot;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Lobby;

// The animator sets the pace: it calls OpenBox for each reward, and tells through "state" what a touch may do.
public sealed partial class ChestOpenPanel
{
    public const string ChoicesParameter = "selectBox", TypeParameter = "type", StateParameter = "state";
    public const string NextStepTrigger = "nextStep", OpenAllTrigger = "openAll", DelayedOpenTrigger = "delayedAllOpen";

    /// <summary>The animator's state in which every reward is shown.</summary>
    public const string AllOpenState = "OpenAll";

    /// <summary>The positions among the extras of <see cref="oneDragonDataUI"/>.</summary>
    public const int NewDecorationExtra = 0, CountExtra = 1;

    private const float AutoStepSeconds = 1.8f;
    private const float AutoCloseSeconds = 4;
    private const float CountdownSeconds = 3;

    [Authored] public NPlayer getedDragonPlayer = null!;
    [Authored] public ItemInstanceDataUI oneItemDataUI = null!;
    [Authored] public CardInstanceDataUI oneDragonDataUI = null!;

    /// <summary>The player's own copy of the dragon that is revealed.</summary>
    [Authored] public CardInstanceDataUI userDragonDataUI = null!;

    [Authored] public Entity newMark = null!;

    /// <summary>By grade, from 1.</summary>
    [Authored] public List<Entity> gradeEffs = [];

    [Authored] public Entity AutoContinueUI = null!;
    [Authored] public Label AutoContinueText = null!;

    /// <summary>Set before Init, it makes the panel step on and close by itself.</summary>
    public bool autoContinue;

    private float autoTimer;
    private bool AutoLast;
    private int cardIndex;
    private int boxCount;

    /// <summary>The values of the parameter "type".</summary>
    public enum RewardType
    {
        Item,
        OwnedDragon,
        NewDragon,
    }

    /// <summary>The values of the parameter "state".</summary>
    public enum StepState
    {
        Busy = -1,
        WithinBox,
        BoxShown,
    }

    private bool IsAllOpen => Animator.StateName == AllOpenState;

    public void OpenBox()
    {
        oneItemDataUI.Entity.SetActive(false);
        oneDragonDataUI.Entity.SetActive(false);
        getedDragonPlayer.Entity.SetActive(false);
        newMark.SetActive(false);
        ShowStep();

        var reward = rewardChestItems[cardIndex];
        if (IsDragon(reward))
        {
            ShowDragon(reward);
            return;
        }

        Show(oneItemDataUI, new NItemInstance(reward));
        Animator.SetInt(TypeParameter, (int)RewardType.Item);
    }

    public void NextStep()
    {
        if (IsAllOpen)
            return;

        switch ((StepState)Animator.GetInt(StateParameter))
        {
            case StepState.WithinBox:
                Animator.SetTrigger(NextStepTrigger);
                break;
            case StepState.BoxShown:
                NextBox();
                break;
        }
    }

    public void OnClick_OpenAll()
    {
        Animator.SetTrigger(OpenAllTrigger);
        skipButton.SetActive(false);
    }

    /// <summary>Stops the panel's own pace, and the auto-spin that opened it.</summary>
    public void OnClickAutoContinue()
    {
        autoContinue = false;
        AutoContinueUI.SetActive(false);
        SceneEnter_Slotmachine.instance.IfExists()?.LeaveAutoSpin();
    }

    /// <summary>
    /// A touch on the panel. On one that auto-spin opened, it also takes over from auto-spin: a touch meant for the slot's
    /// Stop lands here when the chest comes up under the finger.
    /// </summary>
    public void OnClick_Touch()
    {
        if (autoContinue)
            OnClickAutoContinue();
        NextStep();
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (!autoContinue)
            return;

        autoTimer += Time.FixedDelta;
        float left = (AutoLast ? AutoCloseSeconds : AutoStepSeconds) - autoTimer;
        if (AutoLast && left < CountdownSeconds)
            AutoContinueText.Text = $"{(int)(left + 1)}";
        if (left > 0)
            return;

        autoTimer = 0;
        if (AutoLast && IsAllOpen)
            ClosePanel();
        else
            NextStep();
    }

    private void NextBox()
    {
        if (++cardIndex < boxCount)
        {
            Animator.SetTrigger(NextStepTrigger);
            return;
        }

        OnClick_OpenAll();
        AutoLast = true;
    }

    private void ShowStep() => tx_step.Text = $"{cardIndex + 1}/{boxCount}";

    private void ShowDragon(ItemData reward)
    {
        var owned = User.FindCard(reward.id);
        bool isNew = owned is null;
        newMark.SetActive(isNew);
        oneDragonDataUI.Extra<Entity>(NewDecorationExtra).SetActive(isNew);
        if (isNew)
            oneDragonDataUI.Extra<DTStringText>(CountExtra).SetSufix($"{reward.count + 1}");
        Animator.SetInt(TypeParameter, (int)(isNew ? RewardType.NewDragon : RewardType.OwnedDragon));

        var card = NCardInstance.Create(reward)!;
        userDragonDataUI.Init(owned is null ? NCardInstance.Create(new ItemData(reward) { count = 0 }) : WithShownCopies(owned));
        Show(oneDragonDataUI, card);
        getedDragonPlayer.Entity.SetActive(true);
        getedDragonPlayer.BuildPlayer(card, battle: false);
        foreach (var (index, effect) in gradeEffs.Index())
            effect.SetActive(index == card.Grade - 1);
    }

    /// <summary>
    /// The own copy as it stands with the copies of it that this chest has shown so far. The inventory takes the chest only at
    /// its confirm, and a bar that left out the copy on the screen would show one short of what the deck then shows.
    /// </summary>
    private NCardInstance WithShownCopies(NCardInstance owned)
    {
        long shown = rewardChestItems.Take(cardIndex + 1).Where(item => item.id == owned.PacketData.id).Sum(item => item.count);
        return NCardInstance.Create(new ItemData(owned.PacketData) { count = owned.PacketData.count + shown })!;
    }

    private void SetUserData() => gradeEffs.ForEach(effect => effect.SetActive(false));
}
