namespace Zorbel.Engine.Core;

public sealed partial class GameObject
{
    private readonly List<GameObject> _children = new();
    private GameObject? _parent;
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private bool _running;

    public GameObject? Parent => _parent;

    /// <summary>The root scene this object lives in; null for templates and detached objects.</summary>
    public Scene? Scene => _scene;

    public IReadOnlyList<GameObject> Children => _children;

    public int ChildCount => _children.Count;

    public GameObject GetChild(int index) => _children[index];

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o._parent is not null) o = o._parent;
            return o;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Active in hierarchy and inside a loaded scene: its components receive callbacks.</summary>
    public bool IsRunning => _running;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshHierarchyState();
    }

    public int SiblingIndex
    {
        get
        {
            var list = _parent?._children ?? _scene?.RootList;
            return list?.IndexOf(this) ?? 0;
        }
        set
        {
            var list = _parent?._children ?? _scene?.RootList;
            if (list is null) return;
            var current = list.IndexOf(this);
            if (current < 0) return;
            var target = Math.Clamp(value, 0, list.Count - 1);
            if (target == current) return;
            list.RemoveAt(current);
            list.Insert(target, this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: to the root of its scene, or of the
    /// active scene). With <paramref name="worldPositionStays"/> the world position, rotation and
    /// scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed) return;
        if (parent is not null && parent.IsDescendantOf(this))
            throw new InvalidOperationException($"cannot parent '{_name}' under its own descendant '{parent._name}'");

        var worldPos = worldPositionStays ? Position : default;
        var worldRot = worldPositionStays ? EulerZ : 0f;
        var worldScale = worldPositionStays ? LossyScale : default;

        Detach();
        if (parent is not null)
        {
            AttachTo(parent, -1);
        }
        else
        {
            var scene = _scene ?? Runtime.Current?.Scenes.ActiveScene;
            scene?.AddRoot(this);
            SetSceneRecursive(scene);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            LocalEulerZ = worldRot - (_parent?.EulerZ ?? 0f);
            var ps = _parent?.LossyScale ?? new System.Numerics.Vector3(1, 1, 1);
            LocalScale = new System.Numerics.Vector3(
                ps.X == 0 ? worldScale.X : worldScale.X / ps.X,
                ps.Y == 0 ? worldScale.Y : worldScale.Y / ps.Y,
                ps.Z == 0 ? worldScale.Z : worldScale.Z / ps.Z);
        }
        RefreshHierarchyState();
    }

    public bool IsDescendantOf(GameObject ancestor)
    {
        for (var o = this; o is not null; o = o._parent)
            if (o == ancestor) return true;
        return false;
    }

    private void AttachTo(GameObject parent, int index)
    {
        _parent = parent;
        if (index < 0 || index >= parent._children.Count) parent._children.Add(this);
        else parent._children.Insert(index, this);
        SetSceneRecursive(parent._scene);
    }

    private void Detach()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            _scene?.RemoveRoot(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>Finds a descendant by a relative path of names separated by '/' ("bg/title").</summary>
    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return this;
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            GameObject? next = null;
            foreach (var child in current._children)
            {
                if (!child.IsDestroyed && segment.SequenceEqual(child._name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Finds the first descendant (depth first) with the given name, this object excluded.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.IsDestroyed) continue;
            if (child._name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The slash-separated path from the scene root to this object.</summary>
    public string Path => _parent is null ? _name : _parent.Path + "/" + _name;

    /// <summary>
    /// Finds an active object by name, or by path when the text holds '/', in the loaded scenes
    /// (persistent objects included).
    /// </summary>
    public static GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var rt = Runtime.Current;
        if (rt is null) return null;
        foreach (var scene in rt.Scenes.LoadedScenes)
        {
            var found = scene.FindObject(nameOrPath, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Recomputes the active-in-hierarchy and running flags of this subtree and fires lifecycle transitions.</summary>
    internal void RefreshHierarchyState()
    {
        var parentActive = _parent?._activeInHierarchy ?? true;
        _activeInHierarchy = _activeSelf && parentActive && !IsDestroyed;
        var shouldRun = _activeInHierarchy && _scene is { IsLoaded: true } && !IsDestroyed;
        if (shouldRun != _running)
        {
            _running = shouldRun;
            if (shouldRun) OnStartRunning();
            else OnStopRunning();
        }
        // Children may be added or moved by lifecycle callbacks; walk by index on the live list.
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshHierarchyState();
    }

    private void OnStartRunning()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!_running) return;
            c.OnObjectStartedRunning();
        }
    }

    private void OnStopRunning()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].OnObjectStoppedRunning();
    }
}
