using System.Text.Json;

namespace Zorbel.Tests.Content.I18n;

/// <summary>The two shipped text tables, read from the build output where the game reads them.</summary>
internal static class TextTables
{
    public static readonly string[] Languages = ["zh", "en"];

    public static string PathOf(string language) =>
        Path.Combine(AppContext.BaseDirectory, "Resources", "Zorbel", "i18n", "res", "label", language + ".json");

    public static Dictionary<string, string> Load(string language)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(PathOf(language)));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            Assert.True(member.Value.ValueKind == JsonValueKind.String, $"{language}: {member.Name} is not a text");
            Assert.True(table.TryAdd(member.Name, member.Value.GetString()!), $"{language}: {member.Name} twice");
        }
        return table;
    }

    /// <summary>The source tree, found by walking up from the test output to the solution file.</summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zorbel.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("solution root not found");
    }
}
