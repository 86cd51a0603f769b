using Zorbel.Engine.Core;

namespace Zorbel.Meta;

/// <summary>The level in the editor with its undo history, kept while the editor is away for a test-play.</summary>
public sealed class EditorDraft(UserLevel level)
{
    /// <summary>The level the editor opens on (kept across a test-play); null opens a blank one.</summary>
    public static EditorDraft? kept { get => KeptSlot.Value; set => KeptSlot.Value = value; }
    private static readonly ContextSlot<EditorDraft?> KeptSlot = new();

    public UserLevel Level { get; set; } = level;
    public EditorHistory History { get; } = new();
}
