using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.Shot;

/// <summary>
/// The desktop player's second way to aim: left and right turn the aim in small steps (a held key
/// repeats), space or enter fires, tab swaps the tray. The angle goes through the same path and
/// rules as a finger at that direction.
/// </summary>
public partial class Zorbel_touchManager
{
    /// <summary>Degrees per key step.</summary>
    [SerializeField] internal float keyStepAngle = 1f;

    /// <summary>Seconds a held key waits before repeating, and between repeats.</summary>
    private readonly float keyRepeatDelay = 0.3f;
    private readonly float keyRepeatInterval = 0.03f;

    /// <summary>Distance of the aim point from the launcher along the key angle.</summary>
    public const float KeyAimRadius = 300f;

    /// <summary>The current keyboard angle; the pointer's last aim angle carries over.</summary>
    [SerializeField] internal float keyAngle = 90f;

    private float _keyHeld;
    private float _keyRepeat;

    /// <summary>The keys of this frame; while the mouse is down, a tutorial runs, a panel is open or a field types, they wait.</summary>
    private void readKeys()
    {
        var input = Runtime.Current?.Input;
        // While the mouse is down it is the aim; the keys wait.
        if (input is null || input.IsPointerDown || isInGuide || isPanelOpen() || Zorbel.Engine.Ui.InputField.IsTyping) return;

        var turn = (input.IsKeyDown(Key.Left) ? 1 : 0) - (input.IsKeyDown(Key.Right) ? 1 : 0);
        if (turn != 0 && keyTurnStep(input)) turnByKey(turn);
        else if (turn == 0) _keyHeld = 0;

        if (input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Enter)) fireByKey();
        if (input.WasKeyPressed(Key.Tab) && judgeCanOperate()) gameIns?.ClickReplaceShootBall();
    }

    /// <summary>A fresh press steps at once; a held key repeats after its delay.</summary>
    private bool keyTurnStep(InputQueue input)
    {
        var fresh = input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.Right);
        var dt = Runtime.Current?.Time.DeltaTime ?? 0f;
        if (fresh)
        {
            _keyHeld = 0;
            _keyRepeat = 0;
            return true;
        }
        _keyHeld += dt;
        if (_keyHeld < keyRepeatDelay) return false;
        _keyRepeat += dt;
        if (_keyRepeat < keyRepeatInterval) return false;
        _keyRepeat -= keyRepeatInterval;
        return true;
    }

    /// <summary>One step toward the left (+1) or the right (−1), kept a step inside the cone.</summary>
    public void turnByKey(int direction)
    {
        keyAngle = Math.Clamp(keyAngle + direction * keyStepAngle, smallestAngle + keyStepAngle, biggestAngle - keyStepAngle);
        aimByKey();
    }

    /// <summary>Shows the aim at the keyboard angle, as a finger in that direction would.</summary>
    public void aimByKey()
    {
        var target = Zorbel_Func.circlingMotion(keyAngle, KeyAimRadius, lineStartPos.X, lineStartPos.Y);
        onTouchMoveCallback(target.X, target.Y);
    }

    /// <summary>Fires along the keyboard aim; without a shown aim, first aims at the keyboard angle.</summary>
    public void fireByKey()
    {
        if (!judgeCanOperate()) return;
        if (!canShoot) aimByKey();
        onTouchEndCallback();
    }
}
