/*
 * Runs a fixed pool of 40 sprites as a particle fountain. Start creates the sprites and gives each
 * a random flight through Respawn; Update ages them, restarts those whose life is over and works
 * out position, scale and alpha from age alone. The four arrays are parallel: index i is the same
 * spark in each.
 */
using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>A fountain of soft additive sparks in the ball colours, rising from the object and fading out.</summary>
public sealed class ShowcaseSparks : Component
{
    private const int Count = 40;
    private readonly ShowcaseSprite[] _sparks = new ShowcaseSprite[Count];
    private readonly Vector2[] _velocity = new Vector2[Count];
    private readonly float[] _age = new float[Count];
    private readonly float[] _life = new float[Count];

    protected override void Start()
    {
        var sprite = GameArt.Sprites.TryGet(ShowcaseArt.Spark, out var s) ? s : null;
        for (var i = 0; i < Count; i++)
        {
            var go = ShowcaseBuilder.Node("spark" + i, GameObject, 0, 0, 26, 26);
            var g = go.AddComponent<ShowcaseSprite>();
            g.Sprite = sprite;
            g.Additive = true;
            g.RaycastTarget = false;
            // Must be stored before Respawn, which writes the colour through this array.
            _sparks[i] = g;
            Respawn(i);
            // Start the fountain already running, not as one burst.
            _age[i] = _life[i] * i / Count;
        }
    }

    protected override void Update()
    {
        var dt = Runtime.Current?.Time.DeltaTime ?? 0f;
        for (var i = 0; i < Count; i++)
        {
            _age[i] += dt;
            // Restarting before t is worked out keeps t below 1, so scale and alpha stay in range.
            if (_age[i] >= _life[i]) Respawn(i);
            var t = _age[i] / _life[i];
            var go = _sparks[i].GameObject;
            // The squared term bends the path down: at 200 units per second straight up, a spark
            // is at 200 - 140 = 60 after one second.
            var p = _velocity[i] * _age[i] + new Vector2(0, -140f) * _age[i] * _age[i];
            go.LocalPosition = new Vector3(p, 0);
            go.LocalScale = new Vector3(1.2f - 0.8f * t);
            var c = _sparks[i].Color;
            // Replaces only the alpha, so the tint chosen by Respawn lasts for the whole flight.
            _sparks[i].Color = c with { A = 1f - t };
        }
    }

    private void Respawn(int i)
    {
        var random = Runtime.Current!.Random;
        _age[i] = 0;
        _life[i] = 1.2f + random.Range(0, 100) / 100f;
        // Up to 0.55 radians, about 31 degrees, to either side of straight up.
        var angle = MathF.PI / 2 + (random.Range(0, 100) / 100f - 0.5f) * 1.1f;
        var speed = 160f + random.Range(0, 120);
        _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        var tint = ArtPalette.Balls[random.Range(0, ArtPalette.Balls.Length)];
        _sparks[i].Color = Color.FromBytes(tint.Red, tint.Green, tint.Blue);
    }
}
