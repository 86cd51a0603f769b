namespace Zorbel.Engine.Core;

/// <summary>
/// A node of the scene tree: name, layer, parent and ordered children, active flag, a 2D transform
/// (with an optional UI rectangle) and a list of components.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private string _name;

    /// <summary>The UI canvas on this object, kept by the canvas itself, so the per-frame walks find it without searching the components.</summary>
    internal Component? CanvasComponent { get; set; }

    /// <summary>Creates an object at the root of the active scene (or detached when no runtime runs).</summary>
    public GameObject(string name = "GameObject") : this(name, null, Runtime.Current?.Scenes.ActiveScene) { }

    /// <summary>Creates an object under <paramref name="parent"/>, keeping local values as given.</summary>
    public GameObject(string name, GameObject? parent) : this(name, parent, parent is null ? Runtime.Current?.Scenes.ActiveScene : null) { }

    private GameObject(string name, GameObject? parent, Scene? rootScene)
    {
        _name = name;
        if (parent is not null)
        {
            AttachTo(parent, -1);
        }
        else if (rootScene is not null)
        {
            rootScene.AddRoot(this);
            _scene = rootScene;
        }
        RefreshHierarchyState();
    }

    /// <summary>
    /// A template root: it belongs to no scene, so its components never wake. Templates are copied
    /// into scenes with <see cref="Instantiate(GameObject, GameObject?)"/>.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    public string Name { get => _name; set => _name = value ?? ""; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>True while the object is destroyed at the end of this frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public override string ToString() => _name;

    // ----- components -----

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{_name}'");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        return component;
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first T on this object or its descendants (depth first, in sibling order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>The first T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }
}
