namespace Zorbel.Engine.Core;

/// <summary>Common identity of scene objects and components: a process-wide instance id and a destroyed flag.</summary>
public abstract class EngineObject
{
    private static int _nextId = 1;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref _nextId);

    public int InstanceId { get; }

    /// <summary>True once the object was actually destroyed (at the frame boundary after Destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a live, not-destroyed object. Use instead of a null check on stored references.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;
}
