using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>
/// The base of every dialog: a screen-sized object copied from a template, shown with a short pop
/// of its <see cref="window"/> while the <see cref="bg"/> dims in, closed with the reverse and then,
/// as a rule, destroyed. It owns the show and close state machine (four flags), the input shield
/// that swallows touches while the panel comes and goes, and tap-on-the-background-to-close.
/// </summary>
public partial class TamselSDK_BasePanel : Component
{
    public const string InputLayerName = "_inputLayer";

    // ----- set-up, from the panel's template -----

    /// <summary>The dimming background; its colour's alpha is animated.</summary>
    public Image? bg;

    /// <summary>The background's alpha when shown, in 1/255 steps.</summary>
    public float bgOpacity = 255f;

    /// <summary>The dialog body that pops.</summary>
    public GameObject? window;

    public TamselSDK_PopType popType = TamselSDK_PopType.None;
    public float showTime = 0.2f;
    public float closeTime = 0.2f;
    public bool needCleanAfterClose = true;

    /// <summary>The panel comes and goes on real time, so it still moves while the game's clock is stopped (a pause).</summary>
    [SerializeField] internal bool runsWhilePaused;

    /// <summary>The panel's root swallows every touch that reaches it for as long as it exists.</summary>
    public bool blockInput;

    /// <summary>Create the input shield <see cref="_inputLayer"/>.</summary>
    public bool needInputLayer = true;

    /// <summary>A tap on <see cref="bg"/> closes the panel.</summary>
    public bool touchBgClose;

    /// <summary>Called when the close finishes.</summary>
    public Action? closeEvent;

    /// <summary>The name under which the manager holds the panel.</summary>
    public string panelKey = "";

    // ----- run-time state -----

    protected GameObject? _inputLayer;
    protected float _windowX;
    protected float _windowY;
    protected Vector3 _windowScale = Vector3.One;
    protected float _windowOpacity = 1f;
    protected CanvasGroup? _windGroup;

    public bool _isShow { get; private set; }
    public bool _isClose { get; private set; }
    public bool _isShowOver { get; private set; }
    public bool _isCloseOver { get; private set; }

    /// <summary>The id of all this panel's tweens: the object's instance id followed by "panelTween".</summary>
    public string tweenID { get; private set; } = "";

    /// <summary>The input shield (null until made, and after the panel is destroyed).</summary>
    public GameObject? InputLayer => _inputLayer;

    /// <summary>The creation hook: runs when the panel object is created, before its first frame.</summary>
    protected override void Awake()
    {
        tweenID = GameObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "panelTween";
        if (blockInput) _addBlockInput();
        if (needInputLayer) _showInputLayer();
        if (window is not null)
        {
            var p = window.Position;
            _windowX = p.X;
            _windowY = p.Y;
            _windowScale = window.LocalScale;
            _windGroup = window.AddComponent<CanvasGroup>();
        }
        if (bg is not null && touchBgClose && bg.GetComponent<Button>() is null)
        {
            var button = bg.GameObject.AddComponent<Button>();
            button.Transition = SelectionTransition.None;
            button.OnClick.AddListener(() => TamselSDK_UIManager.GetInstance().HidePanel(panelKey));
        }
    }

    /// <summary>The destruction hook: the manager forgets the panel.</summary>
    protected override void OnDestroy()
    {
        TamselSDK_UIManager.GetInstance().RemovePanel(panelKey, this);
        _inputLayer = null;
    }

    /// <summary>Runs when the close finishes: calls <see cref="closeEvent"/>.</summary>
    public virtual void onClose() => closeEvent?.Invoke();

    /// <summary>Runs when the show finishes.</summary>
    public virtual void onShow() { }

    public virtual void onHide() { }

    /// <summary>Fills the panel (called by panels' own openers; nothing in the base).</summary>
    public virtual void OnInit() { }

    public virtual void OnInit<T>(T parm) { }

    /// <summary>Gives the root a fully transparent image, unless it has one, so the panel takes every touch that reaches it.</summary>
    protected void _addBlockInput()
    {
        if (GameObject.GetComponent<Image>() is not null) return;
        GameObject.AddComponent<Image>().Color = Color.Clear;
    }
}
