namespace Zorbel.Config;

/// <summary>The two languages the game is shown in.</summary>
public enum Zorbel_Langue
{
    cn = 0,
    en = 1,
}
