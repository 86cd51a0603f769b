/*
 * Checks how covers spread, which balls hold a view as the board moves, the draw order of snipers,
 * and the re-typing of a tray ball. Each test lays a board with RuleBoard.Lay, drives the operator
 * directly through extendHappend, reuseBall or changeShootBallInfo, then reads the balls' data,
 * the recorded view calls or the view objects. The recorded calls add up over a test, so a second
 * count includes the first.
 */
using System.Numerics;
using Zorbel.Board;

namespace Zorbel.Tests.Rules;

public class SpreadingAndViewWindowTests
{
    [Fact]
    public void Each_spreading_group_passes_its_cover_to_at_most_one_uncovered_colour_ball_per_call()
    {
        // Ids read ball&cover: here cover 54 comes out as glass and 55 as ice. The three empty
        // cells keep the 1s and the 2s apart, so each covered ball starts its own list, glass at
        // index 0 and ice at index 1.
        using var board = RuleBoard.Lay("1&54 1 1 . . . 2&55 2");
        var operate = board.Operate;
        Assert.Equal(2, operate.extendAllList.Count);

        operate.extendHappend();
        Assert.Equal(2, board.Calls.ViewsOf("beStend").Count());
        Assert.Equal((Zorbel_ENUM_coverType.glass, 0), (board.At(0, 1).curInfo.curcoverInfo.type, board.At(0, 1).extendInd));
        Assert.Equal((Zorbel_ENUM_coverType.ice, 1), (board.At(0, 7).curInfo.curcoverInfo.type, board.At(0, 7).extendInd));
        Assert.Equal(Zorbel_ENUM_coverType.none, board.At(0, 2).curInfo.curcoverInfo.type);
        Assert.Equal(new[] { board.At(0, 0), board.At(0, 1) }, operate.extendAllList[0]);

        // The ice group has no uncovered neighbour left; the glass group reaches (0, 2).
        operate.extendHappend();
        // Two calls from the first pass plus one now, from the glass group alone.
        Assert.Equal(3, board.Calls.ViewsOf("beStend").Count());
        Assert.Equal(Zorbel_ENUM_coverType.glass, board.At(0, 2).curInfo.curcoverInfo.type);
        Assert.Equal(2, operate.extendAllList[1].Count);
    }

    [Fact]
    public void A_spread_cover_is_a_fresh_cover_that_takes_its_own_hits()
    {
        using var board = RuleBoard.Lay("1&55 2 2");
        board.Operate.extendHappend();
        var caught = board.At(0, 1);
        Assert.Equal((Zorbel_ENUM_coverType.ice, 0), (caught.curInfo.curcoverInfo.type, caught.eliStartueInd));
        // Ice ignores a normal match: the caught ball stays iced while its group mates go.
        Assert.True(board.Match(board.Land(1, 1, "2")));
        Assert.True(board.Has(0, 1));
        Assert.Equal(0, caught.eliStartueInd);
        // The caught ball is listed exactly once, and surviving the match has not taken it out of
        // the group.
        Assert.Single(board.Operate.extendAllList[0], b => b == caught);
    }

