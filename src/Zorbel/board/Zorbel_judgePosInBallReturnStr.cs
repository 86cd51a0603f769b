namespace Zorbel.Board;

/// <summary>The landing test's answer: the cell a point falls into and whether a ball occupies it.</summary>
public record struct Zorbel_judgePosInBallReturnStr(Zorbel_Stct_GridInfo gridInfo, bool haveBall);
