using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>
/// One pool: the template (the first object pushed under the pool's name) and the idle objects in
/// the order they came back. Copies are made from the template while it lives, else from the
/// resource template the pool was loaded from.
/// </summary>
public class TamselSDK_PoolData
{
    public readonly string name;
    public GameObject template;
    public readonly List<GameObject> poolList = new();
    private readonly GameObject? _resourceTemplate;

    public TamselSDK_PoolData(string name, GameObject template, GameObject? resourceTemplate = null)
    {
        this.name = name;
        this.template = template;
        _resourceTemplate = resourceTemplate;
    }

    /// <summary>The first idle object that still exists (destroyed ones are dropped), or a new copy; active.</summary>
    public GameObject? GetObj()
    {
        while (poolList.Count > 0)
        {
            var obj = poolList[0];
            poolList.RemoveAt(0);
            if (!IsUsable(obj)) continue;
            obj.SetActive(true);
            return obj;
        }
        var copy = MakeCopy();
        copy?.SetActive(true);
        return copy;
    }

    public void PushObj(GameObject obj)
    {
        obj.SetActive(false);
        if (!poolList.Contains(obj)) poolList.Add(obj);
    }

    /// <summary>Fills the pool with <paramref name="count"/> new idle copies.</summary>
    public void Create(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = MakeCopy();
            if (copy is null) return;
            PushObj(copy);
        }
    }

    private GameObject? MakeCopy()
    {
        var source = IsUsable(template) ? template : _resourceTemplate is { IsDestroyed: false } ? _resourceTemplate : null;
        if (source is null)
        {
            Log.Error($"pool '{name}' has lost its template and cannot make a new object");
            return null;
        }
        var copy = GameObject.Instantiate(source);
        copy.Name = template.Name;
        return copy;
    }

    internal static bool IsUsable(GameObject? obj) => obj is { IsDestroyed: false, IsPendingDestroy: false };
}
