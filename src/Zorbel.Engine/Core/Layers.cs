namespace Zorbel.Engine.Core;

/// <summary>The project's named rendering layers (a fixed table, like project settings).</summary>
public static class Layers
{
    private static readonly string[] Names = new string[32];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        Names[8] = "TamSelSDKThs";
    }

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";
}
