using System.Text;

namespace Zorbel.Engine.Assets;

/// <summary>A data file loaded as a resource: its name (the last path part), its bytes and their UTF-8 text.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
    {
        Name = name;
        _text = text;
        Bytes = Encoding.UTF8.GetBytes(text);
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8, a leading byte-order mark dropped.</summary>
    public string Text => _text ??= DecodeText(Bytes);

    public override string ToString() => Text;

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
