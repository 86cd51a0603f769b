namespace Zorbel.Engine.Core;

/// <summary>
/// How code finds its runtime. There is no process-wide "the runtime": the current one belongs to
/// the flow of control (an <see cref="AsyncLocal{T}"/>), set when a runtime is made and while each of
/// its frames runs, so parallel tests each see their own. During a frame a thread-local copy answers
/// first, because the game looks its state up thousands of times a frame.
/// </summary>
public sealed partial class Runtime
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();
    private static readonly AsyncLocal<RuntimeContext?> AmbientContext = new();

    [ThreadStatic] private static Runtime? _inFrame;

    /// <summary>The runtime of this flow (a test, the desktop's main loop, or a task started from either), or null.</summary>
    public static Runtime? Current => _inFrame ?? Ambient.Value;

    /// <summary>
    /// The context the game's state is read from: the current runtime's; after that runtime was
    /// disposed, still its (what it wrote stays readable until the next runtime); in a flow that never
    /// made a runtime (data-only tests, tools), a context of that flow's own, made on first use.
    /// </summary>
    public static RuntimeContext CurrentContext
    {
        get
        {
            if (_inFrame is { } frame) return frame.Context;
            if (AmbientContext.Value is { } context) return context;
            context = new RuntimeContext();
            AmbientContext.Value = context;
            return context;
        }
    }

    private void MakeCurrent()
    {
        Ambient.Value = this;
        AmbientContext.Value = Context;
    }

    private void LeaveAmbient()
    {
        if (Ambient.Value == this) Ambient.Value = null;
        if (_inFrame == this) _inFrame = null;
    }

    /// <summary>Makes this runtime current for one frame; returns what to restore after it.</summary>
    private (Runtime? Thread, Runtime? Flow, RuntimeContext? FlowContext) EnterFrame()
    {
        var outer = (_inFrame, Ambient.Value, AmbientContext.Value);
        _inFrame = this;
        if (outer.Item2 != this) MakeCurrent();
        return outer;
    }

    /// <summary>Puts back the flow's own runtime when the frame belonged to another (nothing to do in the usual case).</summary>
    private void LeaveFrame((Runtime? Thread, Runtime? Flow, RuntimeContext? FlowContext) outer)
    {
        _inFrame = outer.Thread;
        if (outer.Flow == this) return;
        Ambient.Value = outer.Flow;
        AmbientContext.Value = outer.FlowContext;
    }
}
