using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The ball operator of the game scene: it owns the ball lists and, with the rules, removal,
/// falling and scoring.
/// </summary>
public partial class Zorbel_gridOperateManager : Component
{
    public static Zorbel_gridOperateManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_gridOperateManager?> InstanceSlot = new();

    /// <summary>Where the rules report scores, the end check and the tray, and set off sounds and view animations; the level's scene puts its own in.</summary>
    [SerializeField] internal IBoardEvents events = new BoardEvents();

    /// <summary>The level holding the board (its containers, geometry and visible rows), or none for a board without a level.</summary>
    [SerializeField] internal IBoardHost? host;

    /// <summary>The level holding the running board, or none.</summary>
    public static IBoardHost? runningHost => instance?.host;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
