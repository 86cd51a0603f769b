/*
 * Checks the coin balance from the first boot to the label on screen. TamselSDK_CoinData holds the
 * balance in a static value, writes it to storage as text and announces it through the event
 * center, so most tests change it with AddCoin and then compare memory, storage and the announced
 * values. Restarting PlayerGame on the same folder shows what really persists. The remaining tests
 * change storage directly, by deleting or editing the key, and expect the balance in memory to
 * follow.
 */
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Tests.Framework.Coins;

public class CoinTests
{
    private static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private static TamselSDK_StorageMgr Storage => TamselSDK_StorageMgr.GetInstance();

    private static string StoredGold() => Storage.store.GetString(TamselSDK_GlobalValue.Key_Gold, "<none>");

    /// <summary>The balance seen by each "ON_COIN_CHANGE" listener call, in order.</summary>
    private static List<float> BalancesAnnounced()
    {
        var seen = new List<float>();
        // The balance is read inside the listener, so an event raised before the new value is set
        // would show up as a wrong entry. Call this after the boot and after any set-up changes
        // that should not be listed.
        TamselSDK_EventCenter.GetInstance().AddEventListener(TamselSDK_CoinData.ON_COIN_CHANGE, () => seen.Add(TamselSDK_CoinData.coin));
        return seen;
    }

    [Fact]
    public void A_new_install_starts_with_20_coins_once_and_keeps_what_it_has_across_restarts()
    {
        using var game = new PlayerGame(Noon);
        Assert.Equal(20f, TamselSDK_CoinData.coin);
        Assert.Equal("20", StoredGold());

        // Spending down to exactly 0 is allowed. The stored "0" must still count as an existing
        // balance after the restart, or the player would be given 20 coins again.
        Assert.True(TamselSDK_CoinData.AddCoin(-20));
        game.Restart();
        Assert.Equal(0f, TamselSDK_CoinData.coin);
        Assert.Equal("0", StoredGold());

        Assert.True(TamselSDK_CoinData.AddCoin(7));
        game.Restart();
        game.Restart();
        Assert.Equal(7f, TamselSDK_CoinData.coin);
    }

    [Fact]
    public void AddCoin_changes_stores_and_announces_the_balance_and_refuses_to_overspend()
    {
        using var game = new PlayerGame(Noon);
        var announced = BalancesAnnounced();

        Assert.False(TamselSDK_CoinData.AddCoin(-30, 0));
        Assert.Empty(announced);
        Assert.Equal(20f, TamselSDK_CoinData.coin);
        Assert.Equal("20", StoredGold());

        // The balance runs 20, 22.5, 0, 0, 50, 50: the refused -1 and NaN change nothing and
        // announce nothing. NaN needs its own case because comparisons such as "less than zero"
        // are false for it.
        Assert.True(TamselSDK_CoinData.AddCoin(2.5f));
        Assert.True(TamselSDK_CoinData.AddCoin(-22.5f, 0.3f));
        Assert.False(TamselSDK_CoinData.AddCoin(-1));
        Assert.True(TamselSDK_CoinData.AddCoin(50));
        Assert.False(TamselSDK_CoinData.AddCoin(float.NaN));

        Assert.Equal(new[] { 22.5f, 0f, 50f }, announced);
        Assert.Equal("50", StoredGold());
        // The same text must also reach onFileBase, and the key is registered as a string although
        // the balance is a float.
        Assert.Equal("50", Storage.onFileBase!.GetDataByKey(TamselSDK_GlobalValue.Key_Gold));
        Assert.Equal(TamselSDK_StorageMgr.TypeString, Storage.GetAllKey()[TamselSDK_GlobalValue.Key_Gold]);
    }

