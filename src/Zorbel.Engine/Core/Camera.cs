using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Core;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>A camera's settings. The renderer draws canvases in screen space; cameras order and clear.</summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    public int CullingMask { get; set; } = -1;
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = Color.Black;
}
