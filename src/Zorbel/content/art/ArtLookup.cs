using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Framework;

namespace Zorbel.Content;

/// <summary>
/// Finds a baked picture by its resource path, logging the one line a missing registration
/// deserves; every art table's <c>Get</c> goes through here.
/// </summary>
public static class ArtLookup
{
    public static Sprite? Load(string path, string kind)
    {
        var sprite = TamselSDK_ResMgr.GetInstance().Load<Sprite>(path);
        if (sprite is null) Log.Error($"{kind} sprite '{path}' is not registered");
        return sprite;
    }
}
