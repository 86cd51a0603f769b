using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>The star box on the game scene: stars a won level adds, its button and its animations.</summary>
public interface IStarBox
{
    /// <summary>Adds earned stars to the stored count (and the box in the scene, if any).</summary>
    void addStars(int stars);

    /// <summary>The box's button takes presses or not.</summary>
    void SetBtnTrueOrFalse(bool on);

    /// <summary>The box's entry animation after <paramref name="delay"/> seconds.</summary>
    void showAni(float delay);

    /// <summary>The box's progress animation.</summary>
    void doProgressAni();

    /// <summary>Puts the box on the game scene's play object, beside the HUD.</summary>
    void placeIn(GameObject game);
}

/// <summary>A scene without a star box: stars go nowhere.</summary>
public sealed class NoStarBox : IStarBox
{
    public void addStars(int stars) { }
    public void SetBtnTrueOrFalse(bool on) { }
    public void showAni(float delay) { }
    public void doProgressAni() { }
    public void placeIn(GameObject game) { }
}
