/*
 * Turns a shot's landing into pushes on the balls around its cell. onShotSettled passes the
 * landing cell and its centre; the grid supplies the surrounding balls by ring, and each ball's
 * distance to a hexagon drawn around that centre picks both force and delay.
 */
using System.Numerics;
using Zorbel.Board;
using Zorbel.Shot;

namespace Zorbel.Play;

/// <summary>The push a settling shot sends through the balls around it: nearer balls are pushed harder and sooner.</summary>
public partial class Zorbel_GameManager
{
    /// <summary>Push strengths by closeness, nearest first.</summary>
    public static readonly float[] RippleForces = { 6, 3.5f, 2, 1, 0.3f };

    /// <summary>Rings of balls around the cell that feel the push.</summary>
    public const int RippleRings = 5;

    private const float Sin60 = 0.8660254f;

    public void addForceInSideBall(int curGridIndex, Vector3 pos)
    {
        var grid = Zorbel_gridManager.instance;
        if (grid is null) return;
        var rings = grid.findBallInSideByIndex(curGridIndex, RippleRings, true);
        var r = RippleRings * ballOccupyX;
        Span<Vector3> hexagon = stackalloc Vector3[7];
        hexagon[0] = new Vector3(pos.X + r / 2, pos.Y + Sin60 * r, 0);
        hexagon[1] = new Vector3(pos.X - r / 2, pos.Y + Sin60 * r, 0);
        hexagon[2] = new Vector3(pos.X - r, pos.Y, 0);
        hexagon[3] = new Vector3(pos.X - r / 2, pos.Y - Sin60 * r, 0);
        hexagon[4] = new Vector3(pos.X + r / 2, pos.Y - Sin60 * r, 0);
        hexagon[5] = new Vector3(pos.X + r, pos.Y, 0);
        // Repeats the first corner so the edge from i to i + 1 closes the outline at i = 5.
        hexagon[6] = hexagon[0];

        var hooks = BoardEvents.OfRunningBoard();
        foreach (var ring in rings.Values)
        {
            foreach (var ball in ring)
            {
                if (!ball.isShootFinished || !hasLiveView(ball)) continue;
                var centre = new Vector3(ball.gridInfo.posX, ball.gridInfo.posY, 0);
                var d = float.MaxValue;
                for (var i = 0; i < 6; i++) d = MathF.Min(d, Zorbel_Func.pointToLineDistance(centre, hexagon[i], hexagon[i + 1]));
                // d shrinks outwards: at the centre it is about 4.33 times ballOccupyX, which
                // rounds to 4 and gives k = 0 (force 6, no delay); on the outline d = 0 gives k =
                // 4 (force 0.3, delay 0.04). The clamp keeps k inside the table.
                var k = Math.Clamp(RippleForces.Length - 1 - (int)MathF.Round(d / ballOccupyX), 0, RippleForces.Length - 1);
                hooks.addOutsideForce(ball.ball!, pos, RippleForces[k], k * 0.01f);
            }
        }
    }
}
