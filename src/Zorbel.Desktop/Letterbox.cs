using System.Numerics;

namespace Zorbel.Desktop;

/// <summary>
/// The game area inside the window: the largest 9:16 rectangle that fits, centred, with bars on
/// the two free sides. Window pixels have their origin top-left with y down; the engine's screen
/// pixels are the game area's, origin bottom-left with y up.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, int WindowWidth, int WindowHeight)
{
    public const float PortraitAspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight, float aspect = PortraitAspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width, height;
        if (windowWidth >= windowHeight * aspect)
        {
            height = windowHeight;
            width = Math.Clamp((int)MathF.Round(windowHeight * aspect), 1, windowWidth);
        }
        else
        {
            width = windowWidth;
            height = Math.Clamp((int)MathF.Round(windowWidth / aspect), 1, windowHeight);
        }
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, windowWidth, windowHeight);
    }

    /// <summary>Whether a window pixel lies on the game area (not on a bar).</summary>
    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A window point (top-left origin, y down) in engine screen pixels (bottom-left origin, y up).</summary>
    public Vector2 WindowToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>As <see cref="WindowToScreen"/>, held on the game area's edge (a drag that leaves the area).</summary>
    public Vector2 WindowToScreenClamped(Vector2 window)
    {
        var s = WindowToScreen(window);
        return new Vector2(Math.Clamp(s.X, 0, Width), Math.Clamp(s.Y, 0, Height));
    }

    /// <summary>An engine screen point back in window pixels.</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X + X, Y + Height - screen.Y);

    /// <summary>The window size that fits a display height: <paramref name="fraction"/> of it, in 9:16.</summary>
    public static (int Width, int Height) StartSize(int displayWidth, int displayHeight, float fraction = 0.85f)
    {
        var height = (int)MathF.Round(displayHeight * fraction);
        var width = (int)MathF.Round(height * PortraitAspect);
        if (width > displayWidth * fraction)
        {
            width = (int)MathF.Round(displayWidth * fraction);
            height = (int)MathF.Round(width / PortraitAspect);
        }
        return (Math.Max(width, 90), Math.Max(height, 160));
    }
}
