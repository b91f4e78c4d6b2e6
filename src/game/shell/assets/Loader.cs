namespace Wyrmspin.Shell;

/// <summary>
/// Loads assets by path, from the built-in resources or, in a build with the symbol "loadBundleDelivery", from asset packs.
/// Every spelling of a path finds the same asset, and a missing one gives none.
/// </summary>
public static partial class Loader
{
    public const string ResourceRoot = "bundleassets/";

    private static LoaderBase? loader;

    private static LoaderBase Active => loader ?? SetLoader();

    public static T? LoadAsset<T>(string path) where T : EngineObject => Active.LoadAsset<T>(path, tryLoad: true);

    /// <summary>As <see cref="LoadAsset"/>, but a path that cannot name an asset gives none too.</summary>
    public static T? TryLoadAsset<T>(string? path) where T : EngineObject =>
        path is not null && Active.CanName(path) ? LoadAsset<T>(path) : null;

    /// <summary>A routine for the caller to run. With built-in resources it calls back before its first wait.</summary>
    public static IEnumerator LoadPrefapAsync<T>(string path, Action<T?>? result, bool use_caching = true) where T : EngineObject
    {
        yield return Active.LoadPrefapAsync(path, result, use_caching);
    }

    /// <summary>The place in the built-in resources where the asset of a path lies.</summary>
    public static string ResourcePath(string path) => ResourceRoot + Normalise(path);

    public static LoaderBase SetLoader() =>
        loader = ConfigManager.Config.plagSymbols.Contains("loadBundleDelivery") ? new AssetDelebaryBundleLoader()
            : new Loader_Resource();

    private static string Normalise(string path) =>
        path.ToLowerInvariant().Replace('\\', '/').Replace("bundle/", "").Replace("canvas/common", "gui/common")
            .Replace(".prefab", "");

    public abstract class LoaderBase
    {
        public virtual bool CanName(string path) => true;

        /// <summary>With <paramref name="tryLoad"/> an asset that is not there is not worth a log line.</summary>
        public abstract T? LoadAsset<T>(string path, bool tryLoad) where T : EngineObject;

        public abstract IEnumerator LoadPrefapAsync<T>(string path, Action<T?>? result, bool use_caching) where T : EngineObject;
    }

    public sealed class Loader_Resource : LoaderBase
    {
        public override T? LoadAsset<T>(string path, bool tryLoad) where T : class
        {
            try
            {
                return Resources.Load<T>(ResourcePath(path));
            }
            catch (Exception error)
            {
                // Absence is no error here. This is a builder that broke, which must never pass for a missing asset.
                Log.Exception(error, path);
                return null;
            }
        }

        public override IEnumerator LoadPrefapAsync<T>(string path, Action<T?>? result, bool use_caching) where T : class
        {
            var asset = LoadAsset<T>(path, tryLoad: false);
            result?.Invoke(asset);
            yield break;
        }
    }
}
