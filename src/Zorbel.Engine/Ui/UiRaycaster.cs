using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Input;

namespace Zorbel.Engine.Ui;

/// <summary>
/// Finds the raycast-target graphics under a screen point, front-most first: canvases by drawing
/// order from the top, and inside a canvas the reverse of the drawing order. Alpha groups that do
/// not block raycasts, rectangle masks and raycast filters (a cut-out's hole) let the point through.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly List<RaycastResult> _batch = new();
    private Vector2 _point;
    private int _depth;

    /// <summary>Appends the hits at <paramref name="screenPoint"/> to <paramref name="results"/>, front-most first.</summary>
    public void RaycastAll(CanvasRegistry canvases, ScreenInfo screen, Vector2 screenPoint, List<RaycastResult> results)
    {
        _point = screenPoint;
        canvases.SortForDrawing();
        var list = canvases.Drawing;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var canvas = list[i];
            if (!TryStart(canvas, screen, out var toScreen)) continue;
            _batch.Clear();
            _depth = 0;
            Walk(canvas.GameObject, toScreen, canvas, blocked: false);
            for (var k = _batch.Count - 1; k >= 0; k--) results.Add(_batch[k]);
        }
    }

    /// <summary>
    /// The front-most hit only: canvases from the top, each tree walked in reverse drawing order,
    /// stopping at the first target under the point (its depth is 0: nothing lies above it).
    /// </summary>
    public RaycastResult RaycastFirst(CanvasRegistry canvases, ScreenInfo screen, Vector2 screenPoint)
    {
        _point = screenPoint;
        canvases.SortForDrawing();
        var list = canvases.Drawing;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var canvas = list[i];
            if (TryStart(canvas, screen, out var toScreen) && WalkFromFront(canvas.GameObject, toScreen, canvas, blocked: false, out var hit)) return hit;
        }
        return default;
    }

    /// <summary>Whether a canvas takes the point at all, and the map from its space to the screen.</summary>
    private bool TryStart(Canvas canvas, ScreenInfo screen, out Matrix3x2 toScreen)
    {
        toScreen = default;
        if (!canvas.IsActiveAndEnabled || !TakesInput(canvas)) return false;
        var root = canvas.RootCanvas;
        root.ApplyScreenLayout(screen);
        var go = canvas.GameObject;
        var nested = canvas != root;
        // A nested batch still obeys the groups and masks above it.
        if (nested && (!CanvasGroup.AllowsRaycasts(go.Parent) || !InsideAncestorMasks(go.Parent, root, screen))) return false;
        toScreen = go.Parent is null || !nested
            ? go.LocalMatrix * root.CanvasToScreen(screen)
            : go.LocalToWorldMatrix * root.CanvasToScreen(screen);
        return true;
    }

    private static bool TakesInput(Canvas canvas) =>
        canvas.GameObject.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true }
        || canvas.RootCanvas.GameObject.GetComponent<GraphicRaycaster>() is { IsActiveAndEnabled: true };

    private bool InsideAncestorMasks(GameObject? go, Canvas root, ScreenInfo screen)
    {
        for (var o = go; o is not null; o = o.Parent)
        {
            var mask = o.GetComponent<RectMask>();
            if (mask is null || !mask.IsActiveAndEnabled) continue;
            var toScreen = o.LocalToWorldMatrix * root.CanvasToScreen(screen);
            if (!TryLocal(toScreen, out var local) || !mask.Contains(local)) return false;
        }
        return true;
    }

    private bool TryLocal(in Matrix3x2 toScreen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(toScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(_point, inverse);
        return true;
    }

    private void Walk(GameObject go, in Matrix3x2 toScreen, Canvas canvas, bool blocked)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        var n = components.Count;
        var haveLocal = false;
        var local = default(Vector2);
        if (!EnterObject(components, toScreen, ref blocked, ref haveLocal, ref local)) return;

        if (!blocked)
        {
            for (var i = 0; i < n; i++)
            {
                if (components[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
                if (!haveLocal) haveLocal = TryLocal(toScreen, out local);
                if (!haveLocal || !g.LocalRect.Contains(local) || !PassesFilters(go, local)) continue;
                _batch.Add(new RaycastResult(go, g, canvas, canvas.EffectiveSortingOrder, _depth++, _point));
            }
        }

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            if (Canvas.StartsOwnBatch(child)) continue;
            Walk(child, child.LocalMatrix * toScreen, canvas, blocked);
        }
    }

    /// <summary>The object's alpha groups and masks: false when a mask clips the point away (nothing of this subtree can be hit).</summary>
    private bool EnterObject(IReadOnlyList<Component> components, in Matrix3x2 toScreen, ref bool blocked, ref bool haveLocal, ref Vector2 local)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.IsActiveAndEnabled:
                    blocked = g.IgnoreParentGroups ? !g.BlocksRaycasts : blocked || !g.BlocksRaycasts;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    if (!haveLocal) haveLocal = TryLocal(toScreen, out local);
                    if (!haveLocal || !m.Contains(local)) return false;
                    break;
            }
        }
        return true;
    }

    /// <summary>Children (drawn later, so above) last to first, then the object's own graphics last to first.</summary>
    private bool WalkFromFront(GameObject go, in Matrix3x2 toScreen, Canvas canvas, bool blocked, out RaycastResult hit)
    {
        hit = default;
        if (!go.ActiveInHierarchy) return false;
        var components = go.Components;
        var n = components.Count;
        var haveLocal = false;
        var local = default(Vector2);
        if (!EnterObject(components, toScreen, ref blocked, ref haveLocal, ref local)) return false;

        var children = go.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || Canvas.StartsOwnBatch(child)) continue;
            if (WalkFromFront(child, child.LocalMatrix * toScreen, canvas, blocked, out hit)) return true;
        }

        if (blocked) return false;
        for (var i = n - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget) continue;
            if (!haveLocal) haveLocal = TryLocal(toScreen, out local);
            if (!haveLocal || !g.LocalRect.Contains(local) || !PassesFilters(go, local)) continue;
            hit = new RaycastResult(go, g, canvas, canvas.EffectiveSortingOrder, 0, _point);
            return true;
        }
        return false;
    }

    private static bool PassesFilters(GameObject go, Vector2 local)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRaycastFilter f && components[i].IsActiveAndEnabled && !f.IsRaycastLocationValid(local)) return false;
        return true;
    }
}
