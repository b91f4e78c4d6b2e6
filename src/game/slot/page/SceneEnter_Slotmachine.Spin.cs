using Wyrmspin.Engine.Animation;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Slot;

// The spin button, auto-spin and the bet.
public sealed partial class SceneEnter_Slotmachine
{
    public const float HoldSeconds = 0.8f;

    private const int BetLockedString = 4042;
    private const int CheatSpins = 50;

    [Authored] public Entity btn_normalSpin = null!;
    [Authored] public Entity btn_holdSpin = null!;
    [Authored] public Animator anim_spinBtn = null!;

    public StateType State = StateType.Nomal;
    public float pressTime;

    public enum StateType
    {
        /// <summary>Auto-spin.</summary>
        Hold,

        /// <summary>The spin button is down.</summary>
        Pressed,
        Nomal,
    }

    private static List<int> Bets => CDT_ConstantManager.Get(ConstantType.All_KIND_OF_BET_ADDITIONAL).IntValues;

    /// <summary>-1 for a bet that the table does not list.</summary>
    private static int BetIndex => Bets.IndexOf(User.m_Betting);

    public void SetState(StateType state)
    {
        State = state;
        anim_spinBtn.SetBool("Holding", state == StateType.Hold);
        btn_holdSpin.SetActive(state == StateType.Hold);
        btn_normalSpin.SetActive(state != StateType.Hold);
    }

    public void LeaveAutoSpin()
    {
        if (State == StateType.Hold)
            SetState(StateType.Nomal);
    }

    public void OnPress_Spin()
    {
        if (State == StateType.Nomal)
            (State, pressTime) = (StateType.Pressed, 0);
        else
            LeaveAutoSpin();
    }

    public void OnRelease_Spin()
    {
        if (State == StateType.Pressed)
            State = StateType.Nomal;
    }

    public void OnClick_Spin()
    {
        if (TryClick() && !IsRolling && State != StateType.Hold && !ChestOpenPanel.Instance.Exists())
            Machine?.RequestSpin();
    }

    /// <summary>Whether the bet may change now. In auto-spin the touch only ends that.</summary>
    public bool CheckBet()
    {
        if (!TryClick())
            return false;

        bool wasAutoSpinning = State == StateType.Hold;
        LeaveAutoSpin();
        if (wasAutoSpinning || IsRolling || CDT_ConstantManager.Instance.GetInfo(ConstantType.UNLOCK_LV_BET) is null)
            return false;

        if (User.CampaignWaveData.HasReached(ConstantType.UNLOCK_LV_BET))
            return true;

        NoticePanel.Show(BetLockedString);
        return false;
    }

    /// <summary>Steps to the next bet, or back to the first when there is none or the spins do not allow it.</summary>
    public void OnClick_Bet()
    {
        if (CheckBet())
            SetBet(MayBet(BetIndex + 1) ? BetIndex + 1 : 0);
    }

    public void OnClick_BetUp() => StepBetAsDeveloper(BetIndex + 1, "상승불가");

    public void OnClick_BetDown() => StepBetAsDeveloper(BetIndex < 0 ? 0 : BetIndex - 1, "하락불가");

    /// <summary>A developer's control, which only a server in developer mode obeys.</summary>
    public void OnClick_SpinUpCheat() =>
        NSession.CoSend(new SpinCheatSend(User.Spin + CheatSpins).OnReply(_ => User.Spin += CheatSpins));

    private static bool MayBet(int index) =>
        index >= 0 && index < Bets.Count && User.Spin >= CDT_ConstantManager.Get(ConstantType.SPIN_BET_SECTION).IntValues[index];

    private void StepBetAsDeveloper(int index, string refusal)
    {
        if (!CheckBet())
            return;

        if (MayBet(index))
            SetBet(index);
        else
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).InitForDev(refusal);
    }

    private void SetBet(int index)
    {
        SettingManager.SlotBetting = User.m_Betting = (short)Bets[index];
        Refresh();
    }

    private void CountHold()
    {
        // A press from just before a chest or a plunder opened must not start the reels behind it.
        if (State != StateType.Pressed || !TryClick() || IsFollowUpOpen)
            return;

        pressTime += Time.Delta;
        if (pressTime < HoldSeconds || User.Spin < User.m_Betting)
            return;

        SetState(StateType.Hold);
        Machine?.RequestSpin();
    }
}
