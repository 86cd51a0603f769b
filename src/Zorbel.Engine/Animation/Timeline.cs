namespace Zorbel.Engine.Animation;

/// <summary>One keyframed property of a rig; an animation is a set of these.</summary>
public abstract class Timeline
{
    /// <summary>Time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/> (clamped to the keys).</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected static int KeyBefore<TKey>(List<TKey> keys, float time, Func<TKey, float> timeOf)
    {
        int lo = 0, hi = keys.Count - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (timeOf(keys[mid]) <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    /// <summary>Keeps keys in time order as they are added (a key at an existing time replaces it).</summary>
    protected static void InsertSorted<TKey>(List<TKey> keys, TKey key, Func<TKey, float> timeOf)
    {
        var t = timeOf(key);
        var i = keys.Count;
        while (i > 0 && timeOf(keys[i - 1]) > t) i--;
        if (i > 0 && timeOf(keys[i - 1]) == t) keys[i - 1] = key;
        else keys.Insert(i, key);
    }
}
