using Zorbel.Engine.Core;

namespace Zorbel.Config;

/// <summary>
/// Which of the two languages to show: Chinese for any Chinese system language, English otherwise.
/// The environment variable <see cref="OverrideVariable"/> ("zh" or "en") forces one, for testing.
/// </summary>
public static class LanguageChoice
{
    public const string OverrideVariable = "ZORBEL_LANGUAGE";

    /// <summary>"zh" or "en" for a system language name such as "ChineseTraditional" or "Japanese".</summary>
    public static string FromSystemLanguage(string? systemLanguage) =>
        systemLanguage is not null && systemLanguage.Contains("Chinese", StringComparison.Ordinal) ? "zh" : "en";

    /// <summary>The language of this run: the override when it names one of the two, else the device's.</summary>
    public static string Current()
    {
        var forced = HostEnvironment.Get(OverrideVariable)?.Trim().ToLowerInvariant();
        if (forced is "zh" or "en") return forced;
        return FromSystemLanguage(Runtime.Current?.Device.SystemLanguage);
    }
}
