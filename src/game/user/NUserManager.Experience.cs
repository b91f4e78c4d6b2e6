using Wyrmspin.BattleView;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

// The experience bar fills one level at a time, and the client asks the server for each level as the bar reaches it.
public sealed partial class NUserManager
{
    private const float ExpFillSeconds = 1;

    public int Level;

    /// <summary>Cumulative. It waits at a level's threshold until that level has been celebrated.</summary>
    public long Exp;

    private float expTimer;
    private Action? expActionPostExpUp;

    /// <summary>The highest level that the server has told of, whose rewards the player has had.</summary>
    private int levelPaid;

    /// <summary>The level-ups paid and not yet celebrated, each with what follows its panel.</summary>
    private readonly Queue<(LevelUpUserRecv Reply, Action? Then)> levelUpsToShow = [];

    public enum ExpUpState
    {
        Non,
        ExpUp,
        LvUp,
    }

    public ExpUpState expState { get; private set; }

    /// <summary>Whether a level has been paid and waits to be celebrated, as behind a guide or a message.</summary>
    public bool IsLevelUpHeld => levelUpsToShow.Count > 0;

    /// <summary>Where <see cref="Exp"/> is heading.</summary>
    public long targetExp { get; private set; }

    /// <summary>Raises the experience to a total. One below the present or the pending total is ignored.</summary>
    /// <param name="postExpUp">Runs when the bar comes to rest inside a level.</param>
    public void ExpUpTo(long toExp, Action? postExpUp = null)
    {
        if (toExp < Exp || toExp < targetExp)
            return;

        expActionPostExpUp += postExpUp;
        (expTimer, targetExp) = (ExpFillSeconds, toExp);
        (expState, Exp) = CDT_UserLevelManager.Instance.GetInfo(Level + 1) is { } next && toExp >= next.CumulativeEx
            ? (ExpUpState.LvUp, next.CumulativeEx)
            : (ExpUpState.ExpUp, toExp);
    }

    /// <summary>
    /// Takes up a level-up that the experience is owed, as when the last session ended in the second before the request went
    /// out, or the request failed: the next gain would otherwise be the first to bring it.
    /// </summary>
    public void ResumeLevelUp()
    {
        var next = CDT_UserLevelManager.Instance.GetInfo(Level + 1);
        if (expState == ExpUpState.Non && next != null && Exp >= next.CumulativeEx)
            ExpUpTo(Exp);
    }

    // Exp alone lacks what a pending level-up still holds back.
    private void AddExperience(long amount) => ExpUpTo(Math.Max(Exp, targetExp) + amount);

    private void StepExperience()
    {
        if (levelUpsToShow.Count > 0 && !IsAnswerAwaited())
        {
            var (reply, then) = levelUpsToShow.Dequeue();
            SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.UserLevelUpPanel).Init(reply, then);
        }

        if (expState == ExpUpState.Non || (expTimer -= Time.Delta) > 0)
            return;

        var reachedLevel = expState == ExpUpState.LvUp;
        expState = ExpUpState.Non;
        if (reachedLevel)
        {
            Level++;
            NSession.CoSend(new LevelUpUserSend().OnReply(OnLevelUp));
            return;
        }

        var waiting = expActionPostExpUp;
        expActionPostExpUp = null;
        waiting?.Invoke();
    }

    // A server that takes a new level-up for one sent again answers it with the reply of a level already paid. That level's
    // rewards came with its own reply, so this one pays and shows nothing, and the bar waits at the threshold for the next
    // gain or login, as after a failed level-up.
    private void OnLevelUp(LevelUpUserRecv reply)
    {
        Level = reply.level;
        if (reply.level <= levelPaid)
            return;

        levelPaid = reply.level;
        AddQuest(NQuestCondition.UserLvUp, Level);
        AddItems(reply.rewards, checkDailyQuest: true);
        levelUpsToShow.Enqueue((reply, Exp >= targetExp ? null : () => ExpUpTo(targetExp)));
        Analytics.LogLevelUp(Level);
    }

    /// <summary>
    /// A message, a shortage, a battle's result, an event's window or the login's popups wait for the player's answer, or a
    /// guide for the player to follow it. The celebration comes after them, or its OK would lie over their buttons, or under a
    /// guide that lets no press through to it: the idle reward's experience, taken in the login's popups, brought a level whose
    /// OK lay over the buy button of the package offered next, and over the event's introduction that follows them.
    /// </summary>
    private static bool IsAnswerAwaited() =>
        Tutorial.ActiveTutorial.Exists()
        || SceneBattleMainPanel.Instance.IfExists()?.resultPanel.ActiveInScene == true
        || SceneEnterMainPanel.instance.IfExists()?.IsGreeting == true
        || SceneGUIManager.Instance?.UIPanelStack.Exists(
            panel => panel is NoticePanel or NeedResourcePanel or EventPopupPanel && panel.Entity.ActiveInScene) == true;

    private void ClearExperience()
    {
        (expState, expTimer, targetExp, expActionPostExpUp, levelPaid) = (ExpUpState.Non, 0, 0, null, 0);
        levelUpsToShow.Clear();
    }
}
