namespace Zorbel.Play;

/// <summary>
/// The progress record of a finished level as plain data: its stars (never fewer than before), the
/// unlock of the next level, and the stars a win adds to the star box.
/// </summary>
public static class LevelProgress
{
    /// <summary>
    /// Records <paramref name="stars"/> for level <paramref name="lv"/> in <paramref name="map"/> and
    /// unlocks the next level when <paramref name="hasNext"/>. Returns whether the map changed and
    /// the stars the star box gains (only a win gains, and only stars above the level's best).
    /// </summary>
    public static (bool changed, int boxStars) record(Dictionary<int, Zorbel_Stct_unlockLVInfo> map, int lv, int stars, bool isSuccess, bool hasNext)
    {
        var changed = false;
        var boxStars = 0;
        if (!map.TryGetValue(lv, out var entry))
        {
            map[lv] = new Zorbel_Stct_unlockLVInfo(stars, true);
            if (isSuccess && stars > 0) boxStars = stars;
            changed = true;
        }
        else if (entry.starNum < stars)
        {
            if (isSuccess) boxStars = stars - entry.starNum;
            map[lv] = new Zorbel_Stct_unlockLVInfo(stars, entry.isUnlock);
            changed = true;
        }

        if (!hasNext) return (changed, boxStars);
        var next = lv + 1;
        if (!map.TryGetValue(next, out var nextEntry))
        {
            map[next] = new Zorbel_Stct_unlockLVInfo(0, true);
            changed = true;
        }
        else if (!nextEntry.isUnlock)
        {
            map[next] = new Zorbel_Stct_unlockLVInfo(nextEntry.starNum, true);
            changed = true;
        }
        return (changed, boxStars);
    }
}
