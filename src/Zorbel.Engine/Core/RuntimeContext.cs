namespace Zorbel.Engine.Core;

/// <summary>
/// The state of one running game: every singleton, global value, cache and counter that a program
/// would keep in statics. Each <see cref="Runtime"/> owns one, so a new runtime starts with fresh
/// state and two runtimes in two test flows never see each other's. Values live in cells, one per
/// <see cref="ContextSlot{T}"/>, made with the slot's initial value on first use.
/// </summary>
public sealed class RuntimeContext
{
    private readonly object _gate = new();
    private object?[] _cells = new object?[256];
    private int _nextObjectId = 1;

    /// <summary>The context of the runtime current in this flow (see <see cref="Runtime.CurrentContext"/>).</summary>
    public static RuntimeContext Current => Runtime.CurrentContext;

    /// <summary>The cell holding this context's value of <paramref name="slot"/>.</summary>
    public ContextCell<T> Cell<T>(ContextSlot<T> slot)
    {
        var cells = Volatile.Read(ref _cells);
        var index = slot.Index;
        if (index < cells.Length && cells[index] is ContextCell<T> cell) return cell;
        return MakeCell(slot);
    }

    private ContextCell<T> MakeCell<T>(ContextSlot<T> slot)
    {
        lock (_gate)
        {
            var cells = _cells;
            if (slot.Index >= cells.Length)
            {
                Array.Resize(ref cells, Math.Max(cells.Length * 2, slot.Index + 1));
                Volatile.Write(ref _cells, cells);
            }
            if (cells[slot.Index] is ContextCell<T> made) return made;
            var cell = new ContextCell<T>(slot.CreateInitial());
            Volatile.Write(ref cells[slot.Index], cell);
            return cell;
        }
    }

    /// <summary>The next id of a scene object or component made in this runtime (2, 3, 4 …).</summary>
    internal int NextObjectId() => Interlocked.Increment(ref _nextObjectId);
}

/// <summary>One context's value of a slot.</summary>
public sealed class ContextCell<T>
{
    public T Value;

    internal ContextCell(T value) => Value = value;
}

/// <summary>
/// The key of one piece of per-runtime state, declared once as a static readonly field beside the
/// front that reads it. The key itself holds no state: only its position and its initial value
/// (a constant, or a factory for anything mutable, so each runtime gets its own object).
/// </summary>
public sealed class ContextSlot<T>
{
    private readonly T _initial = default!;
    private readonly Func<T>? _create;

    public ContextSlot() => Index = ContextSlots.Take();

    public ContextSlot(T initial) : this() => _initial = initial;

    public ContextSlot(Func<T> create) : this() => _create = create;

    internal int Index { get; }

    internal T CreateInitial() => _create is null ? _initial : _create();

    /// <summary>The value in the current runtime's context.</summary>
    public T Value
    {
        get => RuntimeContext.Current.Cell(this).Value;
        set => RuntimeContext.Current.Cell(this).Value = value;
    }
}

/// <summary>Numbers the slots as they are declared; a slot's number never changes.</summary>
internal static class ContextSlots
{
    private static int _count = -1;

    public static int Take() => Interlocked.Increment(ref _count);
}
