
namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>0 (<see cref="Zorbel_Langue.cn"/>) when the game shows Chinese (the player's choice, else the system's), 1 otherwise.</summary>
    public static int GetCurLangue()
    {
        Zorbel_i18nMgr.checkInit();
        return Zorbel_i18nMgr.language == "zh" ? (int)Zorbel_Langue.cn : (int)Zorbel_Langue.en;
    }
}
