using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Board;

/// <summary>
/// The on-screen view of one ball on the board, in the tray or in flight. This file holds the
/// view's state and its template; set-up, animations and the flight live in files of their own.
/// </summary>
public partial class Zorbel_ballItem : Component
{
    /// <summary>Image art of the ball.</summary>
    [SerializeField] public GameObject? img;

    /// <summary>Skeletal art of the ball; exactly one of the two is active.</summary>
    [SerializeField] public GameObject? ske;

    /// <summary>Inner node holding the art; shaken, bumped and faded.</summary>
    [SerializeField] public GameObject? shakeObj;

    public GameObject? converImgObj;
    public GameObject? giftObj;
    public bool idBeDestory;
    public bool isShooting;
    public bool isAniCallBack;
    public Zorbel_originalBallTypeProperty curOriginalInfo;
    public Zorbel_coverTypeProperty curcoverInfo;
    public string actuallyColorHex = "#FFFFFF";
    public string actuallyID = "";
    public int ballInd;
    public string sortInd = "";
    public float convertObjDisX;
    public float convertObjDisY;

    /// <summary>Size of the ball art the scale is measured against.</summary>
    public const float ArtSize = 80f;

    protected override void Awake()
    {
        Zorbel_GlobalValue.sortInd++;
        sortInd = "ballScr" + Zorbel_GlobalValue.sortInd;
    }

    /// <summary>
    /// The ball view template: a root with the view component; under it the art node holding the
    /// ball image, the skeletal art (inactive until a ball needs it) and the colour-blind symbol.
    /// </summary>
    public static GameObject CreatePlainTemplate()
    {
        var root = GameObject.CreateTemplate("ballPre");
        root.AddRect(ArtSize, ArtSize);
        var shake = new GameObject("shakeObj", root);
        shake.AddRect(ArtSize, ArtSize);
        var image = new GameObject("img", shake);
        image.AddRect(ArtSize, ArtSize);
        image.AddComponent<Image>().RaycastTarget = false;
        var skeleton = new GameObject("ske", shake);
        skeleton.AddComponent<Engine.Animation.SkeletonGraphic>();
        skeleton.SetActive(false);
        var symbol = new GameObject("symbol", shake);
        symbol.AddRect(ArtSize, ArtSize);
        var symbolImage = symbol.AddComponent<Image>();
        symbolImage.RaycastTarget = false;
        symbolImage.Color = Color.White.WithAlpha(SymbolAlpha);
        symbol.SetActive(false);
        var view = root.AddComponent<Zorbel_ballItem>();
        view.img = image;
        view.ske = skeleton;
        view.shakeObj = shake;
        view.symbolObj = symbol;
        root.LocalPosition = Vector3.Zero;
        return root;
    }
}
