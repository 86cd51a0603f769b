using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite (or a plain colour when <see cref="DrawCommand.Sprite"/> is null) over <see cref="DrawCommand.Rect"/>.</summary>
    Sprite,
    /// <summary>One laid-out line of text; <see cref="DrawCommand.Rect"/> is the line's own box (measured width, one line high), already placed by the alignment.</summary>
    Text,
    /// <summary>Triangles in local space (<see cref="DrawCommand.Mesh"/>), textured by the sprite's texture if any.</summary>
    Mesh,
    /// <summary>Clips what follows to <see cref="DrawCommand.Rect"/> until the matching <see cref="MaskEnd"/>.</summary>
    MaskBegin,
    MaskEnd,
    /// <summary>A veil of <see cref="DrawCommand.Color"/> over <see cref="DrawCommand.Rect"/> with a hole (<see cref="DrawCommand.Hole"/>).</summary>
    Cutout,
}

public enum FillMethod : byte { None, Horizontal, Vertical, Radial360 }

public enum ImageType : byte { Simple, Sliced, Tiled, Filled }

public enum HoleShape : byte { None, Circle, Rectangle }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>
/// One entry of the render list. <see cref="Transform"/> maps the element's local space onto the
/// screen in pixels, origin bottom-left, y up; <see cref="Rect"/> is in local space.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Matrix3x2 Transform;
    public RectF Rect;
    /// <summary>Tint with every alpha group above already multiplied in.</summary>
    public Color Color;
    public Sprite? Sprite;
    public Material? Material;
    public BlendMode Blend;
    public ImageType ImageType;
    public FillMethod Fill;
    public float FillAmount;
    /// <summary>Horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public byte FillOrigin;
    public bool FillClockwise;
    /// <summary>Text of a <see cref="DrawKind.Text"/> line.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;
    public MeshData? Mesh;
    public HoleShape HoleShape;
    /// <summary>The hole of a cut-out, in the same local space as <see cref="Rect"/>.</summary>
    public RectF Hole;
    /// <summary>Sorting order of the canvas the command belongs to.</summary>
    public int SortingOrder;
    /// <summary>The component that emitted the command (for tests and picking).</summary>
    public Component? Source;
}

/// <summary>Triangles for meshes (trails, radial fills): positions in local space, colours and texture coordinates.</summary>
public sealed class MeshData
{
    public Vector2[] Positions = Array.Empty<Vector2>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public Color[] Colors = Array.Empty<Color>();
    public int[] Indices = Array.Empty<int>();
    public int VertexCount;
    public int IndexCount;

    public void EnsureCapacity(int vertices, int indices)
    {
        if (Positions.Length < vertices)
        {
            Array.Resize(ref Positions, vertices);
            Array.Resize(ref Uvs, vertices);
            Array.Resize(ref Colors, vertices);
        }
        if (Indices.Length < indices) Array.Resize(ref Indices, indices);
    }
}
