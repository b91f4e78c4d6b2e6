/*
 * Prepares the one shared user model for each test and clears it again afterwards, so no test sees
 * what another left. The constructor also sets the server time to the local clock and opens the
 * test server. Derived tests override CleanUp for their own leftovers and call this one last.
 */
using Wyrmspin.Game.Tests.Net;
using Wyrmspin.Net;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.User;

/// <summary>Gives a test an empty user model at level 1, with a scripted server for what the model sends.</summary>
public abstract class UserTest : SessionTest
{
    protected const int Cinder = 120001;
    protected const int Wick = 120002;
    protected const int Flarewing = 130003;

    protected UserTest()
    {
        Forget();
        TimerManager.SetSync(Time.UtcNow);
        Server.Open();
    }

    protected static NUserManager User => NUserManager.sm_Instance;

    protected static PacketDatas.ItemData Item(ItemEnum id, long count) => new((long)id, count);

    /// <summary>Adds a quest with one step for each target.</summary>
    protected static PacketDatas.Quest Quest(
        NQuestCondition clear, long[] targets, NQuestType type = NQuestType.Main,
        NQuestCondition open = NQuestCondition.None, long openTarget = 0, int rewardMethod = 0)
    {
        var steps = targets.Select((target, index) => new DT_QuestData_Info
        {
            Type = type,
            QuestNum = index + 1,
            QuestOpenCondition = open,
            QuestOpenConditionValue = openTarget,
            QuestClearCondition = clear,
            QuestClearConditionValue = target,
            RewardMethod = rewardMethod,
        });
        var record = new PacketDatas.Quest();
        // The quest goes straight into the list without SetQuests, and its steps are keyed from 1.
        // The returned record is the one the model holds, so a test can both set and read it.
        User.questInstances.Add(new QuestInstance(record, steps.ToDictionary(row => row.QuestNum)));
        return record;
    }

    protected override void CleanUp()
    {
        // Routines stop first, so that none can write to the model after it is cleared.
        User.StopAllRoutines();
        Forget();
        SettingManager.AutoDeck = true;
        base.CleanUp();
    }

    /// <summary>
    /// Automatic filling is off so that new cards do not change the deck or send requests in tests
    /// about something else. CleanUp switches it back on.
    /// </summary>
    private static void Forget()
    {
        User.Clear();
        (User.Level, User.Exp, User.TutorialState) = (1, 0, false);
        (SettingManager.AutoDeck, SettingManager.SelecetecPlunderIndex) = (false, 0);
    }
}
