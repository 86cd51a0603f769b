using Zorbel.Engine.Core;
using Zorbel.Play;

namespace Zorbel.Meta;

/// <summary>The star box of the game scene as the level reaches it: the stored count and the box on screen, when there is one.</summary>
public sealed class SceneStarBox : IStarBox
{
    public void addStars(int stars) => Zorbel_starBox.addStars(stars);
    public void SetBtnTrueOrFalse(bool on) => Zorbel_starBox.instance?.SetBtnTrueOrFalse(on);
    public void showAni(float delay) => Zorbel_starBox.instance?.showAni(delay);
    public void doProgressAni() => Zorbel_starBox.instance?.doProgressAni();
    public void placeIn(GameObject game) => StarBoxLayout.Build(game);
}
