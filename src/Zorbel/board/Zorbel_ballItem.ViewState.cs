using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Board;

/// <summary>The view's state for its art, decorations, covers and animations (the flight keeps its own).</summary>
public partial class Zorbel_ballItem
{
    /// <summary>Tray effects attached by <see cref="setShootBallInfo"/>.</summary>
    public GameObject? shootEffect;
    public GameObject? hitSke;

    /// <summary>Resting scale in the tray.</summary>
    public float initScale = 1;

    /// <summary>Flame decoration of a fire ball, and the mask that clips it.</summary>
    public GameObject? huoqiu_huoxing;
    public GameObject? curMask;

    /// <summary>Fuse decoration of a bomb.</summary>
    public GameObject? bomb_hm;

    /// <summary>Resting local positions of the art node and of the fuse.</summary>
    public Vector3 shakeInitPos;
    public Vector3 shakeBomb;

    /// <summary>A cover hit is waiting to be shown, and what runs after it is.</summary>
    public bool isDoingEliminateBallOneStemp;
    public Action? doEliminateBallOneStempEvent;

    /// <summary>Tray state (the tray sets it).</summary>
    public bool isChanging;

    /// <summary>An aim-dot pulse is running.</summary>
    public bool isDoingLineScale;

    /// <summary>Timer of a delayed idle start; of the last pending bump.</summary>
    public int doSkeAniSchInd = -1;
    public int addOutsideForceSchID = -1;

    /// <summary>The two sniper shot effects, made on first use.</summary>
    public List<GameObject>? snipeAniArr;

    /// <summary>The colour-blind symbol drawn over the ball, when symbols are on.</summary>
    [SerializeField] public GameObject? symbolObj;

    /// <summary>Setting it turns the view about z to the value (degrees).</summary>
    public float angleTween
    {
        get => GameObject.LocalEulerZ;
        set => GameObject.LocalEulerZ = value;
    }

    private float _roundAngle;

    /// <summary>Setting it puts the view on the circle of radius 60 around the tray centre at that angle (degrees from +x, counter-clockwise).</summary>
    public float roundAngleTween
    {
        get => _roundAngle;
        set
        {
            _roundAngle = value;
            var a = value * MathF.PI / 180f;
            GameObject.LocalPosition = new Vector3(MathF.Cos(a) * TrayRadius, MathF.Sin(a) * TrayRadius, 0);
        }
    }

    /// <summary>Radius of the tray's swap orbit.</summary>
    public const float TrayRadius = 60f;

    private Engine.Animation.SkeletonGraphic? skeGraphic => ske?.GetComponent<Engine.Animation.SkeletonGraphic>();

    private Image? imgImage => img?.GetComponent<Image>();
}
