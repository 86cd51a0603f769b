using System.Numerics;

namespace Zorbel.Board;

/// <summary>The sniper that intercepts a shot (or none), the entry point into its circle and the path point it replaces.</summary>
public record struct Zorbel_getSnipeHappendBallReturnStr(Zorbel_BallInfoData? curSnipeBall, Vector3 curVec, int curVecInd);
