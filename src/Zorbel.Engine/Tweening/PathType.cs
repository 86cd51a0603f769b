namespace Zorbel.Engine.Tweening;

/// <summary>How a path joins its waypoints.</summary>
public enum PathType : byte
{
    /// <summary>Straight segments from point to point.</summary>
    Linear,
    /// <summary>A smooth curve through every point (sampled into segments by the path's resolution).</summary>
    CatmullRom,
}
