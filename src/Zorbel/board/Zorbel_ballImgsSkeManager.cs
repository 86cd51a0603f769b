/*
 * Loads the board's sprites, skeleton data, materials and effect templates by short name and
 * remembers the outcome in one dictionary per kind. The image and template getters go through
 * Cached, while the skeleton getters first call InitSkeDir to fill the name table and do their own
 * lookup. Both routes end in Load, which counts the attempt and warns when nothing is found. A
 * failed lookup is remembered as null, so callers must be ready for null.
 */
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// The art registry: ball images, booster images, aim-dot images, skeleton data, materials and
/// effect templates by short name, each loaded through the resources once and kept for the run.
/// </summary>
public static class Zorbel_ballImgsSkeManager
{
    public static Dictionary<string, Sprite?> ballImgs => BallImgsSlot.Value;
    private static readonly ContextSlot<Dictionary<string, Sprite?>> BallImgsSlot = new(static () => new Dictionary<string, Sprite?>());
    public static Dictionary<string, Sprite?> propImg => PropImgSlot.Value;
    private static readonly ContextSlot<Dictionary<string, Sprite?>> PropImgSlot = new(static () => new Dictionary<string, Sprite?>());
    public static Dictionary<string, Sprite?> linePointImgs => LinePointImgsSlot.Value;
    private static readonly ContextSlot<Dictionary<string, Sprite?>> LinePointImgsSlot = new(static () => new Dictionary<string, Sprite?>());
    public static Dictionary<string, SkeletonData?> ballSkes => BallSkesSlot.Value;
    private static readonly ContextSlot<Dictionary<string, SkeletonData?>> BallSkesSlot = new(static () => new Dictionary<string, SkeletonData?>());
    public static Dictionary<string, Material?> materials => MaterialsSlot.Value;
    private static readonly ContextSlot<Dictionary<string, Material?>> MaterialsSlot = new(static () => new Dictionary<string, Material?>());
    public static Dictionary<string, GameObject?> preDir => PreDirSlot.Value;
    private static readonly ContextSlot<Dictionary<string, GameObject?>> PreDirSlot = new(static () => new Dictionary<string, GameObject?>());
    /// <summary>
    /// Maps a skeleton name to the stem of its file names; the directory on the path is the
    /// skeleton name itself.
    /// </summary>
    public static Dictionary<string, string> skeDir => SkeDirSlot.Value;
    private static readonly ContextSlot<Dictionary<string, string>> SkeDirSlot = new(static () => new Dictionary<string, string>());
    public static bool isInitSkeDir { get => IsInitSkeDirSlot.Value; set => IsInitSkeDirSlot.Value = value; }
    private static readonly ContextSlot<bool> IsInitSkeDirSlot = new();

    /// <summary>Skeleton names and the asset folders their data lives in.</summary>
    public static readonly (string Name, string Folder)[] SkeletonFolders =
    [
        ("38", "zhangai"), ("39", "caise"), ("43", "xuanwo"), ("901", "wannengqiu"), ("902", "zhadan"),
        ("903", "huoqiu"), ("904", "shandian_icon"), ("colorBallEliAdd", "caise_xc"), ("ice", "bingkuai"),
        ("ironChain", "tengman"), ("mucus", "nianye"), ("snipe", "juji_stand"), ("snipeAct", "juji_xiaoguo"),
        ("stone", "shitou"), ("water", "shuipaopao"),
    ];

    public const string BallImgFolder = "image/ballImg/";
    public const string PropImgFolder = "image/propImg/";
    public const string LinePointFolder = "image/linePoint/";
    public const string SkeletonFolder = "dragon/ball/";
    public const string TemplateFolder = "prefab/gameUsePre/";

    public static Sprite? GetBallImg(string name) => Cached(ballImgs, name, BallImgFolder + name);

    public static Sprite? GetPropImg(string name) => Cached(propImg, name, PropImgFolder + name);

    public static Sprite? GetLinePointImgs(string url) => Cached(linePointImgs, url, LinePointFolder + url);

    /// <summary>
    /// For "43" the table gives "xuanwo", so the path is dragon/ball/43/xuanwo_SkeletonData. An
    /// unlisted name gives null, stored without a load attempt or a warning.
    /// </summary>
    public static SkeletonData? GetBallSke(string name)
    {
        InitSkeDir();
        // A stored null counts as a hit, so a name that failed once is not tried again while its
        // entry stays.
        if (ballSkes.TryGetValue(name, out var data)) return data;
        data = skeDir.TryGetValue(name, out var folder) ? Load<SkeletonData>(SkeletonFolder + name + "/" + folder + "_SkeletonData") : null;
        ballSkes[name] = data;
        return data;
    }

    /// <summary>
    /// Works as GetBallSke does, with the suffix _Material and its own dictionary, so the data and
    /// the material of one skeleton are loaded and remembered separately.
    /// </summary>
    public static Material? GetBallMaterialSke(string name)
    {
        InitSkeDir();
        if (materials.TryGetValue(name, out var material)) return material;
        material = skeDir.TryGetValue(name, out var folder) ? Load<Material>(SkeletonFolder + name + "/" + folder + "_Material") : null;
        materials[name] = material;
        return material;
    }

    /// <summary>The name a loaded skeleton of <paramref name="name"/> carries; empty for a name without a folder.</summary>
    public static string GetBallSkeName(string name)
    {
        InitSkeDir();
        // Built from the table alone, without a load, so the name comes back even if the asset
        // itself is absent.
        return skeDir.TryGetValue(name, out var folder) ? folder + "_SkeletonData" : "";
    }

    /// <summary>The template itself (not a copy).</summary>
    public static GameObject? GetPre(string name) => Cached(preDir, name, TemplateFolder + name);

    /// <summary>
    /// Gives the caller a new instance to parent, move and destroy while the stored template stays
    /// untouched; null when the template could not be loaded.
    /// </summary>
    public static GameObject? GetPreAndClone(string name)
    {
        var template = GetPre(name);
        return template is null ? null : GameObject.Instantiate(template);
    }

    /// <summary>
    /// Fills skeDir on the first call and returns at once afterwards. The methods that read skeDir
    /// call it first, because with an empty table a listed name would look unlisted and be stored
    /// as null.
    /// </summary>
    public static void InitSkeDir()
    {
        if (isInitSkeDir) return;
        isInitSkeDir = true;
        foreach (var (name, folder) in SkeletonFolders) skeDir[name] = folder;
    }

    /// <summary>
    /// Answers from the dictionary unless the entry is an engine object that has since been
    /// destroyed; that one is loaded again and replaced. A stored null passes the check too, so a
    /// missing asset is searched for and warned about once per key.
    /// </summary>
    private static T? Cached<T>(Dictionary<string, T?> cache, string key, string path) where T : class
    {
        if (cache.TryGetValue(key, out var found) && found is not EngineObject { IsDestroyed: true }) return found;
        var loaded = Load<T>(path);
        cache[key] = loaded;
        return loaded;
    }

    /// <summary>Counts every load the registry makes, so a test can see that a cached entry is not loaded twice.</summary>
    public static int loadCount { get => LoadCountSlot.Value; private set => LoadCountSlot.Value = value; }
    private static readonly ContextSlot<int> LoadCountSlot = new();

    private static T? Load<T>(string path) where T : class
    {
        // Counted before the result is known, so failed loads are included.
        loadCount++;
        var asset = TamselSDK_ResMgr.GetInstance().Load<T>(path);
        if (asset is null) Log.Warning(path + TamselSDK_ResMgr.NotFoundWarning);
        return asset;
    }
}
