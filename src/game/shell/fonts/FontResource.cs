using Wyrmspin.Tables;

namespace Wyrmspin.Shell;

/// <summary>
/// Holds the font of the language that the game was started in. A change of language takes its font at the next start.
/// </summary>
public sealed class FontResource : Component
{
    private const string EntityName = "FontSelector";

    private static FontResource? m_instance;

    private Font? m_font;

    public static FontResource Instance
    {
        get
        {
            if (m_instance.Exists())
                return m_instance;

            var entity = Scenes.Find(EntityName) ?? Entity.Spawn(EntityName);
            return m_instance = entity.Get<FontResource>() ?? entity.Add<FontResource>();
        }
    }

    /// <summary>
    /// The font path comes from the built-in strings: the first call rereads them once a download lays its own over them,
    /// and otherwise takes the strings as the boot has read them, since the table is large.
    /// </summary>
    public Font? GetFont()
    {
        if (m_font is not null)
            return m_font;

        var strings = CDT_StringManager.Instance;
        if (strings.GetXMLPath() != "")
            strings.Load();

        string path = strings.FontResourcePathList[SettingManager.Language];
        return m_font = Resources.Load<Font>(path.ToLowerInvariant().Replace('\\', '/').Replace("bundle/", ""));
    }

    protected override void OnCreated()
    {
        Entity.SurviveLoads();
        m_instance = this;
    }
}
