using System.Numerics;

namespace Zorbel.Board;

/// <summary>A request for cover art: the ball's view and position, the cover's art key, offset and animations.</summary>
public record struct Zorbel_Stct_converImgObjPool(
    Zorbel_ballItem view,
    Vector3 position,
    string url,
    float[] posInfo,
    bool isImg,
    string normalAni,
    bool isNormalLoop,
    string extendAni,
    float extendAniTimeScale)
{
    /// <summary>The request for a view's current cover, starting on its first idle (no spreading animation).</summary>
    public static Zorbel_Stct_converImgObjPool Of(Zorbel_ballItem view, in Zorbel_coverTypeProperty cover, string extendAni, float extendTimeScale) =>
        new(view, view.GameObject.LocalPosition, cover.url ?? "", cover.pos ?? [], cover.isImg,
            cover.normalAni is { Length: > 0 } ? cover.normalAni[0] : "", cover.isNormalLoop, extendAni, extendTimeScale);
}
