/*
 * Holds the root objects of one scene and looks objects up by name or path in the trees below
 * them. SceneManager creates each scene, sets IsLoaded, and destroys the roots from a copy of
 * RootList when the scene goes. FindObject sends a plain name through the recursive Search, and
 * resolves a path by matching a root and handing the remainder to that root's Find.
 */
namespace Zorbel.Engine.Core;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool isPersistent = false)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    /// <summary>The scene that holds objects marked to survive scene loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal List<GameObject> RootList => _roots;

    internal void AddRoot(GameObject go)
    {
        // Adding a root twice keeps its first position, so one RemoveRoot call is enough to take
        // it out.
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal GameObject? FindObject(string nameOrPath, bool includeInactive)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            // "Canvas/Panel/Title" gives head "Canvas" and rest "Panel/Title". Several roots may
            // share the head's name, so a miss under one moves on to the next.
            var head = nameOrPath[..slash].TrimStart('/');
            var rest = nameOrPath[(slash + 1)..];
            foreach (var root in _roots)
            {
                if (root.IsDestroyed || root.Name != head) continue;
                var found = root.Find(rest);
                if (found is not null && (includeInactive || found.ActiveInHierarchy)) return found;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = Search(root, nameOrPath, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? Search(GameObject go, string name, bool includeInactive)
    {
        // An inactive object hides its whole subtree, so the descent ends here unless inactive
        // objects are wanted.
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Children)
        {
            var found = Search(child, name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
