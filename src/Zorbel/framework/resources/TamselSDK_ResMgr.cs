using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Loads resources below the game's folder (<see cref="TamselSDK_GlobalValue.GameName"/>) or the
/// framework's (<see cref="TamselSDK_GlobalValue.SdkForderName"/>): path = folder + "/" + name.
/// Templates can be handed back as fresh copies; other assets (text, sprites, clips) never are.
/// </summary>
public class TamselSDK_ResMgr : TamselSDK_BaseManager<TamselSDK_ResMgr>
{
    public const string NotFoundWarning = "资源路径不存在 加载失败";

    public static string Folder(bool isSDKForder) => isSDKForder ? TamselSDK_GlobalValue.SdkForderName : TamselSDK_GlobalValue.GameName;

    public static string PathOf(string name, bool isSDKForder = false) => Folder(isSDKForder) + "/" + name;

    private static ResourceRegistry Resources => (Runtime.Current ?? throw new InvalidOperationException("no runtime")).Resources;

    public T? Load<T>(string name, bool isCloneGameObj = false, bool isSDKForder = false) where T : class =>
        LoadByPath<T>(PathOf(name, isSDKForder), isCloneGameObj);

    public T? LoadByPath<T>(string path, bool isCloneGameObj = false) where T : class =>
        Deliver<T>(Resources.Load(path, LookupType<T>()), isCloneGameObj);

    public T[] LoadAll<T>(string path) where T : class => Resources.LoadAll<T>(PathOf(path));

    public void LoadAsync<T>(string name, Action<T?> callback, bool isCloneGameObj = false, bool isSDKForder = false) where T : class =>
        StartAsync(PathOf(name, isSDKForder), name + NotFoundWarning, callback, isCloneGameObj);

    public void LoadAsyncByPath<T>(string path, Action<T?> callback, bool isCloneGameObj = false) where T : class =>
        StartAsync(path, NotFoundWarning, callback, isCloneGameObj);

    private void StartAsync<T>(string path, string warning, Action<T?> callback, bool isCloneGameObj) where T : class
    {
        var request = Resources.LoadAsync(path, typeof(object));
        request.Completed += done =>
        {
            if (done.Asset is null)
            {
                Log.Warning(warning);
                return;
            }
            callback(Deliver<T>(done.Asset, isCloneGameObj));
        };
    }

    /// <summary>Components are looked up through the template object that carries them.</summary>
    private static Type LookupType<T>() => typeof(Component).IsAssignableFrom(typeof(T)) ? typeof(GameObject) : typeof(T);

    /// <summary>The asset as T: a template is copied when asked; a component is taken from the (copied) template.</summary>
    private static T? Deliver<T>(object? asset, bool isCloneGameObj) where T : class
    {
        if (asset is GameObject template && (typeof(T) == typeof(GameObject) || typeof(T) == typeof(object) || typeof(Component).IsAssignableFrom(typeof(T))))
        {
            var go = isCloneGameObj ? GameObject.Instantiate(template) : template;
            if (!typeof(Component).IsAssignableFrom(typeof(T))) return go as T;
            var component = go.GetComponent<T>();
            if (component is null && isCloneGameObj) GameObject.Destroy(go);
            return component;
        }
        return asset as T;
    }
}
