/*
 * Finds a bundle in the cache or reads it from the bundle folder, then hands out one asset or the
 * bundle itself. Load and LoadAsyn end in Deliver, which decides whether the bundle stays cached;
 * LoadAB and LoadABAsyn skip that step and only fill the cache. When no bundle can be had, the
 * error is logged and the callback is not called. An asset missing from a loaded bundle does reach
 * the callback, as null.
 */
using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Loads assets out of asset bundles: zip archives named after the bundle (with or without ".zip")
/// in the bundle folder next to the executable. Loaded bundles are cached until released, unless a
/// load asks to release its bundle once the asset is out.
/// </summary>
public class TamselSDK_ABLoadMgr : TamselSDK_BaseManager<TamselSDK_ABLoadMgr>
{
    public const string FailedToLoad = "Failed to load AssetBundle!";

    /// <summary>The streaming-assets location of this edition.</summary>
    public static string bundleFolder { get => BundleFolderSlot.Value; set => BundleFolderSlot.Value = value; }
    private static readonly ContextSlot<string> BundleFolderSlot = new(static () => DefaultFolder());

    /// <summary>
    /// Keyed by the name exactly as the caller wrote it: "ui" and "ui.zip" may lead to the same
    /// file but are separate entries, so release a bundle under the name used to load it.
    /// </summary>
    public readonly Dictionary<string, AssetBundle> abCache = new(StringComparer.Ordinal);

    private static string DefaultFolder() => Path.Combine(AppContext.BaseDirectory, "bundles");

    public void Load<T>(string resName, string assetBundleName, Action<T?> resovel, bool shouldRelease = false) where T : class
    {
        var bundle = CachedOrNull(assetBundleName) ?? ReadBundle(assetBundleName);
        if (bundle is null)
        {
            Log.Error(FailedToLoad);
            return;
        }
        Deliver(assetBundleName, bundle, resName, resovel, shouldRelease);
    }

    public void LoadAsyn<T>(string resName, string assetBundleName, Action<T?> resovel, bool shouldRelease = false) where T : class
    {
        var cached = CachedOrNull(assetBundleName);
        if (cached is not null)
        {
            // A cache hit is queued too, rather than delivered inside this call, so callers can
            // treat both cases as asynchronous.
            PostToMainThread(() => Deliver(assetBundleName, cached, resName, resovel, shouldRelease));
            return;
        }
        ReadBundleAsync(assetBundleName, bundle =>
        {
            if (bundle is null)
            {
                Log.Error(FailedToLoad);
                return;
            }
            Deliver(assetBundleName, bundle, resName, resovel, shouldRelease);
        });
    }

    /// <summary>Loads a bundle into the cache only.</summary>
    public void LoadAB(string assetBundleName, Action<AssetBundle>? resovel = null)
    {
        var bundle = CachedOrNull(assetBundleName) ?? ReadBundle(assetBundleName);
        if (bundle is null)
        {
            Log.Error(FailedToLoad);
            return;
        }
        // The indexer also replaces an entry whose bundle was unloaded elsewhere, where Add would
        // throw on the existing key.
        abCache[assetBundleName] = bundle;
        resovel?.Invoke(bundle);
    }

    public void LoadABAsyn(string assetBundleName, Action<AssetBundle>? resovel = null)
    {
        var cached = CachedOrNull(assetBundleName);
        if (cached is not null)
        {
            PostToMainThread(() => resovel?.Invoke(cached));
            return;
        }
        ReadBundleAsync(assetBundleName, bundle =>
        {
            if (bundle is null)
            {
                Log.Error(FailedToLoad);
                return;
            }
            // Another load may have cached this name while the file was being read; the cached
            // bundle wins, so later callers share one instance.
            bundle = CachedOrNull(assetBundleName) ?? bundle;
            abCache[assetBundleName] = bundle;
            resovel?.Invoke(bundle);
        });
    }

    /// <summary>Unloads a cached bundle; with <paramref name="isClear"/> its loaded assets go too.</summary>
    public void releaseAB(string abName, bool isClear = false)
    {
        if (!abCache.Remove(abName, out var bundle)) return;
        bundle.Unload(isClear);
    }

    private void Deliver<T>(string bundleName, AssetBundle bundle, string resName, Action<T?> resovel, bool shouldRelease) where T : class
    {
        // TryAdd leaves an existing entry in place, so a second load finishing late does not
        // displace the first bundle.
        if (!shouldRelease) abCache.TryAdd(bundleName, bundle);
        var asset = bundle.LoadAsset<T>(resName);
        if (asset is null) Log.Warning($"bundle '{bundleName}' holds no {typeof(T).Name} named '{resName}'");
        if (shouldRelease)
        {
            // Compares by reference so that only this bundle's entry goes; a different bundle
            // cached under the same name stays.
            if (abCache.TryGetValue(bundleName, out var cached) && ReferenceEquals(cached, bundle)) abCache.Remove(bundleName);
            // The asset was taken out above, and false keeps loaded assets alive, so the callback
            // below still receives a usable one.
            bundle.Unload(false);
        }
        resovel(asset);
    }

    /// <summary>
    /// An entry whose bundle is already unloaded counts as a miss, which makes the callers read the
    /// file again.
    /// </summary>
    private AssetBundle? CachedOrNull(string name) =>
        abCache.TryGetValue(name, out var bundle) && !bundle.IsUnloaded ? bundle : null;

    private AssetBundle? ReadBundle(string name)
    {
        var file = FileOf(name);
        if (file is null) return null;
        return AssetBundle.LoadFromFile(file);
    }

    private void ReadBundleAsync(string name, Action<AssetBundle?> done)
    {
        var file = FileOf(name);
        if (file is null)
        {
            PostToMainThread(() => done(null));
            return;
        }
        AssetBundle.LoadFromFileAsync(file, done);
    }

    /// <summary>The bundle's file, or null for a name that could leave the folder or names no file.</summary>
    private static string? FileOf(string name)
    {
        if (!ResourcePath.Check(name)) return null;
        var plain = Path.Combine(bundleFolder, name);
        // The exact name wins over the one with the suffix: "ui" tries bundles/ui first, then
        // bundles/ui.zip.
        if (File.Exists(plain)) return plain;
        var zip = plain + ".zip";
        return File.Exists(zip) ? zip : null;
    }

    /// <summary>
    /// Needs a current runtime and throws without one, so even a cached asynchronous load fails
    /// outside it.
    /// </summary>
    private static void PostToMainThread(Action action)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no runtime");
        runtime.Dispatcher.Post(action);
    }
}
