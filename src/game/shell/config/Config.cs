namespace Wyrmspin.Shell;

public enum ProjectRegionType
{
    Global = 0,
    Korea = 1,
}

public enum MarketType : sbyte
{
    PlayStore = 1,
    AppStore = 2,
    FBStore = 3,
    OneStore = 4,
    LOCAL = 125,
    DEVEL = 126,
    ALPHA = 127,
}

/// <summary>The web pages of one region's edition.</summary>
public sealed record RegionPages(string terms = "", string privacy = "", string community = "");

/// <summary>The settings of a build, read from the resource "config/config".</summary>
public sealed class Config
{
    /// <summary>Where a login's first request goes; the launcher's reply names the host of all others.</summary>
    public string serverURL = "";

    /// <summary>The name of a <see cref="MarketType"/>.</summary>
    public string marketType = "";

    public string resourceDownloadURL = "";
    public string xmlDataOption = "";
    public List<string> plagSymbols = [];
    public ProjectRegionType projectRegion;

    /// <summary>
    /// Scrambles the requests that are sent before there is an access token. The server reads the same setting.
    /// </summary>
    public string scrambleKey = "";

    public Dictionary<ProjectRegionType, RegionPages> pages = [];
    public string refundPage = "";
    public string supportMail = "";
    public string adSdkKey = "";

    public RegionPages Pages => pages.GetValueOrDefault(projectRegion) ?? new RegionPages();

    /// <summary>A copy that shares the lists.</summary>
    public static Config GetClone(Config source) => (Config)source.MemberwiseClone();
}
