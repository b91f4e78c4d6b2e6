using Wyrmspin.Tables;
using Wyrmspin.UI;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Tables.CDT_ConstantManager.Rule_SlotMachine;

namespace Wyrmspin.Slot;

// The choice of faces. Those that win nothing are fillers, picked so that the spin often looks like a near miss.
public sealed partial class NSlotGameManager
{
    /// <summary>The faces that pay nothing unless all three reels show them.</summary>
    public readonly List<NRolletSlot> slotRndList =
        [NRolletSlot.Attack, NRolletSlot.Raid, NRolletSlot.NormalGachya, NRolletSlot.UpgradeGachya, NRolletSlot.Event];

    /// <summary>The faces of the last result, from left to right.</summary>
    public readonly List<NRolletSlot> tempRolletSlot = [];

    /// <summary>The percentage of fillers that are neighbours of the winning face on the drum.</summary>
    [Authored] public int nearMatchRate = 50;

    /// <summary>The percentage of single wins whose two fillers are made equal.</summary>
    [Authored] public int doubleMatchRate = 50;

    /// <summary>The percentage of pairs that are sure to land on the first two reels.</summary>
    [Authored] public int frontMatchRate = 40;

    /// <summary>Gives each reel the face on which it will stop.</summary>
    public void Stop(PlayRouletteRecv? recvData)
    {
        tempRolletSlot.Clear();
        if (recvData is null || m_Rollers is [])
            return;

        ChooseFaces(recvData.Outcome);
        Hold(recvData);

        var rule = PickRuleData(tempRolletSlot[0] == tempRolletSlot[1] ? ConditionType.TowOrMoreMach : ConditionType.EveryTime);
        Util.Debug.Log($"{(ConstantType)rule.Id} // {string.Join(' ', tempRolletSlot)}");
        foreach (var (index, reel) in Reels)
            reel.SetSpinResult(tempRolletSlot[index], addSpin: rule.IntValues[index], rule);
    }

    /// <summary>Ends a spin that the server did not take, on a picture that wins nothing.</summary>
    public void StopnNonValueable()
    {
        var rule = PickRuleData(ConditionType.EveryTime);
        var last = NRolletSlot.Max;
        tempRolletSlot.Clear();
        foreach (var (_, reel) in Reels)
        {
            last = OneOf(slotRndList.FindAll(face => face != last));
            reel.SetSpinResult(last, addSpin: 0, rule);
            reel.SuddenStop();
        }

        loopAudio.Stop();
        NoticePanel.Show(SpinFailedString);
    }

    private static int Percent() => Rng.Range(0, 100);

    private static NRolletSlot OneOf(List<NRolletSlot> faces) => faces[Rng.Range(0, faces.Count)];

    private static void Shuffle(NRolletSlot[] faces)
    {
        for (int i = 0; i < faces.Length; i++)
        {
            int chosen = Rng.Range(i, faces.Length);
            (faces[i], faces[chosen]) = (faces[chosen], faces[i]);
        }
    }

    private void ChooseFaces(SpinOutcome outcome)
    {
        var (face, count) = outcome.Match;
        NRolletSlot[] faces = count switch
        {
            1 => [.. TwoFillers(face), face],
            2 => [face, face, Filler(face)],
            _ => [face, face, face],
        };

        if (faces[0] != faces[1] || Percent() >= frontMatchRate)
            Shuffle(faces);

        tempRolletSlot.AddRange(faces);
    }

    private NRolletSlot[] TwoFillers(NRolletSlot winner)
    {
        var filler = Filler(winner);
        return [Percent() <= doubleMatchRate ? filler : OneOf(slotRndList), filler];
    }

    private NRolletSlot Filler(NRolletSlot winner)
    {
        int draw = Percent();
        return draw < nearMatchRate * 0.5f ? winner - 1 : draw < nearMatchRate ? winner + 1 : OneOf(slotRndList);
    }
}
