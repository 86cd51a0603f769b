namespace Zorbel.Engine.Rendering;

/// <summary>
/// Pixels in memory (RGBA, premultiplied alpha) that a backend uploads once; <see cref="Version"/>
/// grows when the pixels change so the backend knows to upload again.
/// </summary>
public sealed class TextureData
{
    private static int _nextId;

    public TextureData(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }

    /// <summary>The pixels never change after creation, so a backend may keep only its uploaded copy.</summary>
    public bool Static { get; init; }

    /// <summary>False once a backend that keeps its own copy let go of the pixels (<see cref="ReleasePixels"/>).</summary>
    public bool HasPixels { get; private set; } = true;

    /// <summary>A backend that uploaded the pixels and never needs them again frees them (an atlas page is 16 MB).</summary>
    public void ReleasePixels()
    {
        Pixels = [];
        HasPixels = false;
    }

    /// <summary>Backends keep their uploaded texture here.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged()
    {
        if (!HasPixels) throw new InvalidOperationException($"texture '{Name}' changed after its pixels were released");
        Version++;
    }
}
