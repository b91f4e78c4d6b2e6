namespace Wyrmspin.Screens.Lobby;

public sealed partial class Tutorial
{
    /// <summary>What a step does. The numbers are those of the step lists; values beyond the last do nothing.</summary>
    public enum StepType
    {
        SetAnimation,
        OpenPigiTalk,
        OpenNicknamePopup,
        ClickGuide,
        Highlight,
        SetSpinResult,
        WaitForSlotMachine,
        WaitForBattle,
        OpenGenieTalk,
        PauseBattle,
        PlayBattleOnPause,
        BossBattle,
        OnTutorialHideWaveBattlePanel,
        OffTutorialHideWaveBattlePanel,
        Reconnect,
        OpenResetChest,
        WaitForChestPanelClose,
        WaitForScroll,
        WaitForFrame,
        ClickHighlight,
        WaitForMSecond,
        ActiveBossButton,
        MoveNaviScroll,
        QuestTargetClickGuide,
        AttributionEvent,
        OpenStartCutScene,
        GoToBrondzeTap,
        WaitForArenaSeason,
        CloseCardInfoPanel,
        OpenReviewPopup,
        Complate,
        RandomBoxScrollMoveToTarget,
        RandomBoxScrollMoveReset,
        ConnectAccountPopup,
    }

    /// <summary>One step of a tutorial's list.</summary>
    /// <param name="Action">What it does.</param>
    /// <param name="StingID">The string of its text; 0 for none.</param>
    /// <param name="Tag">The tag of a pointer's target, or the name of an analytics event.</param>
    public sealed record Step(StepType Action, int StingID = 0, string Tag = "")
    {
        /// <summary>Its numbers, whose meaning depends on the kind of step.</summary>
        public int[] values { get; init; } = [];

        /// <summary>The first number, or <paramref name="otherwise"/> when there is none.</summary>
        public int First(int otherwise) => values is [var first, ..] ? first : otherwise;
    }
}
