using System.Globalization;
using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>
/// An awarded booster: it pops in at the centre with "+n" and a turning halo, arcs to its button,
/// flashes and bounces there, rises and fades; the boosters are credited only when it has finished.
/// </summary>
public class Zorbel_flyItem : Component
{
    /// <summary>The item's time factor: every step of the flight is this many tenths of a second.</summary>
    public const float TimeFactor = 2f;

    private static int _running { get => RunningSlot.Value; set => RunningSlot.Value = value; }
    private static readonly ContextSlot<int> RunningSlot = new();

    public Zorbel_propBtn? curAddBtn;
    public int curNum;
    public Vector3 curTargetPos;
    public bool isDoing;

    public Image? img;
    public Text? lab_num;
    public Image? cycle;
    public Image? baidi;
    public GameObject? scaleObj;
    [SerializeField] internal CanvasGroup? group;

    private string _tweenID = "";

    /// <summary>Flies <paramref name="num"/> boosters to <paramref name="btn"/> at <paramref name="targetPos"/> (in the parent's space).</summary>
    public void init(Zorbel_propBtn btn, int num, Vector3 targetPos)
    {
        curAddBtn = btn;
        curNum = num;
        curTargetPos = targetPos;
        isDoing = true;
        _tweenID = "flyItem" + (++_running).ToString(CultureInfo.InvariantCulture);
        const float t = TimeFactor;
        if (lab_num is not null)
        {
            lab_num.Value = "+" + num.ToString(CultureInfo.InvariantCulture);
            lab_num.Color = lab_num.Color.WithAlpha(0);
        }
        if (img is not null) img.Sprite = Zorbel_ballImgsSkeManager.GetBallImg("big_" + btn.info.imgUrl);
        if (cycle is not null) cycle.Color = cycle.Color.WithAlpha(0);
        if (baidi is not null) baidi.Color = baidi.Color.WithAlpha(0);
        if (group is not null) group.Alpha = 1;
        if (scaleObj is not null) scaleObj.LocalScale = Vector3.One;
        var go = GameObject;
        go.LocalScale = Vector3.Zero;

        var s = Tweens.Sequence().SetId(_tweenID).SetOwner(go);
        s.Append(go.TweenScale(1f, 0.1f * t));
        if (lab_num is not null) s.Append(lab_num.TweenFade(1f, 0.2f * t));
        s.Append(go.TweenScale(0.8f, 0.1f * t));
        s.Append(go.TweenScale(1f, 0.1f * t));
        s.AppendCallback(() => turnHalo());
        if (cycle is not null) s.Append(cycle.TweenFade(1f, 0.2f));
        if (cycle is not null) s.Append(cycle.TweenFade(0f, 0.2f * t));
        if (lab_num is not null) s.Append(lab_num.TweenFade(0f, 0.2f));
        s.Append(go.TweenLocalPath(arc(go.LocalPosition, targetPos), 0.1f * t));
        s.AppendCallback(arrive);
    }

    /// <summary>Halfway across on the target's side, raised by half that distance above the target; then the target.</summary>
    private static Vector3[] arc(Vector3 from, Vector3 to)
    {
        var half = (to.X - from.X) / 2f;
        var middle = new Vector3(from.X + half, to.Y + MathF.Abs(half), 0);
        return [middle, to];
    }

    private void turnHalo()
    {
        if (cycle is null) return;
        var halo = cycle.GameObject;
        halo.LocalEulerZ = 0;
        halo.TweenLocalRotateZ(-360f, 3f).SetEase(Ease.Linear).SetLoops(-1).SetId(_tweenID);
    }

    /// <summary>Flash, bounce, rise and fade at the button; the stock is credited at the very end.</summary>
    private void arrive()
    {
        const float t = TimeFactor;
        var go = GameObject;
        var s = Tweens.Sequence().SetId(_tweenID).SetOwner(go);
        if (baidi is not null) s.Append(baidi.TweenFade(1f, 0.1f * t));
        s.AppendCallback(() => { if (scaleObj is not null) scaleObj.LocalScale = Vector3.Zero; });
        if (baidi is not null) s.Append(baidi.TweenFade(0f, 0.1f * t));
        if (scaleObj is not null)
        {
            s.Append(scaleObj.TweenScale(1.2f, 0.1f * t));
            s.Append(scaleObj.TweenScale(1f, 0.1f * t));
            s.Append(scaleObj.TweenScale(1.1f, 0.1f * t));
            if (cycle is not null) s.Append(cycle.TweenFade(1f, 0.2f * t));
            s.Join(scaleObj.TweenScale(1f, 0.2f * t));
        }
        s.Append(go.TweenLocalMoveY(curTargetPos.Y + 120f, 0.2f * t));
        if (group is not null) s.Join(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.2f * t));
        s.AppendCallback(finish);
    }

    private void finish()
    {
        Tweens.Kill(_tweenID);
        isDoing = false;
        if (curAddBtn is { } btn) Zorbel_propData.addProp(btn.propType2, curNum);
    }

    /// <summary>A flight cut short by the scene closing still credits what it carried.</summary>
    protected override void OnDestroy()
    {
        if (!isDoing) return;
        isDoing = false;
        if (curAddBtn is { } btn) Zorbel_propData.addProp(btn.propType2, curNum);
    }
}
