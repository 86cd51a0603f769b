using Zorbel.Framework;
using Zorbel.Platform;

namespace Zorbel.Meta;

/// <summary>
/// Tells the player, in the window, when their save was reset, set aside or cannot be written:
/// one notice per kind of problem and run, with the folder of any copy that was kept.
/// </summary>
public static class SaveNotices
{
    /// <summary>Shows the store's problems so far and each new one as it comes.</summary>
    public static void Attach(SqlitePreferenceStore store)
    {
        var shown = new HashSet<SaveProblemKind>();
        void Show(SaveProblem problem)
        {
            if (store.IsDisposed || !shown.Add(problem.Kind)) return;
            TamselSDK_ShowToastMgr.GetInstance().showNotice(TextOf(problem));
        }
        foreach (var problem in store.Problems.ToArray()) Show(problem);
        store.ProblemFound += Show;
    }

    /// <summary>The notice's text in the player's language.</summary>
    public static string TextOf(SaveProblem problem)
    {
        var where = problem.BackupPath is null ? "" : Path.GetDirectoryName(problem.BackupPath) + Path.DirectorySeparatorChar + "\n" + Path.GetFileName(problem.BackupPath);
        var count = problem.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return problem.Kind switch
        {
            SaveProblemKind.Damaged when problem.Count == 0 => Text("saveDamagedFresh", "Your save was damaged and could not be read, so the game starts anew.\nThe damaged file was kept as\n#0", where),
            SaveProblemKind.Damaged => Text("saveDamaged", "Your save was damaged. #0 values were recovered and the game goes on with them.\nThe damaged file was kept as\n#1", count, where),
            SaveProblemKind.LogDamaged => Text("saveLogDamaged", "Part of your save was damaged; the newest progress may be missing.\nA copy of the save was kept as\n#0", where),
            SaveProblemKind.ValuesSkipped => Text("saveValuesSkipped", "#0 values in your save could not be read and start over; everything else was kept.\nA copy of the save was kept as\n#1", count, where),
            SaveProblemKind.NewerVersion => Text("saveNewerVersion", "This save comes from a newer version of Zorbel. It stays untouched: progress you make now will not be saved."),
            _ => Text("saveUnavailable", "Your progress can't be saved right now (#0). Your save file is untouched and the game keeps trying.", WhyText(problem.Why)),
        };
    }

    private static string Text(string key, string fallback, params string[] para) =>
        Zorbel_i18nMgr.Fill(Zorbel_i18nMgr.getStringOr(key, fallback), para);

    private static string WhyText(string why) => why switch
    {
        "diskFull" => Text("saveWhy_diskFull", "the disk is full"),
        "diskError" => Text("saveWhy_diskError", "the disk could not be written"),
        "noAccess" => Text("saveWhy_noAccess", "the game may not write there"),
        "folderInTheWay" => Text("saveWhy_folderInTheWay", "a folder stands where the save belongs"),
        _ => Text("saveWhy_cannotOpen", "the save file cannot be opened"),
    };
}
