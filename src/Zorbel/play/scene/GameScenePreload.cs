
namespace Zorbel.Play.Scene;

/// <summary>
/// What a background load of the game scene does before the scene may be built, one step a frame:
/// the game tables, then the file of the level it opens on, so the first frame of the level does
/// not wait for the disk.
/// </summary>
public static class GameScenePreload
{
    public static IEnumerator<float> Steps()
    {
        Zorbel_ConfigManager.GetBossLv();
        yield return 0.3f;
        Zorbel_ConfigManager.GetGameSystemConfig();
        yield return 0.6f;
        var dataLevel = Zorbel_levelData.calculateActurllyLv(Math.Max(1, Zorbel_GlobalValue.goLV), false);
        _ = Zorbel_TextSource.Load(Zorbel_levelFile.ResourcePath(Zorbel_levelFile.FileIndexOf(dataLevel)));
        yield return 1f;
    }
}
