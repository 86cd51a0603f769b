using Zorbel.Engine.Rendering;
using Zorbel.Engine.Ui;

namespace Zorbel.Engine.Tweening;

/// <summary>Colour and alpha tweens of UI graphics, bound to the graphic's object.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetOwner(graphic.GameObject);

    /// <summary>Changes only the alpha of the graphic's colour.</summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, endAlpha, duration).SetOwner(graphic.GameObject);
}
