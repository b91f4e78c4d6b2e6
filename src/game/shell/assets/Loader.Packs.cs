/*
 * Loads assets out of packs, which are opened on first use and kept in one shared dictionary. The
 * direct way and the routine both split the path, open the pack through LoadBundle and end in
 * Take. The path "ui/cards/frame" gives the folder "ui/cards" and the asset "frame", and the
 * pack's name is "cards".
 */
using System.IO;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Shell;

public static partial class Loader
{
    /// <summary>
    /// Keyed by the folder's last part alone, so "a/cards" and "b/cards" share one pack.
    /// </summary>
    private static readonly Dictionary<string, AssetPack> m_LoadedAssetBundles = [];

    /// <summary>Finds an asset in the pack that the last folder of its path names. Packs stay loaded.</summary>
    public sealed class AssetDelebaryBundleLoader : LoaderBase
    {
        public static AssetPack? LoadBundle(string path, bool tryLoad)
        {
            string name = LastPart(path);
            try
            {
                // A missing file throws before the entry is stored, so a failure is not remembered
                // and the next call tries again.
                return m_LoadedAssetBundles.GetValueOrDefault(name) ?? (m_LoadedAssetBundles[name] = AssetPack.Open(name));
            }
            catch (FileNotFoundException error)
            {
                if (!tryLoad)
                    Debug.LogError(error);
                return null;
            }
        }

        public static IEnumerator LoadBundleAsync(string path)
        {
            if (m_LoadedAssetBundles.ContainsKey(LastPart(path)))
                yield break;

            yield return null;
            // If another caller opened the pack during the frame's wait, this finds it in the
            // dictionary.
            LoadBundle(path, tryLoad: true);
        }

        public override bool CanName(string path) => Normalise(path).Contains('/');

        public override T? LoadAsset<T>(string path, bool tryLoad) where T : class
        {
            var (folder, name) = Split(path);
            return LoadBundle(folder, tryLoad) is { } pack ? Take<T>(pack, name) : null;
        }

        public override IEnumerator LoadPrefapAsync<T>(string path, Action<T?>? result, bool use_caching) where T : class
        {
            var (folder, name) = Split(path);

            // On the app's own component, the pack arrives even if the caller goes away meanwhile.
            yield return NApplication.sm_Instance.StartRoutine(LoadBundleAsync(folder));
            // Without the pack the callback is not called at all.
            if (m_LoadedAssetBundles.TryGetValue(LastPart(folder), out var pack))
                result?.Invoke(Take<T>(pack, name));
        }

        private static T? Take<T>(AssetPack pack, string name) where T : EngineObject
        {
            // A component is reached through its template: if the first file whose name contains
            // the asked one is a prefab, its entity is loaded and T is taken from that.
            bool inTemplate = typeof(T) != typeof(Entity)
                && pack.FileNames.FirstOrDefault(file => file.Contains(name))?.Contains(".prefab") == true;
            return inTemplate ? pack.Load<Entity>(name)?.Get<T>() : pack.Load<T>(name);
        }

        private static (string Folder, string Name) Split(string path)
        {
            path = Normalise(path);
            int slash = path.LastIndexOf('/');
            return slash >= 0 ? (path[..slash], path[(slash + 1)..])
                : throw new ArgumentException($"\"{path}\" names no pack.", nameof(path));
        }

        private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
    }
}
