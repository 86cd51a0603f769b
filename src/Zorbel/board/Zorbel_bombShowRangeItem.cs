using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Board;

/// <summary>One marker of a booster's range preview: a cell with a ball shows the bright look, an empty cell the faint one.</summary>
public class Zorbel_bombShowRangeItem : Component
{
    [SerializeField] public GameObject? noBall;
    [SerializeField] public GameObject? haveBall;
    [SerializeField] public Graphic? gra_haveBall;
    [SerializeField] public GameObject? endFade;
    public string tweenID = "";
    public CanvasGroup? canvasGroup_haveBall;
    public float oneAniTime = 1.5f;
    public bool isShowAni;

    /// <summary>The cell this marker shows.</summary>
    public Zorbel_GridInfoPBLL info { get; private set; }

    protected override void Awake()
    {
        Zorbel_GlobalValue.sortInd++;
        tweenID = "range" + Zorbel_GlobalValue.sortInd;
        var s = Zorbel_GlobalValue.ballScal;
        GameObject.LocalScale = new Vector3(s, s, 0);
    }

    /// <summary>
    /// Shows the marker on the cell of <paramref name="info"/>: type 2 always shows the ball look,
    /// type 1 only when the cell holds a ball. <paramref name="curTime"/> and <paramref name="isDoFade"/> change nothing.
    /// </summary>
    public void init(int type, Zorbel_GridInfoPBLL info, float curTime, bool isDoFade)
    {
        _ = curTime;
        _ = isDoFade;
        this.info = info;
        GameObject.LocalPosition = info.pos;
        GameObject.LocalScale = Vector3.One;
        var showBall = type == 2 || (type == 1 && info.hasBall);
        haveBall?.SetActive(showBall);
        noBall?.SetActive(!showBall);
    }
}
