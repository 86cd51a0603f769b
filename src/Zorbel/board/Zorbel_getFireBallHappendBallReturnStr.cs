using System.Numerics;

namespace Zorbel.Board;

/// <summary>The balls a fire ball burns and the point off the board where its flight ends.</summary>
public record struct Zorbel_getFireBallHappendBallReturnStr(List<Zorbel_BallInfoData> eliBall, Vector3 stopedPoint);
