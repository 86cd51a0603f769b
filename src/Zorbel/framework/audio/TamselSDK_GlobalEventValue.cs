namespace Zorbel.Framework;

/// <summary>Names of the events through which the settings reach the audio manager.</summary>
public static class TamselSDK_GlobalEventValue
{
    public const string musTogChange = "musTogChange";
    public const string soundTogChange = "soundTogChange";
    public const string vibrateTogChange = "vibrateTogChange";
    public const string audioVolChange = "audioVolChange";
}
