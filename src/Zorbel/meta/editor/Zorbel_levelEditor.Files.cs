using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>Saving, exporting and importing the draft.</summary>
public partial class Zorbel_levelEditor
{
    /// <summary>Saves the draft among the player's levels; a refused draft is told why and stays as it is.</summary>
    public bool save()
    {
        var level = draft.Level with { Record = withBoard(record) };
        var stored = store.Save(level, out var problem);
        if (stored is null)
        {
            tell(Zorbel_i18nMgr.getStringOr("editorCannotSave", "Not saved:") + " " + problem);
            return false;
        }
        draft.Level = stored;
        tell(Zorbel_i18nMgr.getStringOr("editorSaved", "Saved to your levels"));
        panel?.show(this);
        return true;
    }

    /// <summary>Writes a copy for sharing into the exchange folder and says where it is.</summary>
    public string? export()
    {
        var level = draft.Level with { Record = withBoard(record) };
        if (!UserLevelCheck.CheckRecord(level.Record, out var problem))
        {
            tell(Zorbel_i18nMgr.getStringOr("editorCannotSave", "Not saved:") + " " + problem);
            return null;
        }
        var path = store.Export(level, out problem);
        tell(path is null ? problem : Zorbel_i18nMgr.getStringOr("editorExported", "Exported to") + " " + path);
        return path;
    }

    /// <summary>Imports the files waiting in the exchange folder; the last one imported opens in the editor.</summary>
    public List<UserLevelStore.Imported> import()
    {
        var results = store.ImportWaiting();
        UserLevel? opened = null;
        var refused = new List<string>();
        foreach (var result in results)
        {
            if (result.Level is { } level) opened = level;
            else refused.Add(result.File + ": " + result.Problem);
        }
        if (opened is not null) open(opened);
        if (results.Count == 0) tell(Zorbel_i18nMgr.getStringOr("editorNothingToImport", "Put level files in") + " " + store.ExchangeFolder);
        else if (refused.Count > 0) tell(string.Join("\n", refused));
        else tell(Zorbel_i18nMgr.getStringOr("editorImported", "Imported") + ": " + opened?.Name);
        return results;
    }

    /// <summary>Opens a stored level for editing (a fresh history).</summary>
    public void open(UserLevel level)
    {
        draft = new EditorDraft(level);
        EditorDraft.kept = draft;
        setRecord(level.Record);
    }

    /// <summary>Starts a new blank level.</summary>
    public void newLevel() => open(UserLevel.Blank(""));
}
