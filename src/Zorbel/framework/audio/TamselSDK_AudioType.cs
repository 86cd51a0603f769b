namespace Zorbel.Framework;

/// <summary>Which sources an "all" operation touches: every one, effects only, or music only.</summary>
public enum TamselSDK_AudioType
{
    All = 0,
    Sound = 1,
    Mus = 2,
}
