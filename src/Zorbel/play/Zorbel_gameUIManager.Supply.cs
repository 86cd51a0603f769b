using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// The game HUD. Only the ball supply lives here so far: the number of balls the player may still
/// shoot. Its text and count-up come with the tray; the rest of the HUD lands in files of its own.
/// </summary>
public partial class Zorbel_gameUIManager : Component
{
    public static Zorbel_gameUIManager? instance;

    static Zorbel_gameUIManager() => EngineStatics.Register(static () => instance = null);

    /// <summary>Balls the player may still shoot in this level.</summary>
    public int residueBallNum { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
