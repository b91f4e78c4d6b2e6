using Wyrmspin.Shell;

namespace Wyrmspin.Tables;

/// <summary>Shows the sprite whose path is a text from the string table, so that a picture can differ by language.</summary>
public sealed class DTStringImage : DTStringBound
{
    private const string PackedCommon = "bundle/canvas/common";
    private const string BuiltInCommon = "gui/common";

    /// <summary>None for the image on its own entity.</summary>
    [Authored] public Image? baseCopmponent;

    public override string? GetMainString() => CDT_StringManager.Instance.GetInfo(m_mainStringID)?.GetString();

    public override void UpdateLabel()
    {
        string path = prefixString + ComposeMainText() + suffixString;
        (baseCopmponent ?? Entity.Get<Image>())?.Texture = Loader.TryLoadAsset<Sprite>(path)
            ?? (path.Contains(PackedCommon) ? Resources.Load<Sprite>(path.Replace(PackedCommon, BuiltInCommon)) : null);
    }
}
