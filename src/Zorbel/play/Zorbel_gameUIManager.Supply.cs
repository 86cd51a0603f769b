using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>
/// The game HUD. Only the ball supply lives here so far: the number of balls the player may still
/// shoot. Its text and count-up come with the tray; the rest of the HUD lands in files of its own.
/// </summary>
public partial class Zorbel_gameUIManager : Component
{
    public static Zorbel_gameUIManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly ContextSlot<Zorbel_gameUIManager?> InstanceSlot = new();

    private int _residueBallNum;

    /// <summary>Balls the player may still shoot in this level; a low supply may bring the ten-ball offer.</summary>
    public int residueBallNum
    {
        get => _residueBallNum;
        set
        {
            _residueBallNum = value;
            onResidueBallNumSet(value);
        }
    }

    /// <summary>The ten-ball offer's check, in the HUD's ten-ball file.</summary>
    partial void onResidueBallNumSet(int value);

    protected override void Awake()
    {
        instance = this;
        awakeHud();
    }

    /// <summary>The rest of the HUD's set-up, in its own files.</summary>
    partial void awakeHud();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
