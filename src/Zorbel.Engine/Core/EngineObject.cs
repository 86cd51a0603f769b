namespace Zorbel.Engine.Core;

/// <summary>Common identity of scene objects and components: an instance id unique in its runtime and a destroyed flag.</summary>
public abstract class EngineObject
{
    protected EngineObject() => InstanceId = Runtime.CurrentContext.NextObjectId();

    public int InstanceId { get; }

    /// <summary>True once the object was actually destroyed (at the frame boundary after Destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a live, not-destroyed object. Use instead of a null check on stored references.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;
}
