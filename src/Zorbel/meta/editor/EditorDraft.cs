namespace Zorbel.Meta;

/// <summary>The level in the editor with its undo history, kept while the editor is away for a test-play.</summary>
public sealed class EditorDraft(UserLevel level)
{
    public UserLevel Level { get; set; } = level;
    public EditorHistory History { get; } = new();
}
