namespace Zorbel.Framework;

/// <summary>The age-suitability mark's switch: 1 = 8+, 2 = 12+, 3 or 0 = 16+, 100 or -1 = off.</summary>
public static class TamselSDK_AgeMark
{
    public static bool IsOff(int mark) => mark is 100 or -1;

    /// <summary>The age the mark names (8, 12 or 16).</summary>
    public static int Age(int mark) => mark switch
    {
        0 or 3 => 16,
        2 => 12,
        _ => 8,
    };

    public static string PicturePath(int mark) => "image/ageAppropriate/age" + Age(mark);
}
