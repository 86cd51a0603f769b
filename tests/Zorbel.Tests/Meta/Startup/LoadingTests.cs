/*
 * Boots a headless game host, loads the loading scene and steps it frame by frame to check the
 * progress bar, the choice of level, the age notice and the hand-over to the game scene. State is
 * read back from the Zorbel_Loading component and from static holders such as Zorbel_GlobalValue,
 * so stored progress and a slow load must be set up before LoadScene. Two further tests cover the
 * wide-screen scale, which needs no host, and the counter reset on a scene jump.
 */
using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;
using Zorbel.Play.Scene;
using Zorbel.Tests.Framework;
using Zorbel.Tests.Meta.Home;

namespace Zorbel.Tests.Meta.Startup;

public class LoadingTests
{
    /// <summary>The game scene's background load takes <paramref name="prepareFrames"/> frames before it may be let in.</summary>
    private static void SlowGameLoad(Runtime runtime, int prepareFrames)
    {
        IEnumerator<float> slow()
        {
            // The cast keeps this from being an integer division, which would give 0 until the
            // last step. With 118 frames the values run from about 0.0085 to exactly 1.
            for (var i = 1; i <= prepareFrames; i++) yield return i / (float)prepareFrames;
        }
        // Keeps the real name and Build, so only the length of the load changes and the scene that
        // opens is the real one.
        runtime.Scenes.Register(ZorbelGameScene.Name, ZorbelGameScene.Build, slow);
    }

    [Fact]
    public void A_load_that_takes_two_seconds_leaves_the_bar_at_2_4_and_it_fills_in_1_4_seconds_then_the_game_opens()
    {
        using var host = GameBoot.Start();
        SlowGameLoad(host.Runtime, 118);
        host.Runtime.Scenes.LoadScene(ZorbelLoadingScene.Name);
        var loading = host.Find<Zorbel_Loading>("Canvas/loading");
        Assert.True(host.StepUntil(() => loading.isPreLoadSceneOver, 200));
        Assert.InRange(host.FrameCount, 119, 122);
        // The bar stood at 2.4 and has taken its first step of a 1.4 s run to 100 (97.6 / 84 frames).
        Assert.InRange(loading.jindu, 3.5f, 3.62f);
        // Counted from the bar's first step: about 84 frames to full and 6 more at full make 90,
        // inside the range of 88 to 93.
        var start = host.FrameCount;
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.ActiveScene.Name == ZorbelGameScene.Name, 200));
        // 1.4 s to full, 0.1 s more at full, then the scene is let in.
        Assert.InRange(host.FrameCount - start, 88, 93);
    }

    [Fact]
    public void The_bar_shows_its_percentage_rounded_and_never_passes_100()
    {
        using var host = GameBoot.Start();
        SlowGameLoad(host.Runtime, 600);
        host.Runtime.Scenes.LoadScene(ZorbelLoadingScene.Name);
        var loading = host.Find<Zorbel_Loading>("Canvas/loading");
        // No frame is stepped before the reads below, so setting jindu must itself update label
        // and fill. The label rounds 42.6 to 43%, while the fill keeps 0.426.
        loading.jindu = 42.6f;
        Assert.Equal("43%", loading.lab_value!.Value);
        Assert.Equal(0.426f, loading.img_value!.FillAmount, 3);
        loading.jindu = 180f;
        Assert.Equal(100f, loading.jindu);
        Assert.Equal("100%", loading.lab_value.Value);
    }

    [Fact]
    public void A_first_start_opens_level_1_and_keeps_the_age_notice_and_starts_the_music()
    {
        using var host = GameBoot.Start();
        Zorbel.Content.Zorbel_SoundBank.Shared.Music!.Ensure("bgm1");
        host.Runtime.Scenes.LoadScene(ZorbelLoadingScene.Name);
        host.Step(2);
        Assert.Equal(1, Zorbel_GlobalValue.goLV);
        Assert.False(TamselSDK_StorageMgr.GetInstance().JudgeHasKey(Zorbel_Loading.AgeOkKey, false));
        Assert.Contains(TamselSDK_AudioMgr.GetInstance().audioList, s => s.Clip?.Name == "bgm1");
        Assert.Equal(60, host.Runtime.Time.TargetFrameRate);
        // The manager is null until the game scene exists; null == 1 is false, so stepping simply
        // goes on.
        Assert.True(host.StepUntil(() => Zorbel_GameManager.instance?.curLV == 1, 300));
    }

    [Fact]
    public void After_winning_level_7_the_next_start_opens_level_8_and_skips_the_age_notice()
    {
        using var host = GameBoot.Start();
        HomeScene.StoreProgress(null, null, tempLv: 8);
        host.Runtime.Scenes.LoadScene(ZorbelLoadingScene.Name);
        host.Step();
        Assert.Equal(8, Zorbel_GlobalValue.goLV);
        // The fallback is 0, so reading 1 proves that the key was really stored.
        Assert.Equal(1, TamselSDK_StorageMgr.GetInstance().GetInt(Zorbel_Loading.AgeOkKey, 0, false));
        Assert.True(host.StepUntil(() => Zorbel_GameManager.instance?.curLV == 8, 300));
    }

    [Fact]
    public void A_video_shown_for_an_interstitial_pays_50_coins()
    {
        using var host = GameBoot.Start();
        host.Runtime.Scenes.LoadScene(ZorbelLoadingScene.Name);
        host.Step();
        var before = TamselSDK_CoinData.coin;
        // Throws if nothing has set the callback by now, so the test also fails when the loading
        // scene leaves it unset.
        TamselSDKManager.GetInstance().spotVideoSuccessCall!.Invoke();
        Assert.Equal(before + 50, TamselSDK_CoinData.coin);
    }

    /// <summary>
    /// The expected values follow (h / w) / (1280 / 720), capped at 1: 1100 / 720 gives 0.859375,
    /// and 1600 / 720 would give 1.25 but stays at 1.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, 0.75f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(720, 1600, 1f)]
    [InlineData(720, 1100, 0.859375f)]
    public void The_wide_screen_scaler_shrinks_a_layout_between_three_quarters_and_full_size(float w, float h, float scale) =>
        Assert.Equal(scale, Zorbel_IpadScaler.ScaleFor(w, h), 4);

    [Fact]
    public void A_scene_jump_starts_the_tween_counter_afresh()
    {
        using var host = GameBoot.Start();
        // Any value but 0 would do; it makes the reset visible.
        Zorbel_GlobalValue.sortInd = 57;
        Zorbel.Board.Zorbel_Func.JumpScene(ZorbelHomeScene.Name);
        host.Step();
        Assert.Equal(0, Zorbel_GlobalValue.sortInd);
        Assert.Equal(ZorbelHomeScene.Name, host.Runtime.Scenes.ActiveScene.Name);
    }
}
