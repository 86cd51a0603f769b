namespace Zorbel.Engine.Animation;

/// <summary>A named event an animation raises at a time, with optional values.</summary>
public sealed class SkeletonEventData(string name)
{
    public string Name { get; } = name;
    public int Int { get; init; }
    public float Float { get; init; }
    public string? String { get; init; }
    public override string ToString() => Name;
}

/// <summary>An event as raised: what it is and when in its animation.</summary>
public readonly record struct SkeletonEvent(SkeletonEventData Data, float Time)
{
    public string Name => Data.Name;
}
