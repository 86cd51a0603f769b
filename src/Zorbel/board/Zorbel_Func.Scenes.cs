using Zorbel.Engine.Core;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>
    /// Opens a scene with a fresh tween counter. A scene that is not registered (the home scene
    /// in a build without one) opens the game scene on the stored level instead.
    /// </summary>
    public static void JumpScene(string sceneName)
    {
        Zorbel_GlobalValue.sortInd = 0;
        var scenes = Runtime.Current?.Scenes;
        if (scenes is null) return;
        if (!scenes.IsRegistered(sceneName))
        {
            Zorbel_GlobalValue.goLV = Zorbel_GameManager.storedTempLV();
            sceneName = Zorbel_SceneValue.game;
        }
        TamselSDK_ScenesMgr.GetInstance().LoadScene(sceneName);
    }
}
