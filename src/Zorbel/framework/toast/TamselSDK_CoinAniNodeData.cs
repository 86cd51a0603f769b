using System.Numerics;

namespace Zorbel.Framework;

/// <summary>One flight of coins: where they start and land (world positions), and what to call as they arrive.</summary>
public class TamselSDK_CoinAniNodeData
{
    public Vector3 fromPos;
    public Vector3 toPos;
    /// <summary>When every coin has landed.</summary>
    public Action? callback;
    /// <summary>As coins arrive, with the count so far.</summary>
    public Action<int>? stepCallback;
}
