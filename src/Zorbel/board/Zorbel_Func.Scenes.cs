using Zorbel.Engine.Core;
using Zorbel.Framework;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>Opens a scene with a fresh tween counter; every scene change of the game goes through here.</summary>
    public static void JumpScene(string sceneName)
    {
        Zorbel_GlobalValue.sortInd = 0;
        if (Runtime.Current is null) return;
        TamselSDK_ScenesMgr.GetInstance().LoadScene(sceneName);
    }
}
