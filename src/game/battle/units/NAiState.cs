namespace Wyrmspin.Battle;

/// <summary>What a unit is doing. In every state but the first it is busy, and no other unit gets a turn.</summary>
public enum NAiState
{
    AiState_None,
    AiState_Move,
    AiState_Skill,

    /// <summary>Sliding up to the target of a melee skill.</summary>
    AiState_SkillMove,

    /// <summary>Sliding back to its slot.</summary>
    AiState_SkillBack,
    AiState_Hold,
    AiState_Sync,
    AiState_Anim,
    AiState_Max,
}
