using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Shell;

namespace Wyrmspin.Tables.Combat;

/// <summary>A kind of buff: what it does, how long it stays and how it looks.</summary>
public sealed class DT_BuffType_Info : BaseDTInfo
{
    [Column(1)] public NBuffType BuffType { get; init; }
    [Column(2)] public string ActionScriptPath { get; init; } = "";
    [Column(3)] public int BuffTypeDesc { get; init; }
    [Column(4)] public List<BuffDescParamType> DescParamList { get; init; } = [];

    /// <summary>The family: immunities, cleanses and conditions treat types with equal values as one.</summary>
    [Column(5)] public int ImmunityId { get; init; }

    [Column(6)] public int BuffMaxValue { get; init; }
    [Column(7)] public MaintainType Maintain { get; init; }
    [Column(8)] public int ExpDataId { get; init; }
    [Column(9)] public int ExpExpire { get; init; }
    [Column(10)] public int ExpScale { get; init; }
    [Column(11)] public int ProjDataId { get; init; }

    /// <summary>The most buffs of this type that a unit holds; 0 for no limit.</summary>
    [Column(12)] public int StackLimit { get; init; }

    [Column(13)] public int Death { get; init; }
    [Column(14)] public int Removeable { get; init; }
    [Column(15)] public int LevelFactor { get; init; }
    [Column(16)] public int LevelPer { get; init; }
    [Column(17)] public int LevelTime { get; init; }
    [Column(18)] public int LevelMax { get; init; }
    [Column(19)] public int LevelStack { get; init; }
    [Column(20)] public int BuffCool { get; init; }
    [Column(21)] public int BeginEffectPathId { get; init; }
    [Column(22)] public List<int> ScriptEffectPathId { get; init; } = [];
    [Column(23)] public int ActEffectPathId { get; init; }
    [Column(24)] public int EndEffectPathId { get; init; }

    /// <summary>The string that pops up over a unit that gets the buff; 0 for none.</summary>
    [Column(25)] public int BuffPopoutString { get; init; }

    [Column(26)] public string IconSpriteName { get; init; } = "";
    [Column(27)] public int IconAtlasPathId { get; init; }

    public StatBuffClassify StatBuffClassifyer { get; private set; }

    /// <summary>The template of the script that runs when another script attaches this type, if it has one.</summary>
    public PelnaBuffVEZ? ActionScript => field = field.IfExists() ?? LoadScript();

    public Sprite? GetBuffSprite() => CDT_PathManager.LoadCommonIcon(IconSpriteName);

    public override void PostLoad()
    {
        StatBuffClassifyer = new StatBuffClassify(BuffType);
        if (BuffPopoutString != 0 && CDT_StringManager.Instance.GetInfo(BuffPopoutString) == null)
            Log.Error($"buff BuffPopoutString is null id : {Id} /BuffPopoutString:{BuffPopoutString}");
    }

    private PelnaBuffVEZ? LoadScript() =>
        ActionScriptPath == "" ? null : Loader.LoadAsset<PelnaBuffVEZ>(CDT_PathManager.Join(PathId.Scripts, ActionScriptPath));
}

public sealed class CDT_BuffTypeManager : TableManager<CDT_BuffTypeManager, DT_BuffType_Info>;
