using Zorbel.Engine.Core;

namespace Zorbel.Framework;

public delegate void TimerHandler();

/// <summary>
/// One-shot and repeating timers driven by frame time. A timer may be bound to an owner object:
/// once the owner is destroyed or switched off itself, the timer is dropped for good. The table and
/// the id counter are process-wide, so timers and ids outlive scene changes; ids are never reused.
/// </summary>
public class TamselSDKTimer : Component
{
    public class TimerNode
    {
        public TimerHandler? callback;
        public float repeatRate;
        public float time;
        public int repeat;
        public float passedTime;
        public bool isRemoved;
        public int timerId;
        public GameObject? obj;
        public bool hasObj;
    }

    public static TamselSDKTimer? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<TamselSDKTimer?> InstanceSlot = new();
    public static Dictionary<int, TimerNode> timers => TimersSlot.Value;
    private static readonly ContextSlot<Dictionary<int, TimerNode>> TimersSlot = new(static () => new Dictionary<int, TimerNode>());
    public static List<TimerNode> newAddTimers => NewAddTimersSlot.Value;
    private static readonly ContextSlot<List<TimerNode>> NewAddTimersSlot = new(static () => new List<TimerNode>());
    public static int autoIncId { get => AutoIncIdSlot.Value; set => AutoIncIdSlot.Value = value; }
    private static readonly ContextSlot<int> AutoIncIdSlot = new(1);

    // The table in the order the timers were made: timers due in the same pass fire in that order
    // (a dictionary's enumeration order changes once entries have been removed).
    private static List<TimerNode> ordered => OrderedSlot.Value;
    private static readonly ContextSlot<List<TimerNode>> OrderedSlot = new(static () => new List<TimerNode>());

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fires once, <paramref name="time"/> seconds from the next pass, unless the owner stops being usable first.</summary>
    public static int Once(float time, TimerHandler methodName, GameObject? obj = null) =>
        Forever(methodName, time, time, 1, obj);

    public static int Once(float time, TimerHandler methodName, Component owner) => Once(time, methodName, owner.GameObject);

    /// <summary>First firing after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/>; <paramref name="repeat"/> firings in all (0 or less: without end).</summary>
    public static int Forever(TimerHandler methodName, float time, float repeatRate, int repeat, GameObject? obj = null)
    {
        var node = new TimerNode
        {
            callback = methodName,
            repeat = repeat,
            repeatRate = repeatRate,
            time = time,
            passedTime = repeatRate,
            isRemoved = false,
            obj = obj,
            hasObj = obj is not null,
            timerId = autoIncId,
        };
        autoIncId++;
        newAddTimers.Add(node);
        return node.timerId;
    }

    /// <summary>Cancels a timer, including one created earlier in this frame that has not yet joined the table.</summary>
    public static void removeTimer(int timerId)
    {
        if (timers.TryGetValue(timerId, out var node))
        {
            node.isRemoved = true;
            return;
        }
        foreach (var pending in newAddTimers)
        {
            if (pending.timerId == timerId) { pending.isRemoved = true; return; }
        }
    }

    protected override void Update() => Pass(Runtime.Current?.Time.DeltaTime ?? 0f);

    /// <summary>One pass over the timers with the frame's elapsed seconds.</summary>
    internal void Pass(float dt)
    {
        foreach (var node in newAddTimers)
        {
            timers[node.timerId] = node;
            ordered.Add(node);
        }
        newAddTimers.Clear();

        foreach (var node in ordered)
        {
            if (node.hasObj && (node.obj is null || node.obj.IsDestroyed || !node.obj.ActiveSelf)) node.isRemoved = true;
            if (node.isRemoved) continue;

            node.passedTime += dt;
            if (node.passedTime < node.time + node.repeatRate) continue;

            // A callback that throws still counts as fired: it must neither end the pass for
            // the other timers nor come back every frame.
            try { node.callback?.Invoke(); }
            catch (Exception e) { Log.Exception(e, $"timer {node.timerId} callback failed"); }

            node.passedTime -= node.time + node.repeatRate;
            node.time = 0;
            var wasLast = node.repeat == 1;
            node.repeat--;
            if (wasLast) node.isRemoved = true;
        }

        // Every removed timer leaves both tables, also one cancelled by a later callback of this pass.
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            if (!ordered[i].isRemoved) continue;
            timers.Remove(ordered[i].timerId);
            ordered.RemoveAt(i);
        }
    }
}
