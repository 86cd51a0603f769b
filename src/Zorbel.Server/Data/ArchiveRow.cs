namespace Zorbel.Server.Data;

/// <summary>A stored save as the download hands it out.</summary>
/// Settable properties rather than a constructor: SQLite and PostgreSQL hand back different integer widths.
public sealed class ArchiveRow
{
    public long Id { get; set; }
    public string OwnerUuid { get; set; } = "";
    public string? OpenId { get; set; }
    public long Version { get; set; }
    public string GameVersion { get; set; } = "";
    public string Content { get; set; } = "";
    public long CreatedAt { get; set; }
    public long UpdatedAt { get; set; }
}

/// <summary>What became of an upload: stored at its version, or refused because the stored one is not older.</summary>
public readonly record struct UploadOutcome(bool Stored, long StoredVersion);
