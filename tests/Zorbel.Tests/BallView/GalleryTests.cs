/*
 * Boots the game, loads the gallery scene and inspects what the renderer is asked to draw after 90
 * steps, while an error sink listens.
 */
using Zorbel.App;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Tests.Framework;

namespace Zorbel.Tests.BallView;

public class GalleryTests
{
    [Fact]
    public void The_gallery_plays_without_errors_and_draws_its_effects_mid_play()
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message + Environment.StackTrace); }
        // Registered before the boot so that startup errors count too, and removed in the finally
        // block even when an assertion fails.
        Log.AddLocalSink(Sink);
        try
        {
            using var host = GameBoot.Start();
            host.Runtime.Scenes.LoadScene(GalleryScene.Name);
            host.Step(90);
            var sprites = new HashSet<string>();
            // Commands with alpha of 0.05 or less are ignored, so an effect that is practically
            // invisible does not count as drawn.
            foreach (var c in host.RenderList.Commands) if (c.Sprite is not null && c.Color.A > 0.05f) sprites.Add(c.Sprite.Name);
            Assert.True(errors.Count == 0, string.Join("\n", errors));
            Assert.Contains(EffectArt.Bolt, sprites);
            Assert.Contains(EffectArt.Droplet, sprites);
            Assert.Contains(EffectArt.Spark, sprites);
            Assert.Contains(EffectArt.Tracer, sprites);
            Assert.Contains(EffectArt.Ember, sprites);
        }
        finally { Log.RemoveLocalSink(Sink); }
    }
}
