namespace Zorbel.Play;

/// <summary>The stored record of one level: the stars earned on it (0 to 3) and whether it is unlocked.</summary>
public struct Zorbel_Stct_unlockLVInfo
{
    public int starNum;
    public bool isUnlock;

    public Zorbel_Stct_unlockLVInfo(int starNum, bool isUnlock)
    {
        this.starNum = starNum;
        this.isUnlock = isUnlock;
    }
}
