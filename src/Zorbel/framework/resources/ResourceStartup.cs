using Zorbel.Engine.Assets;
using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Connects the data files copied next to the executable (Resources/&lt;folder&gt;/&lt;name&gt;.json or .txt) to the runtime's resources.</summary>
public static class ResourceStartup
{
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static void Start(Runtime runtime)
    {
        foreach (var provider in runtime.Resources.Providers)
            if (provider is TextFileProvider files && files.Root == Path.GetFullPath(DataFolder)) return;
        runtime.Resources.AddTextFolder(DataFolder);
    }
}
