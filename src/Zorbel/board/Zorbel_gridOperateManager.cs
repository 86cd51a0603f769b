using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>
/// The ball operator of the game scene: it owns the ball lists and, with the rules, removal,
/// falling and scoring.
/// </summary>
public partial class Zorbel_gridOperateManager : Component
{
    public static Zorbel_gridOperateManager? instance;

    static Zorbel_gridOperateManager() => EngineStatics.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
