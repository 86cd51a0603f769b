using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;

namespace Zorbel.Play;

/// <summary>The level's particles dim to a whisper while a panel is open, and come back when it closes.</summary>
public partial class Zorbel_gameUIManager
{
    public const float DimmedParticleAlpha = 0.05f;

    /// <summary>False dims every level particle to alpha 0.05 (and drops a press in progress); true restores them.</summary>
    public void ShowGameParticle(bool isShowLizi)
    {
        if (!isShowLizi) Shot.Zorbel_touchManager.instance?.CancelTouchInPanelOpen();
        var colour = Color.White.WithAlpha(isShowLizi ? 1f : DimmedParticleAlpha);
        for (var i = 0; i < gameEffects.Count; i++)
            if (gameEffects[i] is { IsDestroyed: false } p) p.StartColor = colour;
        for (var i = 0; i < fixedEffects.Count; i++)
            if (fixedEffects[i] is { IsDestroyed: false } p) p.StartColor = colour;
    }

    /// <summary>A ball look with particles joins (once) or leaves the dimmed set.</summary>
    public void AddOrCutShowGameParticle(GameObject? obj, bool isShow)
    {
        var particles = obj?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (particles is null) return;
        if (!isShow)
        {
            gameEffects.Remove(particles);
            return;
        }
        if (!gameEffects.Contains(particles)) gameEffects.Add(particles);
    }

    public void ClearGameParticle() => gameEffects.Clear();
}
