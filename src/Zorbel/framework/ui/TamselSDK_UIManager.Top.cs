using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

public partial class TamselSDK_UIManager
{
    /// <summary>
    /// The open panel drawn in front of the others: a panel with a canvas of its own by its sorting
    /// order, then the one later in the scene's drawing order. Closing panels do not count.
    /// </summary>
    public TamselSDK_BasePanel? TopPanel()
    {
        TamselSDK_BasePanel? top = null;
        foreach (var panel in panelDic.Values)
        {
            if (panel.IsDestroyed || panel._isClose || panel._isCloseOver || !panel.GameObject.ActiveInHierarchy) continue;
            if (top is null || DrawsAfter(panel.GameObject, top.GameObject)) top = panel;
        }
        return top;
    }

    private static bool DrawsAfter(GameObject a, GameObject b)
    {
        var orderA = SortingOrder(a);
        var orderB = SortingOrder(b);
        if (orderA != orderB) return orderA > orderB;
        return ComparePaths(a, b) > 0;
    }

    private static int SortingOrder(GameObject go)
    {
        for (var at = go; at is not null; at = at.Parent)
            if (at.GetComponent<Canvas>() is { } canvas) return canvas.EffectiveSortingOrder;
        return 0;
    }

    /// <summary>Compares the sibling-index paths from the roots: the later path draws later.</summary>
    private static int ComparePaths(GameObject a, GameObject b)
    {
        var pathA = SiblingPath(a);
        var pathB = SiblingPath(b);
        for (var i = 0; i < pathA.Count && i < pathB.Count; i++)
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static List<int> SiblingPath(GameObject go)
    {
        var path = new List<int>();
        for (var at = go; at is not null; at = at.Parent) path.Insert(0, at.SiblingIndex);
        return path;
    }
}
