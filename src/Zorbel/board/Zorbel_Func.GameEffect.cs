using Zorbel.Framework;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>The level's particles come back on once no panel is left open.</summary>
    public static void ShowGameEffect()
    {
        if (TamselSDK_UIManager.GetInstance().panelDic.Count > 0) return;
        BoardEvents.OfRunningBoard().ShowGameParticle(true);
    }
}
