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
    /// The first call rereads the built-in strings, so it has to come before a login lays downloaded ones over them.
    /// </summary>
    public Font? GetFont()
    {
        if (m_font is not null)
            return m_font;

        CDT_StringManager.Instance.Load();
        string path = CDT_StringManager.Instance.FontResourcePathList[SettingManager.Language];
        return m_font = Resources.Load<Font>(path.ToLowerInvariant().Replace('\\', '/').Replace("bundle/", ""));
    }

    protected override void OnCreated()
    {
        Entity.SurviveLoads();
        m_instance = this;
    }
}
