using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.Screens.Cards;

/// <summary>A stage of a dungeon in its ladder: its boss, its name and power, and whether it can be fought.</summary>
public abstract class DungeonDataUI<TThis> : BaseDataUI<TThis, DT_DungeonData_Info> where TThis : DungeonDataUI<TThis>
{
    public enum TextType
    {
        Non,
        Stage,
        Name,
        Power,

        /// <summary>1 while the stage is not yet cleared.</summary>
        IsActiveClearMark,

        /// <summary>1 for a stage that can be fought.</summary>
        IsLocked,
    }

    public enum ImageType
    {
        Non,
        MainDragonPortrate,
    }

    /// <summary>The deepest stage of this dungeon that the player has cleared, if any.</summary>
    protected abstract DT_DungeonData_Info? LastCleared { get; }

    public long GetLongValue(TextType type) => Data is not { } stage ? 0 : type switch
    {
        TextType.Stage => stage.Stage,
        TextType.Power => stage.DPPower,
        TextType.IsActiveClearMark => LastCleared is not { } cleared || cleared.Stage < stage.Stage ? 1 : 0,
        TextType.IsLocked => LastCleared is { } cleared ? Flag(cleared.Stage + 1 >= stage.Stage) : Flag(stage.Stage == 1),
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<float>? GetSliderValue(Enum type) => () => 0;

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Name => () => Data is { DungeonName: not 0 } stage
            ? CDT_StringManager.Instance.GetInfo(stage.DungeonName)?.GetString() ?? ""
            : "",
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.MainDragonPortrate => () => Data?.MainCaradData?.GetPortraitSprite(),
        _ => () => null,
    };

    private static long Flag(bool value) => value ? 1 : 0;
}
