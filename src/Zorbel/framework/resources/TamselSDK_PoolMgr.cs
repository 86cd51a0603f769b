using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// Recycles template copies by name. The first object of a name (loaded from the game's folder, or
/// pushed) becomes the pool's template and stays in use; objects pushed later wait, switched off,
/// to be handed out again. Objects destroyed meanwhile (with their scene) are skipped.
/// </summary>
public class TamselSDK_PoolMgr : TamselSDK_BaseManager<TamselSDK_PoolMgr>
{
    public readonly Dictionary<string, TamselSDK_PoolData> poolDic = new(StringComparer.Ordinal);
    public GameObject? poolObj;

    /// <summary>An object of the pool <paramref name="name"/>, loading the template from the game's folder on first use; null when there is none.</summary>
    public GameObject? GetObj(string name)
    {
        if (poolDic.TryGetValue(name, out var data)) return data.GetObj();
        var obj = TamselSDK_ResMgr.GetInstance().Load<GameObject>(name, true);
        if (obj is null) return null;
        Adopt(name, obj);
        return obj;
    }

    /// <summary>The same, handing the object to <paramref name="callBack"/>; a first load runs in the background.</summary>
    public void GetObj(string name, Action<GameObject> callBack)
    {
        if (poolDic.TryGetValue(name, out var data))
        {
            var taken = data.GetObj();
            if (taken is not null) callBack(taken);
            return;
        }
        TamselSDK_ResMgr.GetInstance().LoadAsync<GameObject>(name, obj =>
        {
            if (obj is null) return;
            if (poolDic.TryGetValue(name, out var existing))
            {
                // Another load made the pool meanwhile: this copy joins it as an idle object.
                obj.Name = ResourcePath.NameOf(name);
                existing.PushObj(obj);
                var taken = existing.GetObj();
                if (taken is not null) callBack(taken);
                return;
            }
            Adopt(name, obj);
            callBack(obj);
        }, true);
    }

    /// <summary>Returns an object to its pool; the first object of a new name becomes its template and stays active.</summary>
    public void PushObj(string name, GameObject obj)
    {
        EnsurePoolObject();
        if (poolDic.TryGetValue(name, out var data)) data.PushObj(obj);
        else poolDic.Add(name, new TamselSDK_PoolData(name, obj));
    }

    public void Clear()
    {
        poolDic.Clear();
        poolObj = null;
    }

    private void Adopt(string name, GameObject obj)
    {
        obj.Name = ResourcePath.NameOf(name);
        EnsurePoolObject();
        var resourceTemplate = TamselSDK_ResMgr.GetInstance().Load<GameObject>(name);
        poolDic.Add(name, new TamselSDK_PoolData(name, obj, resourceTemplate));
    }

    private void EnsurePoolObject()
    {
        if (poolObj is null || poolObj.IsDestroyed) poolObj = new GameObject("Pool");
    }
}
