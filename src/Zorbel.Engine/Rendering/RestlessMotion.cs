using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Rendering;

/// <summary>
/// Which elements have been in motion without a pause for a while: a turning ring, drifting
/// sparkles, a pulse that never stops. Fed every game frame (shown or not), it keeps a fingerprint
/// of each element's draw commands and notes how long the element has changed from frame to frame.
/// An element that settles, or changes only now and then (a label counting down, a panel sliding
/// in), is not restless; an element that plays its own loop (<see cref="IAmbientLoop"/>) is, once it
/// has been drawn for as long. Invisible commands count as unchanged. Keeps its table once grown:
/// observing allocates nothing.
/// </summary>
public sealed class RestlessMotion
{
    /// <summary>Seconds of unbroken change before an element counts as restless.</summary>
    public const double DefaultRestlessAfter = 2.0;

    /// <summary>Frames an element may stand still and still be in the same spell of motion (some animations step at half rate).</summary>
    private const long Gap = 3;

    /// <summary>Frames an element may be missing from the list before it is forgotten.</summary>
    private const long ForgetAfter = 120;

    private struct Entry
    {
        public ulong Print;
        public ulong NewPrint;
        public long SeenFrame;
        public long ChangedFrame;
        public double SpellStart;
        public double FirstSeen;
    }

    private readonly Dictionary<Component, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;
    private double _now;

    public double RestlessAfter { get; init; } = DefaultRestlessAfter;

    /// <summary>Takes in one game frame's render list at <paramref name="now"/> (seconds on the frame clock).</summary>
    public void Observe(RenderList list, double now)
    {
        _frame++;
        _now = now;
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Source is null) continue;
            ref var e = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, c.Source, out var existed);
            if (!existed)
            {
                // A newcomer changes from nothing: its spell of motion starts now.
                e.ChangedFrame = _frame;
                e.SpellStart = now;
                e.FirstSeen = now;
            }
            if (e.SeenFrame != _frame)
            {
                e.SeenFrame = _frame;
                e.NewPrint = 17;
            }
            e.NewPrint = e.NewPrint * 0x100000001B3UL ^ Fingerprint(in c, _frame);
        }
        foreach (var source in _entries.Keys)
        {
            ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, source);
            if (e.SeenFrame != _frame)
            {
                if (_frame - e.SeenFrame > ForgetAfter)
                {
                    _entries.Remove(source);
                    continue;
                }
                // Gone from the list this frame: a change from what it drew.
                e.NewPrint = 0;
            }
            if (e.NewPrint == e.Print) continue;
            e.Print = e.NewPrint;
            if (_frame - e.ChangedFrame > Gap) e.SpellStart = now;
            e.ChangedFrame = _frame;
        }
    }

    /// <summary>
    /// True when <paramref name="source"/>'s drawing has changed in (almost) every frame for
    /// <see cref="RestlessAfter"/> seconds up to now, or it plays its own loop and has been drawn as long.
    /// </summary>
    public bool IsRestless(Component? source)
    {
        if (source is null) return false;
        ref var e = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, source);
        if (Unsafe.IsNullRef(ref e)) return false;
        if (source is IAmbientLoop { LoopsForever: true } && e.SeenFrame == _frame && _now - e.FirstSeen >= RestlessAfter) return true;
        return _frame - e.ChangedFrame <= Gap && _now - e.SpellStart >= RestlessAfter;
    }

    /// <summary>Elements tracked (for tests).</summary>
    public int Count => _entries.Count;

    private static ulong Fingerprint(in DrawCommand c, long frame)
    {
        var h = new HashCode();
        h.Add(c.Kind);
        if (DrawnFrame.Invisible(in c)) return (uint)h.ToHashCode();
        h.Add(c.Transform);
        h.Add(c.Rect);
        h.Add(c.Color);
        h.Add(c.FillAmount);
        h.Add(c.OutlineColor);
        h.Add(c.OutlineWidth);
        h.Add(c.Hole);
        h.Add(c.Sprite is null ? 0 : RuntimeHelpers.GetHashCode(c.Sprite));
        h.Add(c.Sprite?.Texture.Version ?? 0);
        h.Add(c.Text);
        // A mesh is refilled in place: its vertices are not kept, so it counts as changed every frame.
        if (c.Mesh is not null) h.Add(frame);
        return (uint)h.ToHashCode();
    }
}
