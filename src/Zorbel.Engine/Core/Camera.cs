using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Core;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>A camera's settings. The renderer draws canvases in screen space; cameras order and clear.</summary>
public sealed class Camera : Component
{
    [field: SerializeField] public bool Orthographic { get; set; } = true;
    [field: SerializeField] public float OrthographicSize { get; set; } = 5f;
    [field: SerializeField] public int CullingMask { get; set; } = -1;
    [field: SerializeField] public float Depth { get; set; }
    [field: SerializeField] public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    [field: SerializeField] public Color BackgroundColor { get; set; } = Color.Black;
}
