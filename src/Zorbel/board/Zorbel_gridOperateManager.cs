using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The ball operator of the game scene: it owns the ball lists and, with the rules, removal,
/// falling and scoring.
/// </summary>
public partial class Zorbel_gridOperateManager : Component
{
    public static Zorbel_gridOperateManager? instance;

    /// <summary>Where the rules report scores, the end check and the tray, and set off sounds and view animations; the level's scene puts its own in.</summary>
    public IBoardEvents events = new BoardEvents();

    static Zorbel_gridOperateManager() => EngineStatics.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
