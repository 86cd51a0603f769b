using Zorbel.Meta;

namespace Zorbel.Board;

public static partial class Zorbel_Func
{
    /// <summary>0 (<see cref="Zorbel_Langue.cn"/>) when the game shows Chinese, 1 otherwise.</summary>
    public static int GetCurLangue() => LanguageChoice.Current() == "zh" ? (int)Zorbel_Langue.cn : (int)Zorbel_Langue.en;
}
