namespace Zorbel.Framework;

/// <summary>How the framework's coin flight moves its coins.</summary>
public enum TamselSDK_CoinAniNodeType
{
    Spread = 0,
    ScalToRandomPos = 1,
}
