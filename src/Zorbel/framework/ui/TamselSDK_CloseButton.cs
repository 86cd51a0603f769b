using Zorbel.Engine.Core;

namespace Zorbel.Framework;

/// <summary>Marks a panel's close button, so Esc can press it on a panel that has no answer of its own.</summary>
public sealed class TamselSDK_CloseButton : Component
{
}
