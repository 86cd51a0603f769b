using System.Numerics;
using Zorbel.Engine.Animation;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;
using Zorbel.Tests.Engine.Ui;

namespace Zorbel.Tests.Engine.Rendering;

/// <summary>
/// Which motion counts as restless, and how a game left alone holds its picture: a real UI tree
/// stepped on the headless host's 60 Hz clock, observed, compared and shown the way the desktop's
/// frame gate does it.
/// </summary>
public class RestlessMotionTests
{
    private static readonly TextureData Texture = new("atlas", 64, 64);
    private static readonly Sprite Link = new("link", Texture, 0, 0, 20, 10);

    private sealed class Scene : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly RestlessMotion Motion = new();
        public readonly AmbientPresentRate Rate = new();
        public readonly Image Spinner;
        public readonly Image Ticker;
        public readonly SkeletonGraphic Chain;
        private readonly DrawnFrame _drawn;
        private readonly DamageRegion _damage = new();
        public bool SpinnerTurns = true;

        public Scene()
        {
            _drawn = new DrawnFrame { Motion = Motion };
            UiScene.AddImage(Ui.Canvas, "still", 200, 400, 100, 100);
            Spinner = UiScene.AddImage(Ui.Canvas, "spinner", -200, -300, 60, 60);
            Ticker = UiScene.AddImage(Ui.Canvas, "ticker", 0, 300, 80, 30);
            // A chain that rattles for a fifth of a second, then rests until its driver plays it again.
            var rig = new SkeletonData("chain");
            rig.AddBone("root");
            rig.AddSlot("link", "root", Link);
            rig.AddAnimation("rattle", 0.2f).Bone("root", TransformProperty.Rotation).AddKey(0, 0).AddKey(0.1f, 5).AddKey(0.2f, 0);
            Chain = UiScene.Add<SkeletonGraphic>(Ui.Canvas, "chain", 100, -100, 40, 40);
            Chain.SkeletonData = rig;
            Chain.RepeatsIdle = true;
        }

        /// <summary>Steps one frame (the spinner turning, the ticker moving once a second, the chain rattling every second) and shows it if it must be; true when it was.</summary>
        public bool Step(bool input = false)
        {
            if (SpinnerTurns) Spinner.GameObject.LocalEulerZ += 2f;
            if (Ui.Host.FrameCount % 60 == 0)
            {
                Ticker.GameObject.Rect!.AnchoredPosition += new Vector2(1, 0);
                Chain.Play("rattle", false);
            }
            Ui.Host.Step();
            var now = Ui.Host.Runtime.Time.UnscaledTime;
            Motion.Observe(Ui.Host.RenderList, now);
            Rate.Tick(now, input);
            if (_drawn.Compare(Ui.Host.RenderList, _damage) == FrameDifference.None || !Rate.ShowNow(now, input, _drawn)) return false;
            _drawn.Remember(Ui.Host.RenderList);
            Rate.Shown(now);
            return true;
        }

        /// <summary>Frames shown out of the next <paramref name="frames"/>.</summary>
        public int Shown(int frames)
        {
            var shown = 0;
            for (var i = 0; i < frames; i++)
                if (Step()) shown++;
            return shown;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Unbroken_motion_and_a_driven_idle_loop_are_restless_while_occasional_and_new_changes_are_not()
    {
        using var s = new Scene();
        s.Shown(60);
        // One second in: nothing has moved long enough yet.
        Assert.False(s.Motion.IsRestless(s.Spinner));
        Assert.False(s.Motion.IsRestless(s.Chain));
        s.Shown(120);
        Assert.True(s.Motion.IsRestless(s.Spinner));
        Assert.True(s.Motion.IsRestless(s.Chain));
        Assert.False(s.Motion.IsRestless(s.Ticker));
        Assert.False(s.Motion.IsRestless(null));

        // Stopping ends the spell; starting again begins a new one.
        s.SpinnerTurns = false;
        s.Shown(10);
        Assert.False(s.Motion.IsRestless(s.Spinner));
        s.SpinnerTurns = true;
        s.Shown(60);
        Assert.False(s.Motion.IsRestless(s.Spinner));

        // A chain whose driver stopped replaying it is an ordinary element again.
        s.Chain.RepeatsIdle = false;
        Assert.False(s.Motion.IsRestless(s.Chain));
    }

    [Fact]
    public void Left_alone_the_picture_holds_restless_motion_but_shows_other_changes_and_input_at_once()
    {
        using var s = new Scene();
        s.Ticker.GameObject.SetActive(false);
        // While the player may be watching, the spinner is shown at the ambient rate.
        Assert.InRange(s.Shown(120), 20, 45);
        Assert.False(s.Rate.Quiet(s.Ui.Host.Runtime.Time.UnscaledTime));

        s.Shown(9 * 60);
        Assert.True(s.Rate.Quiet(s.Ui.Host.Runtime.Time.UnscaledTime));
        Assert.Equal(0, s.Shown(60));
        Assert.True(s.Rate.Held > 0);

        // An element that only now appears, or one that moves after standing still, is shown at once.
        s.Ticker.GameObject.SetActive(true);
        Assert.True(s.Step());
        Assert.Equal(0, s.Shown(30));
        s.Ticker.GameObject.Rect!.AnchoredPosition += new Vector2(0, -200);
        Assert.True(s.Step());

        // The player is back: motion is shown again at the ambient rate.
        Assert.True(s.Step(input: true));
        Assert.InRange(s.Shown(60), 10, 25);
    }
}
