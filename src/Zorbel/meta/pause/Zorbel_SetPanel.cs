using Zorbel.Framework;

namespace Zorbel.Meta;

/// <summary>An empty panel class (the home page's settings are a <see cref="Zorbel_PausePanel"/> of their own template).</summary>
public class Zorbel_SetPanel : TamselSDK_BasePanel
{
}
