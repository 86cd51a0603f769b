namespace Zorbel.Meta;

/// <summary>The shape of a tutorial's cut-out.</summary>
public enum Zorbel_MaskGuideType
{
    Rect = 0,
    Circle = 1,
}
