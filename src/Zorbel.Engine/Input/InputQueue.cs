using System.Numerics;

namespace Zorbel.Engine.Input;

public enum PointerAction : byte { Down, Move, Up, Cancel, Scroll }

/// <summary>
/// A raw pointer event from the host, in screen pixels (origin bottom-left, y up);
/// <paramref name="ScrollDelta"/> carries the wheel lines of a <see cref="PointerAction.Scroll"/>.
/// </summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 ScreenPosition, int PointerId = 0, float ScrollDelta = 0f);

/// <summary>
/// What the host feeds in between frames: pointer events in order and the keyboard. The pointer
/// router drains the events at the start of the next frame.
/// </summary>
public sealed class InputQueue
{
    private readonly List<PointerEvent> _pending = new();
    private readonly List<PointerEvent> _frame = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressedThisFrame = new();
    private readonly HashSet<Key> _releasedThisFrame = new();
    private readonly List<(Key Key, bool Down)> _pendingKeys = new();
    private readonly System.Text.StringBuilder _pendingText = new();
    private readonly object _gate = new();

    public void Push(PointerEvent e)
    {
        lock (_gate) _pending.Add(e);
    }

    public void PointerDown(Vector2 screen, int id = 0) => Push(new PointerEvent(PointerAction.Down, screen, id));
    public void PointerMove(Vector2 screen, int id = 0) => Push(new PointerEvent(PointerAction.Move, screen, id));
    public void PointerUp(Vector2 screen, int id = 0) => Push(new PointerEvent(PointerAction.Up, screen, id));
    public void Scroll(Vector2 screen, float lines, int id = 0) => Push(new PointerEvent(PointerAction.Scroll, screen, id, lines));

    public void KeyDown(Key key) { lock (_gate) _pendingKeys.Add((key, true)); }

    /// <summary>Characters typed (as the keyboard layout made them), for text fields.</summary>
    public void TypeText(string text) { lock (_gate) _pendingText.Append(text); }

    /// <summary>The characters typed since the last frame.</summary>
    public string TextThisFrame { get; private set; } = "";
    public void KeyUp(Key key) { lock (_gate) _pendingKeys.Add((key, false)); }

    /// <summary>The last known pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>This frame's pointer events, in order (valid during the frame).</summary>
    public IReadOnlyList<PointerEvent> FrameEvents => _frame;

    /// <summary>Anything from the player this frame: a pointer event, a key pressed, held or released, typed text.</summary>
    public bool HadActivity => _frame.Count > 0 || _down.Count > 0 || _releasedThisFrame.Count > 0 || TextThisFrame.Length > 0;

    public bool IsKeyDown(Key key) => _down.Contains(key);
    public bool WasKeyPressed(Key key) => _pressedThisFrame.Contains(key);
    public bool WasKeyReleased(Key key) => _releasedThisFrame.Contains(key);

    /// <summary>Moves what arrived since the last frame into this frame's view.</summary>
    public void BeginFrame()
    {
        _frame.Clear();
        _pressedThisFrame.Clear();
        _releasedThisFrame.Clear();
        lock (_gate)
        {
            _frame.AddRange(_pending);
            _pending.Clear();
            foreach (var (key, down) in _pendingKeys)
            {
                if (down) { if (_down.Add(key)) _pressedThisFrame.Add(key); }
                else if (_down.Remove(key)) _releasedThisFrame.Add(key);
            }
            _pendingKeys.Clear();
            TextThisFrame = _pendingText.Length == 0 ? "" : _pendingText.ToString();
            _pendingText.Clear();
        }
        foreach (var e in _frame)
        {
            PointerPosition = e.ScreenPosition;
            if (e.Action == PointerAction.Down) IsPointerDown = true;
            else if (e.Action is PointerAction.Up or PointerAction.Cancel) IsPointerDown = false;
        }
    }
}

/// <summary>Keys the game and the desktop host use.</summary>
public enum Key
{
    None, Escape, Space, Enter, Tab, Backspace, Left, Right, Up, Down, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    PageUp, PageDown, Home, End,
}