    [Fact]
    public void Moving_the_board_lends_views_to_entering_balls_pooled_ones_first_and_takes_them_from_leaving_ones()
    {
        var rows = Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("3", 11)), 30).ToArray();
        using var board = RuleBoard.Lay(rows);
        var game = board.Scene.Game;
        var operate = board.Operate;
        var views = game.ballPa!;
        // The container back where the build placed it (the board has since slid to rest).
        game.shouldMoveObj!.LocalPosition = new Vector3(0, game.topY + game.ballOccupyY * 24, 0);
        // Turned into a list now, since reuseBall changes ActiveSelf and a lazy query would give a
        // different answer later.
        var pooled = views.Children.Where(v => !v.ActiveSelf).ToList();
        var childrenBefore = views.ChildCount;
        int[] ViewRows() => operate.allBall.Where(b => b.ball is not null).Select(b => b.gridInfo.line).Distinct().Order().ToArray();
        Assert.Equal(Enumerable.Range(20, 10), ViewRows());

        // At rest the window reaches down from row 21: row 20 hands its eleven views back.
        var row20Views = operate.allBall.Where(b => b.gridInfo.line == 20).Select(b => b.ball!.GameObject).ToList();
        // Row 20's view objects had to be collected first, because its balls hold none after this
        // call.
        operate.reuseBall();
        Assert.Equal(Enumerable.Range(21, 9), ViewRows());
        Assert.Equal(11, board.Calls.ViewsOf("doHide").Count());
        Assert.All(row20Views, v => Assert.False(v.ActiveSelf));
        Assert.Equal(childrenBefore, views.ChildCount);

        // Six rows down: rows 15 … 20 enter (63 balls); the pooled views (the spares the tray did not borrow, and row 20's eleven) go first, the rest are made.
        game.shouldMoveObj!.LocalPosition -= new Vector3(0, 6 * game.ballOccupyY, 0);
        operate.reuseBall();
        Assert.Equal(Enumerable.Range(15, 15), ViewRows());
        Assert.All(pooled.Concat(row20Views), v => Assert.True(v.ActiveSelf));
        Assert.Equal(28 + 11, pooled.Count + row20Views.Count);
        // Odd rows hold ten balls and even rows eleven, so rows 15 to 20 need 3 * 10 + 3 * 11 = 63
        // views; 39 are reused and 24 are made.
        Assert.Equal(childrenBefore + 63 - pooled.Count - row20Views.Count, views.ChildCount);
        // Both sides are sorted by cell index, so only the membership of showBall is checked, not
        // its order.
        Assert.Equal(operate.allBall.Where(b => b.ball is not null).OrderBy(b => b.gridInfo.curInd), operate.showBall.OrderBy(b => b.gridInfo.curInd));
        var entered = operate.allBall.First(b => b.gridInfo.line == 15);
        Assert.Equal(new Vector3(entered.gridInfo.posX, entered.gridInfo.posY, 0), entered.ball!.GameObject.LocalPosition);
    }

    [Fact]
    public void Snipers_are_drawn_above_the_other_balls_after_the_window_pass()
    {
        using var board = RuleBoard.Lay("2 15&1 2 2", "2 2");
        var sniperView = board.At(0, 1).ball!.GameObject;
        // Landing instantiates a view under the same parent after the sniper's, so the sniper is
        // not the last child when the pass begins.
        board.Land(1, 2, "3");
        Assert.NotEqual(board.Scene.Game.ballPa!.ChildCount - 1, sniperView.SiblingIndex);
        board.Operate.reuseBall();
        Assert.Equal(board.Scene.Game.ballPa!.ChildCount - 1, sniperView.SiblingIndex);
    }

    [Fact]
    public void A_re_typed_tray_ball_takes_the_new_ids_properties_and_tint()
    {
        using var board = RuleBoard.Lay("2");
        // Shot builds the ball and its view without joining it to the board.
        var tray = board.Shot(1, 0, "1");
        board.Operate.changeShootBallInfo(tray, "4&53");
        Assert.Equal(("4&53", "4&53"), (tray.actuallyId, tray.id));
        Assert.Equal((Zorbel_ENUM_originalBallType.normalBall, Zorbel_ENUM_coverType.mucus),
            (tray.curInfo.curOriginalInfo.type, tray.curInfo.curcoverInfo.type));
        Assert.Equal("#1a61f4", tray.ball!.actuallyColorHex);
        // The sprite is named by the part of the id before the ampersand alone.
        Assert.Equal("Zorbel/image/ballImg/4", tray.ball.img!.GetComponent<Zorbel.Engine.Ui.Image>()!.Sprite?.Name);
    }
}
