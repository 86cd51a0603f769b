using Zorbel.Engine.Animation;
using Zorbel.Engine.Rendering;

namespace Zorbel.Content;

/// <summary>
/// Writes one demonstration of the tutorial card: balls placed on a small board that fly, pop,
/// break and fall on cue. Every piece belongs to its animation only and is hidden otherwise.
/// </summary>
internal sealed class GuideStage
{
    public const float BallSize = 62f;

    private readonly SkeletonData _data;
    private readonly SkeletalAnimation _anim;
    private readonly string _prefix;
    private readonly Dictionary<string, List<(float, float)>> _alpha = new();
    private readonly Dictionary<string, List<(float, float)>> _scale = new();
    private readonly Dictionary<string, List<(float, float)>> _x = new();
    private readonly Dictionary<string, List<(float, float)>> _y = new();
    private readonly Dictionary<string, List<(float, float)>> _turn = new();

    public GuideStage(SkeletonData data, string animation, float duration)
    {
        _data = data;
        _anim = data.AddAnimation(animation, duration);
        _prefix = animation + "/";
    }

    /// <summary>A piece at (x, y) showing from the start.</summary>
    public string Piece(string id, string sprite, float x, float y, float size = BallSize, BlendMode blend = BlendMode.Alpha, bool shown = true) =>
        Piece(id, sprite, x, y, size, size, blend, shown);

    /// <summary>A piece of its own width and height.</summary>
    public string Piece(string id, string sprite, float x, float y, float width, float height, BlendMode blend = BlendMode.Alpha, bool shown = true)
    {
        var name = _prefix + id;
        _data.AddBone(name, "root", x, y);
        _data.Slot(name, name, sprite, width, height, 0f, blend);
        _alpha[name] = shown ? [(0f, 1f)] : [(0f, 0f)];
        _scale[name] = [(0f, 1f)];
        _x[name] = [(0f, x)];
        _y[name] = [(0f, y)];
        return name;
    }

    /// <summary>A colour ball by its image number ("1" … "6", or "a&amp;b" for two colours).</summary>
    public string Ball(string id, string image, float x, float y) => Piece(id, ColourBallArt.ImageName(image), x, y);

    /// <summary>The launcher ring the shots leave from.</summary>
    public void Launcher(float x, float y) => Piece("launcher", EffectArt.Ring, x, y, BallSize + 30f, BlendMode.Additive);

    /// <summary>The aim line: dots along the path, showing until the shot leaves at <paramref name="until"/>.</summary>
    public void AimDots(float until, params (float X, float Y)[] path)
    {
        var n = 0;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var from = new System.Numerics.Vector2(path[i].X, path[i].Y);
            var to = new System.Numerics.Vector2(path[i + 1].X, path[i + 1].Y);
            var steps = (int)(System.Numerics.Vector2.Distance(from, to) / 26f);
            for (var k = 1; k <= steps; k++)
            {
                var p = System.Numerics.Vector2.Lerp(from, to, k / (float)(steps + 1));
                var dot = Piece("dot" + n++, EffectArt.Glow, p.X, p.Y, 12f, BlendMode.Additive, shown: false);
                _alpha[dot] = [(0f, 0f), (0.05f + n * 0.01f, 0.9f), (until, 0.9f), (until + 0.15f, 0f)];
            }
        }
    }

    /// <summary>Moves a piece through points, arriving at each at its time.</summary>
    public void Move(string piece, params (float T, float X, float Y)[] keys)
    {
        foreach (var (t, x, y) in keys)
        {
            _x[piece].Add((t, x));
            _y[piece].Add((t, y));
        }
    }

    /// <summary>The removal pop: a quick swell, then gone.</summary>
    public void Pop(string piece, float t)
    {
        _scale[piece].AddRange([(t, 1f), (t + 0.1f, 1.25f), (t + 0.28f, 0f)]);
        _alpha[piece].AddRange([(t + 0.12f, 1f), (t + 0.28f, 0f)]);
    }

    /// <summary>Falls off the bottom from where it hangs, fading as it goes.</summary>
    public void Fall(string piece, float t, float drop = 330f)
    {
        var y = _y[piece][^1].Item2;
        var x = _x[piece][^1].Item2;
        _y[piece].AddRange([(t, y), (t + 0.15f, y + 14f), (t + 0.7f, y - drop)]);
        _x[piece].AddRange([(t, x), (t + 0.7f, x + 20f)]);
        _alpha[piece].AddRange([(t + 0.5f, 1f), (t + 0.7f, 0f)]);
    }

    /// <summary>Appears (fading and growing in) at <paramref name="t"/>.</summary>
    public void Appear(string piece, float t)
    {
        _alpha[piece].AddRange([(t, 0f), (t + 0.2f, 1f)]);
        _scale[piece].AddRange([(t, 0.3f), (t + 0.2f, 1f)]);
    }

    /// <summary>Turns for ever (degrees per second).</summary>
    public void Spin(string piece, float degreesPerSecond)
    {
        _turn[piece] = [(0f, 0f), (_anim.Duration, -degreesPerSecond * _anim.Duration)];
    }

    /// <summary>Shrinks and spins into a point (a ball swallowed).</summary>
    public void Swallow(string piece, float t, float x, float y)
    {
        _x[piece].AddRange([(t, _x[piece][^1].Item2), (t + 0.4f, x)]);
        _y[piece].AddRange([(t, _y[piece][^1].Item2), (t + 0.4f, y)]);
        _scale[piece].AddRange([(t, 1f), (t + 0.4f, 0f)]);
        _turn[piece] = [(0f, 0f), (t, 0f), (t + 0.4f, 540f)];
    }

    /// <summary>A bright burst that grows and fades where something happens.</summary>
    public void Burst(string id, float x, float y, float t, float size = 150f)
    {
        var ring = Piece(id, EffectArt.Ring, x, y, size, BlendMode.Additive, shown: false);
        _scale[ring] = [(0f, 0.2f), (t, 0.2f), (t + 0.35f, 1.2f)];
        _alpha[ring] = [(0f, 0f), (t, 0f), (t + 0.05f, 1f), (t + 0.4f, 0f)];
    }

    /// <summary>Writes the keys; call once when the stage is complete.</summary>
    public void Finish()
    {
        foreach (var (piece, keys) in _alpha) _anim.Fade(piece, Sorted(keys));
        foreach (var (piece, keys) in _scale) _anim.Scale(piece, Sorted(keys));
        foreach (var (piece, keys) in _x) _anim.Keys(piece, TransformProperty.X, Sorted(keys));
        foreach (var (piece, keys) in _y) _anim.Keys(piece, TransformProperty.Y, Sorted(keys));
        foreach (var (piece, keys) in _turn) _anim.Keys(piece, TransformProperty.Rotation, Sorted(keys));
    }

    private static (float, float)[] Sorted(List<(float, float)> keys)
    {
        var list = new List<(float, float)>(keys);
        list.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return list.ToArray();
    }
}
