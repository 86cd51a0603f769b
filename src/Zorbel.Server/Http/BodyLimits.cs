namespace Zorbel.Server.Http;

/// <summary>Largest request body each kind of route reads, in bytes.</summary>
public static class BodyLimits
{
    public const int Record = 4 * 1024;
    public const int RealName = 1024;
    public const int Order = 8 * 1024;
    /// <summary>The whole server's ceiling; the save route's own limit follows its setting.</summary>
    public const int Ceiling = 2 * 1024 * 1024;

    public static int Save(int maxSaveChars) => maxSaveChars + 4 * 1024;
}
