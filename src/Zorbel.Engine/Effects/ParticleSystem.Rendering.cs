/*
 * Turns the live particles, the first _count slots of the store, into one sprite command each.
 * ColorOf and SizeOf supply the present look, and a particle that comes out transparent or without
 * size adds no command.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Effects;

public sealed partial class ParticleSystem
{
    protected internal override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        if (_count == 0) return;
        // World-space particles: world → this object's space → screen.
        var spaceToScreen = SimulationSpace == ParticleSpace.World ? GameObject.WorldToLocalMatrix * toScreen : toScreen;
        var tint = Color;
        // An additive material overrides Blend; with any other material, or none, Blend decides.
        var blend = Material?.Blend == BlendMode.Additive ? BlendMode.Additive : Blend;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var color = ColorOf(p) * tint;
            var alpha = color.A * context.Alpha;
            if (alpha <= 0f) continue;
            var size = SizeOf(p);
            if (size <= 0f) continue;
            var m = p.Rotation != 0f ? Matrix3x2.CreateRotation(p.Rotation * DegreesToRadians) : Matrix3x2.Identity;
            // M31 and M32 are the translation, so the particle spins about its own centre and is
            // then placed.
            m.M31 = p.Position.X;
            m.M32 = p.Position.Y;
            ref var c = ref context.Add(DrawKind.Sprite, this, m * spaceToScreen);
            c.Rect = new RectF(-size / 2f, -size / 2f, size, size);
            c.Sprite = Sprite;
            c.Color = color with { A = alpha };
            c.Material = Material;
            c.Blend = blend;
        }
    }
}
