/*
 * Checks the short messages, the loading overlay and the coin flight announcement through the
 * static calls in TamselSDK_CommonSimpleTool. Toasts live in a pool whose objects are deactivated
 * when they finish and taken again later, while the loading overlay is a single panel held by its
 * manager. Both build their template path from TamselSDK_GlobalValue.GameName, so changing that
 * name lets a test reach the missing-template case. Timing is tested by stepping the host to just
 * before and just after the expected moment.
 */
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Tests.Engine.Assets;

namespace Zorbel.Tests.Framework.Toast;

public class ToastTests
{
    private static TamselSDK_ShowToastMgr Toasts => TamselSDK_ShowToastMgr.GetInstance();

    [Fact]
    public void Two_toasts_in_one_frame_use_two_objects_and_a_later_one_reuses_the_first()
    {
        using var host = GameBoot.Start();
        TamselSDK_CommonSimpleTool.ShowToast("one");
        TamselSDK_CommonSimpleTool.ShowToast("two");
        host.Step();
        // The first toast is still showing when the second is requested, so the pool has to grow.
        Assert.Equal(2, Toasts.toastPool.Count);
        var (first, second) = (Toasts.toastPool[0], Toasts.toastPool[1]);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.Equal(["one", "two"], Toasts.toastPool.Select(t => t.GetComponent<TamselSDK_ShowToastBase>()!.txt!.Value));

        // Longer than the whole life of a toast, so both objects are free again.
        host.StepSeconds(3.1);
        Assert.False(first.ActiveSelf || second.ActiveSelf);
        TamselSDK_CommonSimpleTool.ShowToast("three");
        Assert.Equal(2, Toasts.toastPool.Count);
        Assert.True(first.ActiveSelf);
        Assert.Equal("three", first.GetComponent<TamselSDK_ShowToastBase>()!.txt!.Value);
        // Reuse moves the toast to the end of its parent's children, whatever place it had before.
        Assert.Equal(first.Parent!.ChildCount - 1, first.SiblingIndex);
    }

    [Fact]
    public void A_default_toast_grows_with_an_overshoot_stays_a_second_and_shrinks_384_above_the_centre()
    {
        using var host = GameBoot.Start();
        TamselSDK_CommonSimpleTool.ShowToast("hello");
        var toast = Toasts.toastPool[0];
        Assert.Equal(384f, toast.LocalPosition.Y, 2);
        var largest = 0f;
        // Samples every frame and keeps the maximum, because the test does not fix the frame in
        // which the overshoot peaks.
        for (var t = 0; t < 55; t++)
        {
            host.Step();
            largest = MathF.Max(largest, toast.LocalScale.X);
        }
        Assert.True(largest > 1.02f, $"no overshoot (largest scale {largest:F3})");
        host.StepSeconds(0.2);
        Assert.Equal(1f, toast.LocalScale.X, 3);
        // Still at full size, 1.05 s after the sampling loop.
        host.StepSeconds(0.85);
        Assert.Equal(1f, toast.LocalScale.X, 3);
        host.StepSeconds(0.93);
        // A wide range, because this only has to catch the toast partway through shrinking; the
        // next 0.2 s must finish it.
        Assert.InRange(toast.LocalScale.X, 0.05f, 0.8f);
        host.StepSeconds(0.2);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void Hiding_all_cuts_the_stay_short_and_a_new_game_name_rebuilds_the_pool()
    {
        using var host = GameBoot.Start();
        TamselSDK_CommonSimpleTool.ShowToast("a");
        host.StepSeconds(1.2);
        TamselSDK_CommonSimpleTool.HideAllToast();
        // Ends 2.3 s after the toast appeared. An undisturbed toast would still be visible then,
        // so only the hide call explains its absence.
        host.StepSeconds(1.1);
        Assert.False(Toasts.toastPool[0].ActiveSelf);

        var old = Toasts.toastPool[0];
        // No toast template exists under this name, so the next toast destroys the old objects,
        // leaves the pool empty and logs the path it looked for.
        TamselSDK_GlobalValue.GameName = "Other";
        using var log = new LogCapture();
        TamselSDK_CommonSimpleTool.ShowToast("b");
        host.Step();
        Assert.True(old.IsDestroyed);
        Assert.Empty(Toasts.toastPool);
        Assert.True(log.Has(LogLevel.Warning, "Other/prefab/other/toastNode"));
    }

    [Fact]
    public void An_early_hide_is_honoured_once_the_minimum_time_has_passed()
    {
        using var host = GameBoot.Start();
        TamselSDK_CommonSimpleTool.ShowLoading();
        var panel = TamselSDK_Loading.GetInstance().loadingPanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        host.StepSeconds(0.1);
        // Asked for after 0.1 s, but the panel is still up at 0.9 s and gone at 1.05 s: the
        // request is remembered until the minimum time is over.
        TamselSDK_CommonSimpleTool.HideLoading();
        host.StepSeconds(0.8);
        Assert.True(panel.isShow);
        host.StepSeconds(0.15);
        Assert.False(panel.isShow);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_overlay_nobody_hides_goes_after_five_seconds_and_its_spinner_turns()
    {
        using var host = GameBoot.Start();
        TamselSDK_CommonSimpleTool.ShowLoading();
        var panel = TamselSDK_Loading.GetInstance().loadingPanel!;
        var turn = panel.icon!.LocalEulerZ;
        // The two checks, at 4.9 s and 5.05 s, enclose the five-second limit.
        host.StepSeconds(4.9);
        Assert.True(panel.isShow);
        Assert.True(panel.icon.LocalEulerZ - turn > 250);
        host.StepSeconds(0.15);
        Assert.False(panel.isShow);

        // Shown again, it lasts its full time again.
        TamselSDK_CommonSimpleTool.ShowLoading();
        // If the used-up time of the first showing were carried over, the panel would already be
        // gone here.
        host.StepSeconds(0.5);
        Assert.True(panel.isShow);
    }

    [Fact]
    public void Without_an_overlay_template_the_callers_go_on_and_the_log_says_so()
    {
        using var host = GameBoot.Start();
        TamselSDK_GlobalValue.GameName = "Other";
        using var log = new LogCapture();
        TamselSDK_CommonSimpleTool.ShowLoading();
        // No panel was created, so hiding has to cope with a null loadingPanel.
        TamselSDK_CommonSimpleTool.HideLoading();
        Assert.True(log.Has(LogLevel.Warning, "Other/prefab/other/loading不存在"));
        Assert.Null(TamselSDK_Loading.GetInstance().loadingPanel);
    }

    [Fact]
    public void A_coin_flight_is_announced_with_its_record()
    {
        using var host = GameBoot.Start();
        TamselSDK_CoinAniNodeData? seen = null;
        TamselSDK_EventCenter.GetInstance().AddEventListener<TamselSDK_CoinAniNodeData>(TamselSDK_CommonSimpleTool.SHOW_COIN_ANI, d => seen = d);
        var data = new TamselSDK_CoinAniNodeData { fromPos = new(1, 2, 0), toPos = new(3, 4, 0) };
        TamselSDK_CommonSimpleTool.ShowCoinAni(data);
        // The listener receives the very object that was passed in, during the call itself, since
        // no frame is stepped.
        Assert.Same(data, seen);
    }
}
