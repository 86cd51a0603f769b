/*
 * Checks that the current runtime, the game's global values, environment values and log sinks
 * belong to the async flow that set them. Flows are made with Task.Run, which inherits the
 * caller's context but hands no changes back, and with RunInCleanFlow, which inherits nothing.
 * Creating a host makes its runtime current in the creating flow, and stepping a host makes its
 * runtime current for the length of the frame.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.Engine;

public class RuntimeContextTests
{
    /// <summary>
    /// The slot is shared by all the tests, but its Value belongs to the runtime; the factory makes
    /// a fresh list for a new one.
    /// </summary>
    private static readonly ContextSlot<List<string>> Notes = new(static () => new List<string>());

    private sealed class SeesItsRuntime : Component
    {
        public Runtime? Seen;
        protected internal override void Update() => Seen = Runtime.Current;
    }

    [Fact]
    public void A_new_runtime_starts_from_the_defaults_whatever_the_last_one_wrote()
    {
        using (GameBoot.Start())
        {
            Zorbel_GlobalValue.goLV = 42;
            TamselSDK_GlobalValue.isAudit = false;
            Notes.Value.Add("first game");
            Assert.NotNull(TamselSDKTimer.instance);
        }
        // What a disposed game wrote stays readable until the next one starts.
        Assert.Equal(42, Zorbel_GlobalValue.goLV);

        // A bare host without the game's boot, so the values read below are the defaults
        // themselves.
        using var next = new HeadlessHost();
        Assert.Equal(1, Zorbel_GlobalValue.goLV);
        Assert.True(TamselSDK_GlobalValue.isAudit);
        Assert.Equal("YouGameName", TamselSDK_GlobalValue.GameName);
        Assert.Null(TamselSDKTimer.instance);
        Assert.Empty(Notes.Value);
    }

    [Fact]
    public async Task Games_in_two_flows_keep_their_own_state_and_neither_disposes_the_other()
    {
        // Both games meet twice: once booted, and again after both have written and stepped. The
        // asserts in Play thus run when the other game has already had its chance to overwrite
        // something. The time limits keep a failed partner from blocking the test for good.
        using var made = new Barrier(2);
        HeadlessHost Play(int level)
        {
            var host = GameBoot.Start();
            made.SignalAndWait(TimeSpan.FromSeconds(30));
            Zorbel_GlobalValue.goLV = level;
            Notes.Value.Add("level " + level);
            host.Step(5);
            made.SignalAndWait(TimeSpan.FromSeconds(30));
            Assert.Equal(level, Zorbel_GlobalValue.goLV);
            Assert.Equal(["level " + level], Notes.Value);
            Assert.Same(host.Runtime, Runtime.Current);
            return host;
        }

        var games = await Task.WhenAll(Task.Run(() => Play(7)), Task.Run(() => Play(9))).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.All(games, game => Assert.False(game.Runtime.IsDisposed));
        // Both runtimes were made inside tasks, so neither became current in this flow.
        Assert.Null(Runtime.Current);
        foreach (var game in games) game.Dispose();
    }

    [Fact]
    public async Task A_frame_runs_as_its_own_runtime_and_what_it_starts_inherits_it()
    {
        using var other = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<SeesItsRuntime>();
        Task<Runtime?>? started = null;
        // The posted work runs within a frame of the other game, and the task it starts captures
        // the context of that moment.
        other.Runtime.Dispatcher.Post(() => started = Task.Run(() => Runtime.Current));

        // Stepping the first game from a flow whose current game is another.
        Runtime? outer = null;
        var mine = await Task.Run(() =>
        {
            using var host = new HeadlessHost();
            other.Step();
            // Read after the step, to show that the frame put the caller's own runtime back.
            outer = Runtime.Current;
            return host.Runtime;
        });

        // The host was disposed as the task ended; the reference serves for an identity check
        // alone.
        Assert.Same(mine, outer);
        Assert.Same(other.Runtime, probe.Seen);
        Assert.Same(other.Runtime, await started!);
        Assert.False(other.Runtime.IsDisposed);
        Assert.Same(other.Runtime, Runtime.Current);
    }

    [Fact]
    public async Task Environment_values_and_log_sinks_given_in_one_flow_stay_in_it_and_its_tasks()
    {
        const string name = "ZORBEL_CONTEXT_TEST_VALUE";
        var seen = new List<string>();
        // Locked because messages arrive from task threads as well as from this one.
        void Sink(LogLevel level, string text) { lock (seen) seen.Add(text); }

        HostEnvironment.Set(name, "mine");
        Log.AddLocalSink(Sink);
        try
        {
            var inner = await Task.Run(() => { Log.Info("from my task"); return HostEnvironment.Get(name); });
            var sibling = await RunInCleanFlow(() => { Log.Info("from another test"); return HostEnvironment.Get(name); });
            Log.Info("from me");

            Assert.Equal("mine", inner);
            Assert.Null(sibling);
            // The tasks were awaited one after the other, so the order is certain.
            Assert.Equal(["from my task", "from me"], seen);

            HostEnvironment.Set(name, null);
            Assert.Null(HostEnvironment.Get(name));
        }
        finally
        {
            Log.RemoveLocalSink(Sink);
        }
        Log.Info("after removal");
        Assert.DoesNotContain("after removal", seen);
    }

    /// <summary>Runs <paramref name="work"/> in a flow that inherits nothing from this one (as a test beside it).</summary>
    private static Task<T> RunInCleanFlow<T>(Func<T> work)
    {
        // Task.Run captures the context at once, so the flow may be restored on leaving. The
        // method must not become async: the suppression has to be undone on the thread that set
        // it.
        using (ExecutionContext.SuppressFlow()) return Task.Run(work);
    }
}
