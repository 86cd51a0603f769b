namespace Zorbel.Engine.Storage;

/// <summary>A preference store that lives only as long as the object (tests, and runs without a data folder).</summary>
public sealed class InMemoryPreferenceStore : TablePreferenceStore
{
    public int SaveCount { get; private set; }

    public override void Save()
    {
        if (!Table.HasChanges) return;
        Table.ClearChanges();
        SaveCount++;
    }
}
