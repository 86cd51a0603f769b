namespace Zorbel.Engine.Device;

/// <summary>The drawable area in pixels; the host updates it when the window changes.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    /// <summary>Raised after the size changed.</summary>
    public event Action? Changed;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Changed?.Invoke();
    }
}
