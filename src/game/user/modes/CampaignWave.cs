using Wyrmspin.Battle;
using Wyrmspin.Slot;
using Wyrmspin.Tables;

namespace Wyrmspin.User;

/// <summary>Where the player stands in the campaign.</summary>
public sealed class CampaignWave
{
    /// <summary>The stage; 0 before the login has named one.</summary>
    public int ID { get; private set; }

    /// <summary>The wave being fought. The last one repeats until the boss falls.</summary>
    public int WaveRound { get; set; } = 1;

    public int CleardWaveRound { get; set; } = 1;

    public DT_Campaign_Info DTData { get; private set; } = null!;

    /// <summary>Whether the last stage's boss has fallen. Its waves and its boss can still be fought, for nothing more.</summary>
    public bool IsComplete { get; private set; }

    public bool CanBattleSkip => HasReached(ConstantType.BATTLE_SKIP_UNLOCK);

    public bool CanCangeBattleSpeed => HasReached(ConstantType.BATTLE_2XSPEED_UNLOCK);

    /// <summary>Whether the campaign has come to the stage that a constant names.</summary>
    public bool HasReached(ConstantType unlock) => ID >= CDT_ConstantManager.Get(unlock).IntValues[0];

    /// <summary>Takes the server's account of what is cleared. Two equal ids mean that this stage's boss has fallen.</summary>
    /// <param name="clearedBossID">The last stage whose boss has fallen. A wave's report knows only the stage before its own.</param>
    public void SetDataFromClearedData(int cleardWaveID, int clearedBossID, int clearedWaveRound)
    {
        var table = CDT_CampaignManager.Instance;
        IsComplete = cleardWaveID == clearedBossID && table.GetInfo(cleardWaveID + 1) is null;
        if (cleardWaveID != clearedBossID)
        {
            MoveTo(table.Require(cleardWaveID), clearedWaveRound);
        }
        else if (table.GetInfo(cleardWaveID + 1) is { } next)
        {
            MoveTo(next, clearedWaves: 0);
        }
        else
        {
            var last = table.Require(cleardWaveID);
            MoveTo(last, last.Wave);
        }
    }

    private void MoveTo(DT_Campaign_Info stage, int clearedWaves)
    {
        var left = ID != 0 && ID != stage.Id ? DTData : null;
        (ID, DTData, CleardWaveRound) = (stage.Id, stage, clearedWaves);
        WaveRound = clearedWaves < stage.Wave ? clearedWaves + 1 : clearedWaves;
        if (left == null)
            return;

        if (left.GetBattleGroundPrefab() != stage.GetBattleGroundPrefab())
            NBattleGameManager.sm_Instance.IfExists()?.ChangeBattleGround();
        if (left.GetSlotMachineData()?.GetSlotmachineModel() != stage.GetSlotMachineData()?.GetSlotmachineModel())
            NSlotGameManager.sm_Instance.IfExists()?.ChangeModel();
    }
}
