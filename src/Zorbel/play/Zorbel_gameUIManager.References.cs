using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Ui;

namespace Zorbel.Play;

/// <summary>The HUD's scene references, set by the game scene's layout.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>Top bar: score, star bar, level and the pause button.</summary>
    public GameObject? topObj;

    /// <summary>Bottom bar: the booster buttons and the ten-ball button.</summary>
    public GameObject? downMoveObj;

    /// <summary>The group over the top area that fades while the player aims.</summary>
    public CanvasGroup? topFadeObj;

    public Text? lab_score;
    [SerializeField] internal Text? lab_level;

    /// <summary>The star bar's fill.</summary>
    public Image? igm_value;

    /// <summary>Three star markers along the bar, one child per threshold.</summary>
    public GameObject? starPa;

    /// <summary>The markers' boards behind them, placed the same way.</summary>
    public GameObject? starBoardPa;

    public Button? btn_set;
    public GameObject? btnRank;

    /// <summary>The boss-level banner.</summary>
    public GameObject? bossLog;

    public GameObject? addBallBtnObj;

    /// <summary>The flash at the launcher when a ball arrives in the supply.</summary>
    public Image? addBallHeightLight;

    /// <summary>Parent of the balls flying into the supply.</summary>
    public GameObject? addBallPa;

    /// <summary>The caption announcing the number of balls added.</summary>
    public GameObject? ballAddAniSke;

    /// <summary>The rotating ring around the launcher; its first child is a glow.</summary>
    public GameObject? shootCycleImg;

    /// <summary>A skeletal animation at the top of the board.</summary>
    public GameObject? topEndShowObj;

    public GameObject? firePropBtn;
    public GameObject? bombPropBtn;
    public GameObject? univPropBtn;
    public GameObject? flashPropBtn;

    /// <summary>Template of the encouragement tips.</summary>
    public GameObject? encouragePre;

    /// <summary>Particle systems set in the scene that dim while a panel is open.</summary>
    public List<ParticleSystem?> fixedEffects = new();
}
