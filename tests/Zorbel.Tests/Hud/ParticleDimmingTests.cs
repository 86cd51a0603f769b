/*
 * Follows the start alpha of the HUD's particles while panels open and close over them. Each test
 * builds a HudScene, works the pause panel by click, key or button callback, and lets half a
 * second pass before reading the result. The UI manager is shared, and asking it for the pause
 * panel gives null while that panel is closed. Dimming depends on whether a panel is still open,
 * not on the pause panel alone.
 */
using Zorbel.Content;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Framework;
using Zorbel.Play;

namespace Zorbel.Tests.Hud;

public class ParticleDimmingTests
{
    /// <summary>
    /// Joins the fixed effects and the level's own, so that one assertion covers both lists. An
    /// empty slot in fixedEffects would throw here.
    /// </summary>
    private static float[] Alphas(Zorbel_gameUIManager hud) =>
        hud.fixedEffects.Select(p => p!.StartColor.A.A).Concat(hud.gameEffects.Select(p => p.StartColor.A.A)).ToArray();

    [Fact]
    public void Pausing_dims_the_level_particles_and_resuming_from_the_last_panel_restores_them()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        var ballLook = new Zorbel.Engine.Core.GameObject("look", hud.GameObject);
        ballLook.AddComponent<ParticleSystem>();
        // Registering the same look twice must leave one entry. It also puts a level effect in the
        // list, so the alpha checks cover both kinds.
        hud.AddOrCutShowGameParticle(ballLook, true);
        hud.AddOrCutShowGameParticle(ballLook, true);
        Assert.Single(hud.gameEffects);
        // Assert.All passes on an empty sequence, so the alpha checks below prove something only
        // if there are particles to look at.
        Assert.NotEmpty(hud.fixedEffects);

        // An aim in progress is cancelled when the panel opens.
        var aim = Zorbel.Shot.Zorbel_touchManager.instance!;
        aim.canShoot = true;
        scene.Host.Pointer.Click(Center(hud.btn_set!.GameObject));
        scene.Seconds(0.5);
        var pause = TamselSDK_UIManager.GetInstance().GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName);
        Assert.NotNull(pause);
        Assert.All(Alphas(hud), a => Assert.Equal(Zorbel_gameUIManager.DimmedParticleAlpha, a));
        Assert.False(aim.canShoot);

        scene.Host.Pointer.Click(Center(pause!.btnResume!.GameObject));
        scene.Seconds(0.5);
        Assert.Null(TamselSDK_UIManager.GetInstance().GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName));
        Assert.All(Alphas(hud), a => Assert.Equal(1f, a));
    }

    [Fact]
    public void Closing_the_pause_panel_over_another_panel_keeps_the_particles_dimmed()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        Zorbel_testPanel.Open();
        scene.Seconds(0.5);
        // The callback toggles: the first call opens the pause panel and the second closes it. The
        // test panel beneath is still open, so the alphas must not go back to 1.
        hud.buttonCallBack("pause");
        scene.Seconds(0.5);
        hud.buttonCallBack("pause");
        scene.Seconds(0.5);
        Assert.Null(TamselSDK_UIManager.GetInstance().GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName));
        Assert.All(Alphas(hud), a => Assert.Equal(Zorbel_gameUIManager.DimmedParticleAlpha, a));
    }

    [Fact]
    public void Esc_opens_the_pause_panel_and_closes_it_but_leaves_other_panels_alone()
    {
        using var scene = new HudScene();
        var ui = TamselSDK_UIManager.GetInstance();
        void esc()
        {
            // The key stays down across one step so that a frame sees the press, and is released
            // before the wait so that the next call counts as a new press.
            scene.Host.Runtime.Input.KeyDown(Zorbel.Engine.Input.Key.Escape);
            scene.Host.Step();
            scene.Host.Runtime.Input.KeyUp(Zorbel.Engine.Input.Key.Escape);
            scene.Seconds(0.5);
        }

        esc();
        Assert.NotNull(ui.GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName));
        esc();
        Assert.Null(ui.GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName));

        // With the test panel open, Esc must not bring up the pause panel over it.
        Zorbel_testPanel.Open();
        scene.Seconds(0.5);
        esc();
        Assert.Null(ui.GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName));
    }

    [Fact]
    public void Pause_is_ignored_until_the_top_bar_is_in()
    {
        using var scene = new HudScene();
        var hud = scene.Hud;
        // Clearing actOver puts the HUD back to the state before its top bar has arrived; the
        // callback must then neither open the panel nor dim anything.
        hud.actOver = false;
        hud.buttonCallBack("pause");
        scene.Seconds(0.5);
        Assert.Null(TamselSDK_UIManager.GetInstance().GetPanel<Zorbel.Meta.Zorbel_PausePanel>(Zorbel_gameUIManager.PausePanelName));
        Assert.All(Alphas(hud), a => Assert.Equal(1f, a));
    }

    private static System.Numerics.Vector2 Center(Zorbel.Engine.Core.GameObject go)
    {
        var p = go.Position;
        return new System.Numerics.Vector2(p.X, p.Y);
    }
}
