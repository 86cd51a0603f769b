namespace Zorbel.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>Destroys an object or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        var rt = Runtime.Current;
        if (rt is null) { DestroyImmediate(target); return; }
        if (target is GameObject go) go.IsPendingDestroy = true;
        rt.QueueDestroy(target);
    }

    /// <summary>Destroys the object (or component) now: OnDisable and OnDestroy run, children first go with it.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case null: return;
            case Component c:
                if (c.IsDestroyed) return;
                c.DestroyNow();
                c.GameObject.RemoveComponentEntry(c);
                return;
            case GameObject go:
                go.DestroySubtree();
                return;
        }
    }

    public void Destroy() => Destroy(this);

    private void DestroySubtree()
    {
        if (IsDestroyed) return;
        // Stop running first so every component sees OnDisable before any OnDestroy.
        IsPendingDestroy = true;
        MarkStopped();
        DestroyComponentsRecursive();
        Detach();
        _scene = null;
    }

    private void MarkStopped()
    {
        if (_running)
        {
            _running = false;
            OnStopRunning();
        }
        _activeInHierarchy = false;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkStopped();
    }

    private void DestroyComponentsRecursive()
    {
        for (var i = 0; i < _children.Count; i++) _children[i].DestroyComponentsRecursive();
        for (var i = 0; i < _components.Count; i++) _components[i].DestroyNow();
        IsDestroyed = true;
    }

    /// <summary>Moves a root object (or the root of the given object) into the persistent scene.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var rt = Runtime.Current;
        if (rt is null || go.IsDestroyed) return;
        var root = go.Root;
        if (root._scene == rt.Scenes.PersistentScene) return;
        root._scene?.RemoveRoot(root);
        rt.Scenes.PersistentScene.AddRoot(root);
        root.SetSceneRecursive(rt.Scenes.PersistentScene);
        root.RefreshHierarchyState();
    }

    /// <summary>
    /// Copies an object with its children and components. The copy is placed under
    /// <paramref name="parent"/> keeping the original's local values, or at the root of the active
    /// scene. Its name gets "(Clone)" appended, as callers that strip it expect.
    /// </summary>
    public static GameObject Instantiate(GameObject original, GameObject? parent = null) =>
        Instantiate(original, parent, new CloneMap());

    private static GameObject Instantiate(GameObject original, GameObject? parent, CloneMap map)
    {
        var copy = CloneTree(original, map);
        copy._name = original._name + "(Clone)";
        foreach (var (source, clone) in map.ComponentPairs) ComponentCloner.CopyFields(source, clone, map);
        foreach (var (source, clone) in map.ComponentPairs) clone.OnCloned(source, map);

        var scene = parent is null ? Runtime.Current?.Scenes.ActiveScene : null;
        if (parent is not null) copy.AttachTo(parent, -1);
        else if (scene is not null) { scene.AddRoot(copy); copy.SetSceneRecursive(scene); }
        copy.RefreshHierarchyState();
        return copy;
    }

    /// <summary>Copies the object holding <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, GameObject? parent = null) where T : Component
    {
        var map = new CloneMap();
        Instantiate(original.GameObject, parent, map);
        return map.Remap(original);
    }

    private static GameObject CloneTree(GameObject source, CloneMap map)
    {
        var copy = new GameObject(source._name, null, null)
        {
            Layer = source.Layer,
            Tag = source.Tag,
            _activeSelf = source._activeSelf,
            _localPosition = source._localPosition,
            _localEulerZ = source._localEulerZ,
            _localScale = source._localScale,
        };
        if (source._rect is not null) copy._rect = source._rect.CopyFor(copy);
        map.Add(source, copy);
        foreach (var component in source._components)
        {
            if (component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.Attach(copy);
            clone.Enabled = component.Enabled;
            copy._components.Add(clone);
            map.Add(component, clone);
        }
        foreach (var child in source._children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CloneTree(child, map);
            childCopy._parent = copy;
            copy._children.Add(childCopy);
        }
        return copy;
    }
}
