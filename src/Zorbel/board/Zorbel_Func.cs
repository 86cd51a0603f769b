using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Board;

/// <summary>Small helpers of the game: tree chores, plane geometry of the aim, animation and level numbers.</summary>
public static partial class Zorbel_Func
{
    /// <summary>Destroys every child of a scene object (at the frame boundary, as every destroy).</summary>
    public static void ClearChildren(GameObject? tra)
    {
        if (tra is null) return;
        for (var i = tra.ChildCount - 1; i >= 0; i--) GameObject.Destroy(tra.GetChild(i));
    }

    /// <summary>Degrees between end − start and (sideX, sideY); negative when end lies below start; 0 for a zero vector.</summary>
    public static float getAngle(Vector3 start, Vector3 end, float sideX, float sideY)
    {
        var dx = end.X - start.X;
        var dy = end.Y - start.Y;
        var lengths = MathF.Sqrt(dx * dx + dy * dy) * MathF.Sqrt(sideX * sideX + sideY * sideY);
        if (lengths == 0) return 0;
        var cos = Math.Clamp((dx * sideX + dy * sideY) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * 180f / MathF.PI;
        return end.Y < start.Y ? -angle : angle;
    }

    /// <summary>The point at <paramref name="angle"/> degrees on the circle of radius <paramref name="radio"/> around (pointX, pointY).</summary>
    public static Vector3 circlingMotion(float angle, float radio, float pointX, float pointY)
    {
        var a = angle * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radio + pointX, MathF.Sin(a) * radio + pointY, 0);
    }

    /// <summary>
    /// On the line through vec1 and vec2: the y at x = giveValue (getValueType 1) or the x at
    /// y = giveValue (0). A vertical line gives 0 or vec2.x; a horizontal line asked for an x gives vec2.x.
    /// </summary>
    public static float getSimilarTriangles(Vector3 vec1, Vector3 vec2, float giveValue, int getValueType)
    {
        var dx = vec2.X - vec1.X;
        if (dx == 0) return getValueType == 1 ? 0 : vec2.X;
        var slope = (vec2.Y - vec1.Y) / dx;
        var intercept = vec1.Y - slope * vec1.X;
        if (getValueType == 1) return slope * giveValue + intercept;
        return slope == 0 ? vec2.X : (giveValue - intercept) / slope;
    }

    /// <summary>The point at distance len from startPos toward endPos; startPos when the two coincide.</summary>
    public static Vector3 getPointInLineByLen(Vector3 startPos, Vector3 endPos, float len)
    {
        var d = endPos - startPos;
        var dis = d.Length();
        if (dis == 0)
        {
            Log.Info("   dis==0  抛异常");
            return startPos;
        }
        return startPos + d * (len / dis);
    }

    /// <summary>Distance from a point to the infinite line through two points (to the point itself when they coincide).</summary>
    public static float pointToLineDistance(Vector3 outPoint, Vector3 startPoint, Vector3 endPoint)
    {
        var dx = endPoint.X - startPoint.X;
        var dy = endPoint.Y - startPoint.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        var ox = outPoint.X - startPoint.X;
        var oy = outPoint.Y - startPoint.Y;
        if (length == 0) return MathF.Sqrt(ox * ox + oy * oy);
        return MathF.Abs(dx * oy - dy * ox) / length;
    }

    /// <summary>
    /// How far along the direction initPos → endPos the foot of the perpendicular from outPoint
    /// lies, negative when it falls behind initPos.
    /// </summary>
    public static float signedDistanceAlongLine(Vector3 initPos, Vector3 endPos, Vector3 outPoint)
    {
        var dx = endPos.X - initPos.X;
        var dy = endPos.Y - initPos.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (length <= 0) return 0;
        return ((outPoint.X - initPos.X) * dx + (outPoint.Y - initPos.Y) * dy) / length;
    }

    /// <summary>
    /// Distance from initPos to the foot of the perpendicular from outPoint onto the line
    /// initPos–endPos; along x when the line is within 1 unit of horizontal, along y within 1 unit of vertical.
    /// </summary>
    public static float pointVerticalLineNodicalToInitPosDis(Vector3 initPos, Vector3 endPos, Vector3 outPoint)
    {
        var dx = endPos.X - initPos.X;
        var dy = endPos.Y - initPos.Y;
        if (MathF.Abs(dy) < 1) return MathF.Abs(outPoint.X - initPos.X);
        if (MathF.Abs(dx) < 1) return MathF.Abs(outPoint.Y - initPos.Y);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        return MathF.Abs(((outPoint.X - initPos.X) * dx + (outPoint.Y - initPos.Y) * dy) / length);
    }

    /// <summary>Plays an animation on track 0, optionally from the setup pose; nothing without a skeleton.</summary>
    public static void PlayAni(IZorbel_SkeletonPlayer? ske, string ani, bool isLoop, bool isSetToSetupPose)
    {
        if (ske is null) return;
        if (isSetToSetupPose) ske.SetToSetupPose();
        ske.ClearTracks();
        ske.SetAnimation(0, ani, isLoop);
    }

    /// <summary>The data level of a shown level: itself up to the biggest level, beyond it a loop over levels 51 and up; the level controller's rule forwards here.</summary>
    public static int calculateActurllyLv(int showLv, bool isShowLog)
    {
        const int biggest = Zorbel_GlobalValue.biggestLV;
        var data = showLv <= biggest
            ? showLv
            : 51 + (showLv - biggest - 1) % (biggest + 1 - Zorbel_GlobalValue.loopLvStart);
        if (isShowLog) Log.Info(" 展示关卡:" + showLv + " 实际数据关卡:" + data);
        return data;
    }
}
