/*
 * Checks the event center that other parts of the game use to announce changes by name. Listeners
 * are stored per name, without a value or with a typed one, and EventTrigger runs them in the
 * order they were added. Each test boots a game, takes the shared bus from GetInstance and records
 * calls in a local list or counter. The cases that could break a caller get most attention:
 * duplicates, unknown names, mismatched types, listeners that throw and listeners that remove
 * themselves.
 */
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework;

public class EventCenterTests
{
    [Fact]
    public void Listeners_run_in_order_removal_takes_last_occurrence_and_names_stay_known()
    {
        using var host = GameBoot.Start();
        var bus = TamselSDK_EventCenter.GetInstance();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        bus.AddEventListener("ON_COIN_CHANGE", first);
        bus.AddEventListener("ON_COIN_CHANGE", second);
        // Adding the same delegate again is not merged: it is called once per registration.
        bus.AddEventListener("ON_COIN_CHANGE", first);
        bus.EventTrigger("ON_COIN_CHANGE");
        Assert.Equal(new[] { "first", "second", "first" }, calls);

        calls.Clear();
        bus.RemoveEventListener("ON_COIN_CHANGE", first);
        bus.EventTrigger("ON_COIN_CHANGE");
        // The order tells which entry was removed. Taking out the earlier "first" would have left
        // "second", "first".
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        bus.RemoveEventListener("ON_COIN_CHANGE", first);
        bus.RemoveEventListener("ON_COIN_CHANGE", second);
        bus.EventTrigger("ON_COIN_CHANGE");
        Assert.Empty(calls);
        // Removing the last listener empties the entry but keeps its name in eventDic.
        Assert.True(bus.eventDic.ContainsKey("ON_COIN_CHANGE"));
    }

    [Fact]
    public void Typed_events_pass_their_value_and_unknown_names_or_wrong_types_do_nothing()
    {
        using var host = GameBoot.Start();
        var bus = TamselSDK_EventCenter.GetInstance();
        var got = new List<float>();
        bus.AddEventListener<float>("progressUpdate", v => got.Add(v));
        bus.EventTrigger("progressUpdate", 0.25f);
        bus.EventTrigger("progressUpdate");          // wrong kind: ignored
        bus.EventTrigger("nobody", 1f);               // unknown: ignored
        bus.RemoveEventListener("nobody", () => { }); // unknown: ignored
        Assert.Equal(new[] { 0.25f }, got);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_later_ones_still_hear_the_event()
    {
        using var host = GameBoot.Start();
        using var log = new LogCapture();
        var bus = TamselSDK_EventCenter.GetInstance();
        var heard = new List<string>();
        // Added before the working listener, so that one is reached only if the exception is
        // caught per listener and not around the whole event.
        bus.AddEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, () => throw new InvalidOperationException("broken label"));
        bus.AddEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, () => heard.Add("coins " + TamselSDK_CoinData.coin));
        bus.AddEventListener<float>("progressUpdate", _ => throw new InvalidOperationException("broken bar"));
        bus.AddEventListener<float>("progressUpdate", v => heard.Add("progress " + v));

        // AddCoin raises ON_COIN_CHANGE itself, so this also shows that a broken listener does not
        // throw into the code that changed the balance.
        TamselSDK_CoinData.AddCoin(5);
        bus.EventTrigger("progressUpdate", 0.5f);
        Assert.Equal(new[] { "coins " + TamselSDK_CoinData.coin, "progress 0.5" }, heard);
        Assert.True(log.Has(LogLevel.Error, "broken label"));
        Assert.True(log.Has(LogLevel.Error, "broken bar"));
    }

    [Fact]
    public void Listener_may_unsubscribe_itself_while_the_event_runs()
    {
        using var host = GameBoot.Start();
        var bus = TamselSDK_EventCenter.GetInstance();
        var count = 0;
        // Declared before the lambda so that the lambda can capture the variable and pass its own
        // delegate to the removal.
        Action? self = null;
        self = () => { count++; bus.RemoveEventListener("tick", self!); };
        bus.AddEventListener("tick", self);
        // The first trigger changes the listener list while it is being run; the second must find
        // nobody left, so the count stays at 1.
        bus.EventTrigger("tick");
        bus.EventTrigger("tick");
        Assert.Equal(1, count);
    }
}
