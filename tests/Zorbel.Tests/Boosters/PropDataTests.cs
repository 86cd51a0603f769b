/*
 * Covers the booster data behind the buttons: the ball id and price of each type, the stored
 * stock, and the cooldown overlay. The stock goes through storage, so a host must be running
 * before it is read or written. The restart case opens two hosts in turn on one data folder.
 */
using Zorbel.Engine.Testing;
using Zorbel.Framework;
using Zorbel.Play;
using Zorbel.Tests.Framework;
using static Zorbel.Board.Zorbel_ENUM_originalBallType;

namespace Zorbel.Tests.Boosters;

public class PropDataTests
{
    [Theory]
    [InlineData(flashBallBeProactive, 904, 300f)]
    [InlineData(fireBall, 903, 350f)]
    [InlineData(bomb, 902, 200f)]
    [InlineData(universalBall, 901, 200f)]
    public void Each_booster_has_its_ball_and_price(Zorbel.Board.Zorbel_ENUM_originalBallType type, int id, float price)
    {
        using var host = GameBoot.Start();
        var row = Zorbel_propData.getPropInfo(type);
        Assert.Equal(id, row.id);
        Assert.Equal(price, Zorbel_propData.priceOf(row));
    }

    [Fact]
    public void The_stock_keeps_one_record_per_type_in_first_credit_order_and_survives_a_restart()
    {
        // Both hosts share this folder, so what the second one reads can only come from what the
        // first one stored.
        var folder = GameBoot.UseFreshDataFolder();
        using (var host = GameBoot.StartIn(folder))
        {
            Assert.Empty(Zorbel_propData.getPropNum());
            Assert.Equal(0, Zorbel_propData.getPropNum(bomb));
            Zorbel_propData.addProp(fireBall, 2);
            Zorbel_propData.addProp(bomb, 1);
            // A spend updates the existing fire ball record, 2 - 1 = 1, and keeps its place ahead
            // of the bomb.
            Zorbel_propData.addProp(fireBall, -1);
            Assert.Equal([(int)fireBall, (int)bomb], Zorbel_propData.getPropNum().Select(r => r.type));
            // A type that is no booster yields a row with id 0 instead of null or an exception.
            Assert.Equal(0, Zorbel_propData.getPropInfo(metal).id);
            host.Step();
        }
        using (GameBoot.StartIn(folder))
        {
            Assert.Equal(1, Zorbel_propData.getPropNum(fireBall));
            Assert.Equal(1, Zorbel_propData.getPropNum(bomb));
        }
    }

    [Fact]
    public void A_damaged_stock_reads_as_empty_and_is_written_afresh()
    {
        using var host = GameBoot.Start();
        // Overwrites the stored text with broken JSON; reading must give an empty list, and the
        // next credit must replace the text with a valid record.
        TamselSDK_StorageMgr.GetInstance().SetString(Zorbel_propData.StorageKey, "{not json");
        Assert.Empty(Zorbel_propData.getPropNum());
        Zorbel_propData.addProp(bomb, 1);
        Assert.Equal(1, Zorbel_propData.getPropNum(bomb));
    }

    [Fact]
    public void The_cooldown_overlay_drains_over_five_seconds_then_hides()
    {
        using var host = GameBoot.Start();
        var go = new Zorbel.Engine.Core.GameObject("shader");
        var image = go.AddComponent<Zorbel.Engine.Ui.Image>();
        var shader = go.AddComponent<Zorbel_btnShader>();
        // Hidden first, so that the active check below proves ShowTimeDown itself brings the
        // overlay back.
        go.SetActive(false);
        shader.ShowTimeDown();
        Assert.True(go.ActiveSelf);
        Assert.Equal(1f, image.FillAmount);
        host.StepSeconds(2.5);
        // Half of the five seconds leaves about 0.5; the range allows for frame steps.
        Assert.InRange(image.FillAmount, 0.4f, 0.6f);
        // The total is now 5.2 seconds, just past the end of the drain.
        host.StepSeconds(2.7);
        Assert.False(go.ActiveSelf);
    }
}
