using System.Collections;
using Wyrmspin.Battle;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Slot;
using Wyrmspin.User;
using BattleType = Wyrmspin.Battle.NBattleGameManager.BattleTypeEnum;
using Dirt = Wyrmspin.Screens.Cards.SceneEnter_SubBattle.OpenTypeForDirtyEnum;

namespace Wyrmspin.Screens.Lobby;

// The steps that wait for something, each tested at the end of a frame.
public sealed partial class Tutorial
{
    /// <summary>Hundredths of a second, as the step lists count.</summary>
    private const float StepsPerSecond = 100;

    private void StartWait(Step step)
    {
        switch (step.Action)
        {
            case StepType.WaitForSlotMachine: StartRoutine(Until(ReelsAreIdle, blocks: true)); break;
            case StepType.WaitForBattle:
                var began = NBattleGameManager.BattleType;
                StartRoutine(Until(() => BattleHasEnded(began), blocks: false));
                break;
            case StepType.WaitForChestPanelClose:
                StartRoutine(Until(() => !ChestOpenPanel.Instance.Exists(), blocks: false));
                break;
            case StepType.WaitForScroll: StartRoutine(Until(ScrollHasStopped, blocks: true)); break;
            case StepType.WaitForFrame: StartRoutine(WaitFrames(step.First(otherwise: 1))); break;
            case StepType.WaitForMSecond: StartRoutine(WaitRealTime(step.First(otherwise: (int)StepsPerSecond))); break;
            case StepType.WaitForArenaSeason: StartRoutine(WaitForArenaSeason()); break;
        }
    }

    private static bool ReelsAreIdle() =>
        NSlotGameManager.sm_Instance.IfExists()?.IsRolling() != true
        && SceneEnter_Slotmachine.instance.IfExists()?.State != SceneEnter_Slotmachine.StateType.Hold;

    private static bool BattleHasEnded(BattleType began) =>
        NBattleGameManager.BattleType != began || Battle?.BattleGameStep == NBattleGameManager.NBattleGameStep.GameReward;

    private static bool ScrollHasStopped() => Lobby?.MainScroll.IsScroll != true;

    /// <summary>Goes on once the condition holds, which is first tested a frame after the step began.</summary>
    /// <param name="blocks">Whether the blocker takes every tap meanwhile.</param>
    private IEnumerator Until(Func<bool> isOver, bool blocks)
    {
        if (blocks)
            ShowBlock(true);
        do
            yield return Wait.EndOfFrame;
        while (!isOver());
        yield return Wait.EndOfFrame;

        if (blocks)
            ShowBlock(false);
        Next();
    }

    private IEnumerator WaitFrames(int frames)
    {
        ShowBlock(true);
        for (; frames > 0; frames--)
            yield return Wait.EndOfFrame;
        ShowBlock(false);
        Next();
    }

    // Real time, so that it ends while the game's time stands still too.
    private IEnumerator WaitRealTime(int hundredths)
    {
        ShowBlock(true);
        yield return Wait.RealSeconds(hundredths / StepsPerSecond);
        ShowBlock(false);
        Next();
    }

    private IEnumerator WaitForArenaSeason()
    {
        // No reply yet counts as "not yet", as in the later tests.
        if (!IsArenaOpen())
        {
            do
                yield return Wait.EndOfFrame;
            while (!(LobbyShows() && IsModePageFresh() && IsArenaOpen()));
        }

        Next();

        static bool IsArenaOpen() => NUserManager.sm_Instance.Arena.newPacketData is { isMaintenance: false };

        static bool LobbyShows() => Lobby is { Enabled: true, Entity.ActiveInScene: true };

        static bool IsModePageFresh() => SceneEnter_SubBattle.Instance.IfExists()?.OpenTypeForDirty is Dirt.Reched or Dirt.ChildPanelClose;
    }
}
