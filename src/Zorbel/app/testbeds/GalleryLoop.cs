using Zorbel.Board;
using Zorbel.Content;
using Zorbel.Engine.Core;

namespace Zorbel.App;

/// <summary>
/// Replays the gallery's animations every <see cref="Period"/> seconds, timed so that a still
/// taken 90 frames (1.5 s) after the scene opens catches every effect in the middle of its play.
/// </summary>
internal sealed class GalleryLoop : Component
{
    public const float Period = 1.6f;
    public const float FirstPlay = 1.22f;

    public GalleryBoard? board;
    private float _clock;
    private float _next = FirstPlay;
    private bool _opened;

    protected override void Update()
    {
        if (board is null) return;
        if (!_opened)
        {
            // The first frame's time is the scene's loading hitch; the replay clock starts after it.
            _opened = true;
            PlayAll(board);
            return;
        }
        _clock += Runtime.Current!.Time.DeltaTime;
        if (_clock < _next) return;
        _next += Period;
        PlayAll(board);
    }

    private static void PlayAll(GalleryBoard b)
    {
        foreach (var (skeleton, animation) in b.CoverReplays)
        {
            if (skeleton.IsDestroyed) continue;
            skeleton.GameObject.SetActive(true);
            skeleton.GetComponent<Zorbel_gameSkeItem>()?.stopLoopAni(false);
            skeleton.SetToSetupPose();
            skeleton.AnimationState?.ClearTracks();
            skeleton.Play(animation, false);
        }
        foreach (var (skeleton, animation) in b.EffectReplays)
        {
            skeleton.SetToSetupPose();
            skeleton.AnimationState?.ClearTracks();
            skeleton.Play(animation, false);
        }
        b.Effects.showEleminetEffect(b.BurstAt, "#f92303", null, false);
        b.Effects.showEleminetEffect(b.BurstAt + new System.Numerics.Vector3(90, 0, 0), "#1a61f4", null, false);
        b.Effects.showBombEffect(OnBoard(b, b.ExplosionAt));
        b.Effects.showBeFire(OnBoard(b, b.FireAt));
        foreach (var view in b.Bumped)
        {
            if (!view.IsDestroyed) view.addOutsideForce(view.GameObject.LocalPosition + new System.Numerics.Vector3(-30, 30, 0), 8, 0.05f);
        }
        // A removal and a fall through the real view code.
        b.View("2", b.RemovalAt.X, b.RemovalAt.Y)?.doEliminateBall(false, 0, "#fded00", 0.25f, null, null, false, true);
        b.View("6&53", b.FallAt.X, b.FallAt.Y)?.doDrop(0.2f, 0);
    }

    /// <summary>The world point of a spot given in the gallery board's space.</summary>
    private static System.Numerics.Vector3 OnBoard(GalleryBoard b, System.Numerics.Vector3 local)
    {
        var board = b.Effects.GameObject.Parent!;
        var world = board.TransformPoint(new System.Numerics.Vector2(local.X, local.Y));
        return new System.Numerics.Vector3(world.X, world.Y, 0);
    }
}
