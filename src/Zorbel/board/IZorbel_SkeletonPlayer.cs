namespace Zorbel.Board;

/// <summary>The part of a skeletal animation the game's helpers drive: the setup pose and tracks.</summary>
public interface IZorbel_SkeletonPlayer
{
    void SetToSetupPose();

    void ClearTracks();

    void SetAnimation(int trackIndex, string animationName, bool loop);
}
