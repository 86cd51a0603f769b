using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;

namespace Zorbel.Play;

/// <summary>The parents under which each kind of level effect is pooled, and the lists the HUD keeps of them.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>Cover images of the board balls.</summary>
    public GameObject? imgPa;

    public GameObject? bombEffectPa;
    public GameObject? bombParticalPa;
    public GameObject? huoqiu_xiaochuPa;
    public GameObject? tuoweiPa;
    public GameObject? flyItemPa;

    /// <summary>Preview markers; they stand in the board's space, beside the ball views.</summary>
    public GameObject? bombShowRangePa;

    /// <summary>The launcher shot effects made for the current level, destroyed by the next <see cref="hideUI"/>.</summary>
    public List<GameObject?> shootBallshootEffectArr = new();

    /// <summary>Launch effects of landed shots, stopped, waiting for a new tray ball; destroyed by <see cref="hideUI"/> too.</summary>
    private readonly List<GameObject> _spentShootEffects = new();

    /// <summary>Particle systems that ball looks add at run time; dimmed with <see cref="fixedEffects"/>.</summary>
    public List<ParticleSystem> gameEffects = new();

    /// <summary>A range preview is showing.</summary>
    public bool isShowRange;

    /// <summary>Ring radius of the bomb preview.</summary>
    public int bombCycle = 2;
}
