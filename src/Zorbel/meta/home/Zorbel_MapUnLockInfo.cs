using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>The map's view of a level's stored record (the same record the level's result writes): its stars and whether it is unlocked.</summary>
public readonly record struct Zorbel_MapUnLockInfo(int starNum, bool isUnlock)
{
    public static Zorbel_MapUnLockInfo From(Zorbel_Stct_unlockLVInfo stored) => new(stored.starNum, stored.isUnlock);

    /// <summary>The stored records of every level, read once.</summary>
    public static Dictionary<int, Zorbel_MapUnLockInfo> ReadStored()
    {
        var map = new Dictionary<int, Zorbel_MapUnLockInfo>();
        foreach (var (lv, info) in Zorbel_GameManager.storedUnlockLVInfo()) map[lv] = From(info);
        return map;
    }
}
