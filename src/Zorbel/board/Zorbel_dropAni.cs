using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.Ui;
using Zorbel.Framework;

namespace Zorbel.Board;

/// <summary>
/// The fall of a dropping ball: it hops up and sideways, then gravity pulls it ever harder until
/// it is 1500 units below where it started, and the callback runs once.
/// </summary>
public class Zorbel_dropAni : Component
{
    /// <summary>How far below its start a falling node is finished.</summary>
    public const float FallDepth = 1500f;

    public Action? overCallBack;
    public float changeX;
    public float changeY;
    public Vector3 initPos;
    public float disY = 0.1f;
    public bool isConvertImg;
    public string sortInd = "";
    public float speed = 0.01f;
    public bool droping;

    private TimerHandler? _begin;

    protected override void Awake()
    {
        Zorbel_GlobalValue.sortInd++;
        sortInd = "dropAni" + Zorbel_GlobalValue.sortInd;
    }

    /// <summary>Starts the fall after <paramref name="delayTime"/>; the steps are per frame at 60 frames a second.</summary>
    public void doMove(Action? resovel, float changeX, float changeY, float disY, float delayTime, bool isConvertImg)
    {
        overCallBack = resovel;
        this.changeX = changeX;
        this.changeY = changeY;
        this.disY = disY;
        this.isConvertImg = isConvertImg;
        Tweens.Kill(sortInd);
        TamselSDKTimer.Once(delayTime, _begin ??= Begin, GameObject);
    }

    private void Begin()
    {
        initPos = GameObject.LocalPosition;
        droping = true;
    }

    protected override void Update()
    {
        if (!droping) return;
        var dt = Runtime.Current!.Time.DeltaTime;
        var p = GameObject.LocalPosition;
        GameObject.LocalPosition = new Vector3(p.X + changeX, p.Y + changeY, 0);
        changeY -= speed * dt * 60f;
        speed += dt * 0.05f * 60f;
        if (initPos.Y - GameObject.LocalPosition.Y <= FallDepth) return;

        droping = false;
        Tweens.Kill(sortInd);
        if (isConvertImg)
        {
            GameObject.SetActive(false);
            var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 1;
            if (Zorbel_boardEffects.instance?.imgPa is { } imgPa) GameObject.SetParent(imgPa, false);
        }
        overCallBack?.Invoke();
    }
}
