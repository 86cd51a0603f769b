using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zorbel.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles in screen pixels and draws them in as few calls as the
/// texture and state changes allow. Arrays grow once and are reused, so a frame allocates nothing.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxVertices = 32000;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls issued since <see cref="Begin"/> (for the frame statistics).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame over a target area of <paramref name="width"/> by <paramref name="height"/> pixels, origin bottom-left, y up.</summary>
    public void Begin(int width, int height)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _vertexCount = _indexCount = 0;
        _texture = null;
        DrawCalls = 0;
    }

    public void SetTexture(Texture2D texture)
    {
        if (texture == _texture) return;
        Flush();
        _texture = texture;
    }

    /// <summary>Room for the given vertices and indices; <paramref name="baseVertex"/> is the batch index of the first vertex, to add to the indices written.</summary>
    public Span<VertexPositionColorTexture> Reserve(int vertexCount, int indexCount, out Span<short> indices, out int baseVertex)
    {
        if (_vertexCount + vertexCount > MaxVertices) Flush();
        EnsureCapacity(_vertexCount + vertexCount, _indexCount + indexCount);
        baseVertex = _vertexCount;
        var v = _vertices.AsSpan(_vertexCount, vertexCount);
        indices = _indices.AsSpan(_indexCount, indexCount);
        _vertexCount += vertexCount;
        _indexCount += indexCount;
        return v;
    }

    public void Quad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector2 uvBl, Vector2 uvBr, Vector2 uvTr, Vector2 uvTl, Color color)
    {
        var v = Reserve(4, 6, out var idx, out var b);
        v[0] = new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBl);
        v[1] = new VertexPositionColorTexture(new Vector3(br, 0), color, uvBr);
        v[2] = new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTr);
        v[3] = new VertexPositionColorTexture(new Vector3(tl, 0), color, uvTl);
        WriteQuadIndices(idx, b);
    }

    public static void WriteQuadIndices(Span<short> idx, int b)
    {
        idx[0] = (short)b;
        idx[1] = (short)(b + 1);
        idx[2] = (short)(b + 2);
        idx[3] = (short)b;
        idx[4] = (short)(b + 2);
        idx[5] = (short)(b + 3);
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }

    private void EnsureCapacity(int vertices, int indices)
    {
        if (_vertices.Length < vertices) Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
        if (_indices.Length < indices) Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
    }

    public void Dispose() => _effect.Dispose();
}
