using Zorbel.Board;

namespace Zorbel.Play.Scene;

/// <summary>Connects a board to the level that holds it: the board reports to the level and reads its containers through its own ports.</summary>
public static class BoardWiring
{
    public static void Connect(Zorbel_gridOperateManager board, Zorbel_GameManager level)
    {
        board.events = new LevelBoardEvents();
        board.host = level;
    }
}
