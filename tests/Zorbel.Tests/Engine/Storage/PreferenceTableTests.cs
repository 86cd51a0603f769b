/*
 * Checks two levels of preference storage. InMemoryPreferenceStore is tested through its typed
 * getters and setters, where a value stored as one kind answers another kind's getter with the
 * caller's default. PreferenceTable is tested for its change record, the set of keys touched since
 * the last ClearChanges plus a flag for a full delete.
 */
using Zorbel.Engine.Storage;

namespace Zorbel.Tests.Engine.Storage;

public class PreferenceTableTests
{
    [Fact]
    public void A_key_answers_only_for_its_own_kind()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("n", 5);
        store.SetString("s", "text");
        store.SetFloat("f", 1.5f);
        Assert.Equal(5, store.GetInt("n", -1));
        Assert.Equal("dflt", store.GetString("n", "dflt"));
        Assert.Equal(-1f, store.GetFloat("n", -1f));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(1.5f, store.GetFloat("f"));
        store.SetString("n", "now text");
        Assert.Equal(-1, store.GetInt("n", -1));
        Assert.Equal(new[] { "f", "n", "s" }, store.Keys.Order());
        store.DeleteKey("n");
        Assert.False(store.HasKey("n"));
        store.DeleteAll();
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void Changes_are_tracked_until_taken_including_a_delete_all_followed_by_writes()
    {
        var table = new PreferenceTable();
        table.Load("old", PreferenceValue.Of(1));
        Assert.False(table.HasChanges);
        // Writing an equal value over a loaded one is no change.
        table.Set("old", PreferenceValue.Of(1));
        Assert.False(table.HasChanges);

        table.Set("a", PreferenceValue.Of("x"));
        table.Delete("old");
        // Deleting an unknown key records nothing, while deleting the loaded "old" does.
        table.Delete("never");
        Assert.Equal(new[] { "a", "old" }, table.Changed.Order());
        table.ClearChanges();

        // "b" is written before DeleteAll, which drops it from Changed; "c" comes after and
        // survives beside the AllDeleted flag.
        table.Set("b", PreferenceValue.Of(2f));
        table.DeleteAll();
        table.Set("c", PreferenceValue.Of(3));
        Assert.True(table.AllDeleted);
        Assert.Equal(new[] { "c" }, table.Changed);
        Assert.Equal(new[] { "c" }, table.Keys);
    }
}
