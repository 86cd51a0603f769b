using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;
using Zorbel.Framework;

namespace Zorbel.Meta;

public partial class Zorbel_scrollViewBase
{
    /// <summary>Speed of the map while an arrow key is held, in design units per second.</summary>
    public const float ArrowSpeed = 1100f;

    /// <summary>
    /// The keyboard moves the map while no panel is open: the arrows glide it while held, Page Up
    /// and Page Down throw it about a screen, Home brings the newest level back into view.
    /// </summary>
    private void scrollByKeys()
    {
        var input = Runtime.Current?.Input;
        var scroll = scrollRect;
        if (input is null || scroll is null || TamselSDK_UIManager.GetInstance().TopPanel() is not null) return;
        if (input.WasKeyPressed(Key.Home))
        {
            freshData(returnNewestLVPage(), 0);
            return;
        }
        // Up the map means the content moves down.
        var toward = 0f;
        if (input.IsKeyDown(Key.Up)) toward -= 1f;
        if (input.IsKeyDown(Key.Down)) toward += 1f;
        if (toward != 0f) scroll.Velocity = new Vector2(0, toward * ArrowSpeed);
        // A throw of v travels about v / ln(1 / deceleration) before it stops.
        var perScreen = ViewHeight * 0.8f * MathF.Log(1f / Math.Clamp(scroll.DecelerationRate, 0.01f, 0.99f));
        if (input.WasKeyPressed(Key.PageUp)) scroll.Velocity = new Vector2(0, -perScreen);
        if (input.WasKeyPressed(Key.PageDown)) scroll.Velocity = new Vector2(0, perScreen);
    }
}
