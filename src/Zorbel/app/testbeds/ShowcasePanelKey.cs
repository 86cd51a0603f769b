using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Input;

namespace Zorbel.App;

/// <summary>In the showcase, P opens the sample panel over everything, to judge the panel look and its pop.</summary>
public sealed class ShowcasePanelKey : Component
{
    protected override void Update()
    {
        if (Runtime.Current?.Input.WasKeyPressed(Key.P) == true) Zorbel_testPanel.OpenOverlay();
    }
}
