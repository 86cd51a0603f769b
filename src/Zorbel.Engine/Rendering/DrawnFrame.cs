using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Rendering;

/// <summary>Screen pixels (origin bottom-left, y up) a draw command may touch.</summary>
public readonly record struct DrawBounds(float X0, float Y0, float X1, float Y1)
{
    public bool Overlaps(float x0, float y0, float x1, float y1) => X0 < x1 && x0 < X1 && Y0 < y1 && y0 < Y1;
}

/// <summary>How a new render list differs from the frame last drawn.</summary>
public enum FrameDifference : byte
{
    /// <summary>Command for command the same picture.</summary>
    None,
    /// <summary>Only moves and tints smaller than the tolerances: the drawn picture still stands for it.</summary>
    BelowSight,
    /// <summary>Something a player could see changed (or the frame cannot be compared).</summary>
    Visible,
}

/// <summary>
/// A copy of the render list a host last drew, so the host can tell whether a new frame would
/// draw anything different. Structure (kinds, sprites, texts, masks, meshes) must match exactly;
/// transforms, rectangles, colours and fills may drift by the given tolerances, measured against
/// the drawn frame, so slow motion still draws once it has moved far enough to see. Keeps its
/// buffers once grown: comparing and remembering allocate nothing.
/// </summary>
public sealed class DrawnFrame
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int[] _textureVersions = new int[256];
    private DrawBounds[] _bounds = new DrawBounds[256];
    private DrawBounds[] _newBounds = new DrawBounds[256];
    private int _count = -1;

    /// <summary>Pixels of slack around every command: linear filtering and anti-aliased edges bleed a little.</summary>
    private const float Bleed = 2f;

    /// <summary>Largest move of any corner, in pixels, that still counts as unchanged.</summary>
    public float PixelTolerance { get; set; }

    /// <summary>Largest change of any colour channel (0..1, alpha-weighted) that still counts as unchanged.</summary>
    public float ColourTolerance { get; set; }

    /// <summary>The last comparison's largest move of a command (pixels, the middles of its rectangle's edges) against the drawn frame.</summary>
    public float LargestShift { get; private set; }

    /// <summary>The last comparison's largest change of a command's colour (0..1, alpha-weighted).</summary>
    public float LargestTint { get; private set; }

    /// <summary>The last comparison found commands added, removed or changed in kind, sprite or text (not only moved or tinted).</summary>
    public bool Restructured { get; private set; }

    /// <summary>Where set, the damage comparison also tells whether every change is restless motion (<see cref="OnlyRestless"/>).</summary>
    public RestlessMotion? Motion { get; set; }

    /// <summary>The last damage comparison found changes, all of them in elements <see cref="Motion"/> counts as restless.</summary>
    public bool OnlyRestless { get; private set; }

    /// <summary>True until a frame was remembered, and after <see cref="Forget"/>.</summary>
    public bool IsEmpty => _count < 0;

    /// <summary>The next comparison reports <see cref="FrameDifference.Visible"/> (the window lost what it showed).</summary>
    public void Forget() => _count = -1;

    public void Remember(RenderList list)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            var size = Math.Max(commands.Length, _commands.Length * 2);
            _commands = new DrawCommand[size];
            _textureVersions = new int[size];
            _bounds = new DrawBounds[size];
            _newBounds = new DrawBounds[size];
        }
        commands.CopyTo(_commands);
        for (var i = 0; i < commands.Length; i++)
        {
            _textureVersions[i] = commands[i].Sprite?.Texture.Version ?? 0;
            _bounds[i] = BoundsOf(in commands[i]);
        }
        _count = commands.Length;
    }

    public FrameDifference Compare(RenderList list)
    {
        var commands = list.Commands;
        StartMeasure();
        if (_count != commands.Length)
        {
            Restructured = true;
            return FrameDifference.Visible;
        }
        var result = FrameDifference.None;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var was = ref _commands[i];
            ref readonly var now = ref commands[i];
            if (!SameStructure(in was, in now) || _textureVersions[i] != (now.Sprite?.Texture.Version ?? 0))
            {
                Restructured = true;
                return FrameDifference.Visible;
            }
            if (SameValues(in was, in now) || Invisible(in was) && Invisible(in now)) continue;
            // Every change is measured (not only the first visible one): the host paces slow frames by the largest.
            Measure(in was, in now, out var shift, out var tint);
            if (shift > PixelTolerance || tint > ColourTolerance) result = FrameDifference.Visible;
            else if (result == FrameDifference.None) result = FrameDifference.BelowSight;
        }
        return result;
    }

    /// <summary>
    /// Exact comparison that also says where the frame differs: commands that match from the front
    /// and from the back are paired (so one particle born or gone shifts nothing), and each pair that
    /// differs damages where it was and where it is; the unpaired middle damages all it covers.
    /// </summary>
    public FrameDifference Compare(RenderList list, DamageRegion damage)
    {
        damage.Clear();
        StartMeasure();
        _restlessOnly = Motion is not null;
        if (_count < 0)
        {
            _restlessOnly = false;
            damage.MarkEverything();
            return FrameDifference.Visible;
        }
        var commands = list.Commands;
        var oldCount = _count;
        var newCount = commands.Length;
        if (_newBounds.Length < newCount) _newBounds = new DrawBounds[Math.Max(newCount, _newBounds.Length * 2)];
        for (var i = 0; i < newCount; i++) _newBounds[i] = BoundsOf(in commands[i]);
        var shorter = Math.Min(oldCount, newCount);
        var front = 0;
        while (front < shorter && Matches(front, in commands[front])) front++;
        var back = 0;
        while (back < shorter - front && Matches(oldCount - 1 - back, in commands[newCount - 1 - back])) back++;
        for (var i = 0; i < front; i++) DamagePair(i, i, in commands[i], damage);
        for (var k = 0; k < back; k++) DamagePair(oldCount - 1 - k, newCount - 1 - k, in commands[newCount - 1 - k], damage);
        if (front + back < oldCount || front + back < newCount) Restructured = true;
        for (var i = front; i < oldCount - back; i++)
        {
            if (Invisible(in _commands[i])) continue;
            Damage(_bounds[i], damage);
            NoteChange(_commands[i].Source);
        }
        for (var i = front; i < newCount - back; i++)
        {
            if (Invisible(in commands[i])) continue;
            Damage(_newBounds[i], damage);
            NoteChange(commands[i].Source);
        }
        var changed = damage.Everything || damage.Count > 0;
        OnlyRestless = changed && _restlessOnly;
        return changed ? FrameDifference.Visible : FrameDifference.None;
    }

    private bool Matches(int drawn, in DrawCommand now) =>
        SameStructure(in _commands[drawn], in now) && _textureVersions[drawn] == (now.Sprite?.Texture.Version ?? 0);

    /// <summary>Where each command of the list last compared may draw (screen pixels), for skipping what a redrawn part does not touch.</summary>
    public ReadOnlySpan<DrawBounds> ComparedBounds(int count) => _newBounds.AsSpan(0, count);

    /// <summary>A sprite or text at zero alpha draws no pixel (its outline takes the text's alpha too).</summary>
    public static bool Invisible(in DrawCommand c) => c.Kind is DrawKind.Sprite or DrawKind.Text && c.Color.A <= 0f;

    private void DamagePair(int drawn, int now, in DrawCommand command, DamageRegion damage)
    {
        if (SameValues(in _commands[drawn], in command) || Invisible(in _commands[drawn]) && Invisible(in command)) return;
        Measure(in _commands[drawn], in command, out _, out _);
        NoteChange(command.Source);
        Damage(_bounds[drawn], damage);
        Damage(_newBounds[now], damage);
    }

    private bool _restlessOnly;

    private void NoteChange(Component? source)
    {
        if (_restlessOnly && !Motion!.IsRestless(source)) _restlessOnly = false;
    }

    private static void Damage(DrawBounds b, DamageRegion damage) => damage.Add(b.X0, b.Y0, b.X1, b.Y1);

    /// <summary>Screen pixels a command may touch: its rectangle through its transform, widened for filtering (and glyphs).</summary>
    public static DrawBounds BoundsOf(in DrawCommand c)
    {
        if (c.Kind == DrawKind.Mesh && c.Mesh is { } mesh) return MeshBounds(c.Transform, mesh);
        var pad = Bleed;
        if (c.Kind == DrawKind.Text)
        {
            // Glyphs overhang the laid-out box (ascenders, italics, the outline copies).
            var scale = Scale(c.Transform);
            pad += (c.FontSize * 0.6f + c.OutlineWidth * 2f) * scale;
        }
        var r = c.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), c.Transform);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), c.Transform);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), c.Transform);
        var e = Vector2.Transform(new Vector2(r.X, r.YMax), c.Transform);
        return new DrawBounds(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(d.X, e.X)) - pad, MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(d.Y, e.Y)) - pad,
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(d.X, e.X)) + pad, MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(d.Y, e.Y)) + pad);
    }

    private static DrawBounds MeshBounds(in Matrix3x2 m, MeshData mesh)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = Vector2.Transform(mesh.Positions[i], m);
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return mesh.VertexCount == 0 ? default : new DrawBounds(x0 - Bleed, y0 - Bleed, x1 + Bleed, y1 + Bleed);
    }

    private static bool SameStructure(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind
        // The same element, so a new one between others pairs with nothing rather than shifting them all.
        && ReferenceEquals(a.Source, b.Source)
        && ReferenceEquals(a.Sprite, b.Sprite)
        && ReferenceEquals(a.Material, b.Material)
        && a.Blend == b.Blend
        && a.ImageType == b.ImageType
        && a.Fill == b.Fill
        && a.FillOrigin == b.FillOrigin
        && a.FillClockwise == b.FillClockwise
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize
        && a.Bold == b.Bold
        && a.Align == b.Align
        && a.HoleShape == b.HoleShape
        && a.SortingOrder == b.SortingOrder
        // A mesh is refilled in place every frame: its vertices are not kept, so it always counts as new.
        && a.Mesh is null && b.Mesh is null;

    private static bool SameValues(in DrawCommand a, in DrawCommand b) =>
        a.Transform == b.Transform
        && a.Rect == b.Rect
        && a.Color == b.Color
        && a.FillAmount == b.FillAmount
        && a.OutlineColor == b.OutlineColor
        && a.OutlineWidth == b.OutlineWidth
        && a.Hole == b.Hole;

    private void StartMeasure()
    {
        LargestShift = 0;
        LargestTint = 0;
        Restructured = _count < 0;
        OnlyRestless = false;
    }

    /// <summary>
    /// How far a command moved (pixels, its rectangle's corners) and how much its colour changed;
    /// the frame's largest change as seen is kept for pacing slow motion.
    /// </summary>
    private void Measure(in DrawCommand a, in DrawCommand b, out float shift, out float tint)
    {
        tint = ColourDelta(a.Color, b.Color);
        var other = 0f;
        if (a.OutlineWidth > 0 || b.OutlineWidth > 0)
        {
            tint = MathF.Max(tint, ColourDelta(a.OutlineColor, b.OutlineColor));
            other = MathF.Abs(a.OutlineWidth - b.OutlineWidth) * Scale(b.Transform);
        }
        if (a.HoleShape != HoleShape.None) other = MathF.Max(other, CornerShift(a.Transform, a.Hole, b.Transform, b.Hole));
        if (a.Fill != FillMethod.None)
        {
            var extent = MathF.Max(b.Rect.Width, b.Rect.Height) * Scale(b.Transform);
            // A radial fill sweeps the rim: a turn of the fill moves its edge about π times the size.
            var reach = a.Fill == FillMethod.Radial360 ? extent * MathF.PI : extent;
            other = MathF.Max(other, MathF.Abs(a.FillAmount - b.FillAmount) * reach);
        }
        shift = MathF.Max(other, CornerShift(a.Transform, a.Rect, b.Transform, b.Rect));
        // A picture seldom reaches its rectangle's corners: a turning disc moves as far as its edges' middles.
        var seen = MathF.Max(other, EdgeShift(a.Transform, a.Rect, b.Transform, b.Rect));
        LargestShift = MathF.Max(LargestShift, seen);
        LargestTint = MathF.Max(LargestTint, tint);
    }

    /// <summary>The largest channel change as drawn: colour channels weighted by their alpha.</summary>
    private static float ColourDelta(Color a, Color b)
    {
        var d = MathF.Abs(a.A - b.A);
        d = MathF.Max(d, MathF.Abs(a.R * a.A - b.R * b.A));
        d = MathF.Max(d, MathF.Abs(a.G * a.A - b.G * b.A));
        return MathF.Max(d, MathF.Abs(a.B * a.A - b.B * b.A));
    }

    private static float CornerShift(in Matrix3x2 ma, RectF ra, in Matrix3x2 mb, RectF rb)
    {
        var d = Shift(new Vector2(ra.X, ra.Y), ma, new Vector2(rb.X, rb.Y), mb);
        d = MathF.Max(d, Shift(new Vector2(ra.XMax, ra.Y), ma, new Vector2(rb.XMax, rb.Y), mb));
        d = MathF.Max(d, Shift(new Vector2(ra.XMax, ra.YMax), ma, new Vector2(rb.XMax, rb.YMax), mb));
        return MathF.Max(d, Shift(new Vector2(ra.X, ra.YMax), ma, new Vector2(rb.X, rb.YMax), mb));
    }

    private static float EdgeShift(in Matrix3x2 ma, RectF ra, in Matrix3x2 mb, RectF rb)
    {
        var d = Shift(new Vector2(ra.Center.X, ra.Y), ma, new Vector2(rb.Center.X, rb.Y), mb);
        d = MathF.Max(d, Shift(new Vector2(ra.XMax, ra.Center.Y), ma, new Vector2(rb.XMax, rb.Center.Y), mb));
        d = MathF.Max(d, Shift(new Vector2(ra.Center.X, ra.YMax), ma, new Vector2(rb.Center.X, rb.YMax), mb));
        return MathF.Max(d, Shift(new Vector2(ra.X, ra.Center.Y), ma, new Vector2(rb.X, rb.Center.Y), mb));
    }

    private static float Shift(Vector2 pa, in Matrix3x2 ma, Vector2 pb, in Matrix3x2 mb) =>
        Vector2.Distance(Vector2.Transform(pa, ma), Vector2.Transform(pb, mb));

    private static float Scale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
}
