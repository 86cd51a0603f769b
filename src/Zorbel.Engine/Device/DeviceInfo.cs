/*
 * Describes the machine the game runs on, either from values a host supplies or by probing through
 * FromEnvironment. Probing takes the first usable locale name and passes it to LanguageNames,
 * which reduces it to an English language name. It also reads a model name and picks a desktop
 * platform. Those three are fixed once the object is made, while reachability stays a delegate
 * that runs again at each read.
 */
using System.Globalization;
using System.Net.NetworkInformation;

namespace Zorbel.Engine.Device;

public enum PlatformKind { LinuxDesktop, WindowsDesktop, MacDesktop, Android }

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Facts about the device: language, model, platform and network.</summary>
public sealed class DeviceInfo
{
    public required string SystemLanguage { get; init; }
    public required string DeviceModel { get; init; }
    public required PlatformKind Platform { get; init; }
    /// <summary>
    /// Defaults to the real probe; an initializer can replace it, for example with a function
    /// returning a fixed answer.
    /// </summary>
    public Func<NetworkReachability> Reachability { get; init; } = ProbeNetwork;

    /// <summary>
    /// FromEnvironment picks only among the three desktop kinds, so this is true only where a
    /// creator sets Platform to Android itself.
    /// </summary>
    public bool IsAndroid => Platform == PlatformKind.Android;

    public NetworkReachability InternetReachability => Reachability();

    /// <summary>Reads the real machine: the locale from LC_ALL / LC_MESSAGES / LANG, else the UI culture.</summary>
    public static DeviceInfo FromEnvironment() => new()
    {
        SystemLanguage = LanguageNames.FromLocale(LocaleName()),
        DeviceModel = ReadModel(),
        Platform = OperatingSystem.IsWindows() ? PlatformKind.WindowsDesktop
            : OperatingSystem.IsMacOS() ? PlatformKind.MacDesktop : PlatformKind.LinuxDesktop,
    };

    private static string LocaleName()
    {
        // The order is the precedence: LC_ALL wins over LC_MESSAGES, which wins over LANG. "C" and
        // "POSIX" name no language, so they are passed over like blank values; with LC_ALL=C and
        // LANG=fr_FR.UTF-8 the result is fr_FR.UTF-8.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value) && value != "C" && value != "POSIX") return value;
        }
        return CultureInfo.CurrentUICulture.Name;
    }

    private static string ReadModel()
    {
        try
        {
            // Linux exposes the hardware's product name here. If the path is absent, blank or
            // unreadable, the machine name stands in, which is why both exceptions are swallowed.
            const string path = "/sys/devices/virtual/dmi/id/product_name";
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length > 0) return text;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Environment.MachineName;
    }

    private static NetworkReachability ProbeNetwork()
    {
        try
        {
            // This probe yields just two of the three values: it can't tell a carrier connection
            // from a local one.
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}

/// <summary>Maps locale names ("zh_CN.UTF-8", "en-US") to language names ("ChineseSimplified", "English").</summary>
public static class LanguageNames
{
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return "English";
        // Cuts off the encoding and modifier, then unifies separator and case: "zh_CN.UTF-8"
        // becomes "zh-cn" and "de_DE@euro" becomes "de-de". Invariant lowering keeps the result
        // independent of the current culture.
        var l = locale.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        var lang = l.Split('-')[0];
        if (lang == "zh")
        {
            // Chinese needs more than the language code: a Taiwan, Hong Kong or Macau region or
            // the "hant" script selects Traditional, so "zh-tw" is Traditional while "zh-cn" and
            // bare "zh" are Simplified.
            return l.Contains("tw") || l.Contains("hk") || l.Contains("mo") || l.Contains("hant")
                ? "ChineseTraditional" : "ChineseSimplified";
        }
        return lang switch
        {
            "en" => "English",
            "ja" => "Japanese",
            "ko" => "Korean",
            "fr" => "French",
            "de" => "German",
            "es" => "Spanish",
            "it" => "Italian",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "ar" => "Arabic",
            "nl" => "Dutch",
            "sv" => "Swedish",
            "pl" => "Polish",
            "tr" => "Turkish",
            "th" => "Thai",
            "vi" => "Vietnamese",
            "id" => "Indonesian",
            "uk" => "Ukrainian",
            "cs" => "Czech",
            "fi" => "Finnish",
            _ => "Unknown",
        };
    }
}