    [Theory]
    [InlineData(20f, 20f, true)]
    [InlineData(20f, 20.5f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, false)]
    public void CheckCoinEnough_is_true_when_the_balance_covers_the_need(float balance, float need, bool expected)
    {
        using var game = new PlayerGame(Noon);
        // A new install holds 20, so adding the difference gives the row's balance: a balance of 0
        // needs AddCoin(-20).
        TamselSDK_CoinData.AddCoin(balance - TamselSDK_CoinData.coin);
        Assert.Equal(expected, TamselSDK_CoinData.CheckCoinEnough(need));
    }

    [Fact]
    public void A_full_storage_delete_resets_the_balance_to_the_new_install_value_and_it_stays_so()
    {
        using var game = new PlayerGame(Noon);
        TamselSDK_CoinData.AddCoin(130);
        game.Host.Step();
        // Listening starts after the change to 150, so the list holds just what the delete
        // announces.
        var announced = BalancesAnnounced();

        Storage.DelateKey();

        // The old 150 must not come back from the cloud-save mirror, now or after a restart.
        Assert.Equal(new[] { 20f }, announced);
        Assert.Equal(20f, TamselSDK_CoinData.coin);
        Assert.Equal("20", StoredGold());
        Assert.NotEqual("150", Storage.onFileBase!.GetDataByKey(TamselSDK_GlobalValue.Key_Gold));
        game.Restart();
        Assert.Equal(20f, TamselSDK_CoinData.coin);
    }

    [Fact]
    public void Deleting_or_editing_Key_Gold_in_the_inspector_reloads_the_balance()
    {
        using var game = new PlayerGame(Noon);
        TamselSDK_CoinData.AddCoin(80);
        var announced = BalancesAnnounced();

        // With the key gone the balance goes from 100 back to the new-install 20, without a
        // restart.
        Storage.DelateKey(TamselSDK_GlobalValue.Key_Gold);
        Assert.Equal(20f, TamselSDK_CoinData.coin);

        Storage.FixedKey(TamselSDK_GlobalValue.Key_Gold, "75");
        Assert.Equal(75f, TamselSDK_CoinData.coin);

        // Text that is not a number leaves the balance as it was.
        Storage.FixedKey(TamselSDK_GlobalValue.Key_Gold, "lots");
        Assert.Equal(75f, TamselSDK_CoinData.coin);

        // The unreadable edit is announced too, with the unchanged balance, which is why 75
        // appears twice.
        Assert.Equal(new[] { 20f, 75f, 75f }, announced);
        game.Restart();
        // On a boot there is no earlier balance to keep, so unreadable text gives 0. The 20
        // starting coins are not granted because the key exists, and its text is left as it was.
        Assert.Equal(0f, TamselSDK_CoinData.coin);
        Assert.Equal("lots", StoredGold());
    }

    [Fact]
    public void A_coin_label_shows_the_balance_follows_it_and_stops_when_destroyed()
    {
        using var game = new PlayerGame(Noon);
        // Changed before the labels exist, so the 25 they show must come from reading the balance
        // and not from an event.
        TamselSDK_CoinData.AddCoin(5);
        var shown = new GameObject("shown").AddComponent<Text>();
        var labelObject = new GameObject("coinLabel");
        labelObject.AddComponent<TamselSDK_CoinLable>().txt = shown;
        var ownText = new GameObject("ownText");
        var own = ownText.AddComponent<Text>();
        // No txt is assigned here, so this label has to find the Text on its own object.
        ownText.AddComponent<TamselSDK_CoinLable>();

        game.Host.Step();
        Assert.Equal("25", shown.Value);
        Assert.Equal("25", own.Value);

        TamselSDK_CoinData.AddCoin(-12.5f);
        // No frame is stepped after AddCoin: the label is updated by the event itself.
        Assert.Equal("12.5", shown.Value);

        labelObject.Destroy();
        game.Host.Step();
        TamselSDK_CoinData.AddCoin(100);
        // The destroyed label's Text lives on another object and keeps its old value, while the
        // remaining label moves on to 12.5 + 100.
        Assert.Equal("12.5", shown.Value);
        Assert.Equal("112.5", own.Value);
    }
}
