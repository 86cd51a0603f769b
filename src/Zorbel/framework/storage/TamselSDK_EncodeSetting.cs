namespace Zorbel.Framework;

/// <summary>
/// The symbols of the framework's encoded form (storage values and the cloud-save archive): the
/// standard Base64 bit layout written with this alphabet and padding character instead.
/// </summary>
public static class TamselSDK_EncodeSetting
{
    /// <summary>64 distinct symbols; the n-th stands for the six-bit value n.</summary>
    public const string Alphabet = "S927UMumcn3fIwQJzF0oVltbOjTECZ_5qLRaNArkGiY8eXHKD4Pxd6Bhp-1syWvg";

    /// <summary>Fills the last group of four symbols; not one of the alphabet's symbols.</summary>
    public const char Padding = '.';
}
