using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;

namespace Zorbel.Engine.Ui;

/// <summary>
/// An alpha group: fades its whole subtree, and can make it ignore the pointer
/// (<see cref="BlocksRaycasts"/>) or switch its widgets off (<see cref="Interactable"/>). With
/// <see cref="IgnoreParentGroups"/> the groups above it have no say.
/// </summary>
public sealed class CanvasGroup : Component, IRenderScope
{
    [SerializeField] private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    [field: SerializeField] public bool Interactable { get; set; } = true;
    [field: SerializeField] public bool BlocksRaycasts { get; set; } = true;
    [field: SerializeField] public bool IgnoreParentGroups { get; set; }

    void IRenderScope.BeginScope(RenderContext context, in Matrix3x2 toScreen) => context.PushAlpha(_alpha, IgnoreParentGroups);

    void IRenderScope.EndScope(RenderContext context, in Matrix3x2 toScreen) => context.PopAlpha();

    /// <summary>Whether the groups on <paramref name="go"/> and above let its widgets be used.</summary>
    public static bool AllowsInteraction(GameObject? go) => Allows(go, interaction: true);

    /// <summary>Whether the groups on <paramref name="go"/> and above let the pointer hit its graphics.</summary>
    public static bool AllowsRaycasts(GameObject? go) => Allows(go, interaction: false);

    /// <summary>The product of the group alphas on <paramref name="go"/> and above.</summary>
    public static float InheritedAlpha(GameObject? go)
    {
        var alpha = 1f;
        for (var o = go; o is not null; o = o.Parent)
        {
            var components = o.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                alpha *= g._alpha;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return alpha;
    }

    private static bool Allows(GameObject? go, bool interaction)
    {
        for (var o = go; o is not null; o = o.Parent)
        {
            var components = o.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!(interaction ? g.Interactable : g.BlocksRaycasts)) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }
}
