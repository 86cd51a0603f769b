using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Rendering;

/// <summary>
/// The frame's draw commands in drawing order: canvases by sorting order (then by when they were
/// enabled), each in tree order. Rebuilt every frame without allocating once it has grown.
/// </summary>
public sealed class RenderList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private readonly RenderContext _context;
    private readonly List<RectMask> _outerMasks = new();

    public RenderList() => _context = new RenderContext(this);

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public ref DrawCommand this[int index] => ref _commands[index];

    /// <summary>Raised after each rebuild (backends or recorders may copy what they need).</summary>
    public event Action<RenderList>? Built;

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[Count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    public void Clear() => Count = 0;

    internal void Build(CanvasRegistry canvases, ScreenInfo screen)
    {
        Clear();
        canvases.SortForDrawing();
        var list = canvases.Drawing;
        for (var i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var root = canvas.RootCanvas;
            root.ApplyScreenLayout(screen);
            var go = canvas.GameObject;
            // A nested canvas drawn as its own batch still fades with the alpha groups above it.
            var startAlpha = canvas == root ? 1f : CanvasGroup.InheritedAlpha(go.Parent);
            _context.Begin(canvas.EffectiveSortingOrder, startAlpha);
            // The canvas object's own transform relative to the root canvas, then into pixels.
            var toScreen = go.Parent is null || canvas == root
                ? go.LocalMatrix * root.CanvasToScreen(screen)
                : go.LocalToWorldMatrix * root.CanvasToScreen(screen);
            // Rectangle masks above a nested batch clip it too, as they clip its input.
            var masks = canvas == root ? 0 : CollectOuterMasks(go.Parent);
            for (var k = masks - 1; k >= 0; k--) EmitMask(DrawKind.MaskBegin, _outerMasks[k], root, screen);
            _context.Walk(go, toScreen);
            for (var k = 0; k < masks; k++) EmitMask(DrawKind.MaskEnd, _outerMasks[k], root, screen);
            _context.End();
        }
        Built?.Invoke(this);
    }

    private int CollectOuterMasks(GameObject? start)
    {
        _outerMasks.Clear();
        for (var o = start; o is not null; o = o.Parent)
        {
            var mask = o.GetComponent<RectMask>();
            if (mask is not null && mask.IsActiveAndEnabled) _outerMasks.Add(mask);
        }
        return _outerMasks.Count;
    }

    private void EmitMask(DrawKind kind, RectMask mask, Canvas root, ScreenInfo screen)
    {
        ref var c = ref _context.Add(kind, mask, mask.GameObject.LocalToWorldMatrix * root.CanvasToScreen(screen));
        c.Rect = mask.LocalRect;
    }

    /// <summary>Test helper: the commands emitted by objects with this name.</summary>
    public List<DrawCommand> FindBySourceName(string name)
    {
        var found = new List<DrawCommand>();
        for (var i = 0; i < Count; i++)
            if (_commands[i].Source?.Name == name) found.Add(_commands[i]);
        return found;
    }
}

/// <summary>Walks one canvas's tree for the render list, carrying the group alpha.</summary>
public sealed class RenderContext
{
    private readonly RenderList _list;
    private readonly float[] _alphaStack = new float[64];
    private int _alphaDepth;

    internal RenderContext(RenderList list) => _list = list;

    public float Alpha { get; private set; } = 1f;

    public int SortingOrder { get; private set; }

    public ref DrawCommand Add(DrawKind kind, Component source, in Matrix3x2 transform)
    {
        ref var c = ref _list.Add(kind);
        c.Transform = transform;
        c.Source = source;
        c.SortingOrder = SortingOrder;
        return ref c;
    }

    public void PushAlpha(float alpha) => PushAlpha(alpha, false);

    /// <summary>Multiplies the alpha for what follows; with <paramref name="ignoreParents"/> it replaces the alpha of the groups above.</summary>
    public void PushAlpha(float alpha, bool ignoreParents)
    {
        if (_alphaDepth < _alphaStack.Length) _alphaStack[_alphaDepth] = Alpha;
        _alphaDepth++;
        Alpha = ignoreParents ? alpha : Alpha * alpha;
    }

    public void PopAlpha()
    {
        if (_alphaDepth == 0) return;
        _alphaDepth--;
        Alpha = _alphaDepth < _alphaStack.Length ? _alphaStack[_alphaDepth] : 1f;
    }

    internal void Begin(int sortingOrder, float alpha = 1f)
    {
        SortingOrder = sortingOrder;
        Alpha = alpha;
        _alphaDepth = 0;
    }

    internal void End() { }

    internal void Walk(GameObject go, in Matrix3x2 toScreen)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        var n = components.Count;
        for (var i = 0; i < n; i++)
            if (components[i] is IRenderScope scope && components[i].IsActiveAndEnabled) scope.BeginScope(this, toScreen);
        for (var i = 0; i < n; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) g.Render(this, toScreen);

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            // A nested canvas with its own sorting is drawn as a batch of its own.
            var nested = child.GetComponent<Canvas>();
            if (nested is not null && nested.OverrideSorting && nested.IsActiveAndEnabled) continue;
            var m = child.LocalMatrix * toScreen;
            Walk(child, m);
        }

        for (var i = n - 1; i >= 0; i--)
            if (components[i] is IRenderScope scope && components[i].IsActiveAndEnabled) scope.EndScope(this, toScreen);
    }
}

/// <summary>A component that wraps its object's drawing (alpha groups, masks).</summary>
public interface IRenderScope
{
    void BeginScope(RenderContext context, in Matrix3x2 toScreen);
    void EndScope(RenderContext context, in Matrix3x2 toScreen);
}
