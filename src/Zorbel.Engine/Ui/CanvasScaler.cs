using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Device;

namespace Zorbel.Engine.Ui;

public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Scales a root canvas with the screen: the reference resolution is matched in width (match 0),
/// in height (match 1) or in between, by the logarithmic blend of the two ratios.
/// </summary>
public sealed class CanvasScaler : Component
{
    [field: SerializeField] public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    [field: SerializeField] public Vector2 ReferenceResolution { get; set; } = new(720, 1280);
    [field: SerializeField] public float MatchWidthOrHeight { get; set; }
    [field: SerializeField] public float ConstantScaleFactor { get; set; } = 1f;

    public float ScaleFactor => Runtime.Current is { } rt ? ComputeScaleFactor(rt.Screen) : 1f;

    public float ComputeScaleFactor(ScreenInfo screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ConstantScaleFactor;
        if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var logW = MathF.Log2(screen.Width / ReferenceResolution.X);
        var logH = MathF.Log2(screen.Height / ReferenceResolution.Y);
        var blend = logW + (logH - logW) * Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2, blend);
    }
}
