namespace Wyrmspin.Tables;

/// <summary>The folder rows of the path table that the code names.</summary>
public enum PathId
{
    Scripts = 1000,
    Portraits = 60000,
    EventPointIcons = 60001,
    SkillIcons = 60002,
    EventTemplates = 60003,
    EventMatchEffects = 60006,
    ChestModels = 60008,
    WorldIcons = 60009,
    BattleGrounds = 60010,
    SlotMachineIcons = 60011,
    SlotMachineModels = 60012,
    SynergyEffects = 60013,
    Tutorials = 60014,
}
