using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Tweening;
using Zorbel.Play.Effects;

namespace Zorbel.Play;

/// <summary>Shot trails (a coloured or plain streak, or the fire ball's flame) and the launcher's hit and shot effects.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>
    /// A trail for a shot leaving at <paramref name="pos"/>: type 0 coloured, 1 plain, 2 the fire
    /// ball's particles. The shot renames it "noUse" when its flight ends.
    /// </summary>
    public GameObject? showTuoWei(Vector3 pos, string? color, int type)
    {
        var pa = tuoweiPa;
        if (pa is null) return null;
        var wantParticles = type == 2;
        GameObject? go = null;
        for (var i = 0; i < pa.ChildCount; i++)
        {
            var child = pa.GetChild(i);
            if (child.Name != NoUse) continue;
            if (wantParticles ? child.GetComponent<ParticleSystem>() is null : child.GetComponent<TrailRenderer>() is null) continue;
            go = child;
            break;
        }
        go ??= Zorbel_effectTemplates.Clone(wantParticles ? Zorbel_effectTemplates.FireTrailPre : Zorbel_effectTemplates.TrailPre, pa);
        if (go is null) return null;
        go.SetActive(true);
        if (type == 0 && go.GetComponent<TrailRenderer>() is { } coloured)
        {
            var c = Color.FromHex(color ?? "#FFFFFF");
            coloured.StartColor = c;
            // An alpha of 100 clamps to opaque: the trail keeps its colour to the end.
            coloured.EndColor = c.WithAlpha(1f);
        }
        go.Name = Using;
        if (!wantParticles && go.GetComponent<TrailRenderer>() is { } trail)
        {
            trail.Clear();
            go.SetParent(pa, false);
            go.Position = pos;
            go.LocalScale = Vector3.One;
            trail.Clear();
        }
        else go.GetComponent<ParticleSystem>()?.Play();
        go.SetAsLastSibling();
        return go;
    }

    /// <summary>
    /// The hit and shot effects for a new launcher ball (the hit glow <paramref name="keptHit"/> when its
    /// view kept one); the shot effect is dropped at the next level.
    /// </summary>
    public (GameObject? hit, GameObject? shoot) cloneShootThing(GameObject? keptHit = null)
    {
        // The landing glow is the board's rig (it plays "liang" as the shot settles).
        var hit = keptHit ?? Board.Zorbel_ballImgsSkeManager.GetPreAndClone(Zorbel_effectTemplates.ShootBallHitPre);
        var shoot = takeSpentShootEffect() ?? Zorbel_effectTemplates.Clone(Zorbel_effectTemplates.ShootBallShootEffectPre, null);
        if (shoot is not null) shootBallshootEffectArr.Add(shoot);
        return (hit, shoot);
    }

    /// <summary>Takes a landed shot's launch effect back: it stays where it is, drawing nothing, until a tray ball needs one.</summary>
    public void keepSpentShootEffect(GameObject effect)
    {
        if (!effect.IsDestroyed && !_spentShootEffects.Contains(effect)) _spentShootEffects.Add(effect);
    }

    /// <summary>A spent launch effect whose sparks have all faded, made like a new copy of its template; none when there is none.</summary>
    private GameObject? takeSpentShootEffect()
    {
        for (var i = 0; i < _spentShootEffects.Count; i++)
        {
            var effect = _spentShootEffects[i];
            var sparks = effect.IsDestroyed || effect.IsPendingDestroy ? null : effect.GetComponent<ParticleSystem>();
            if (sparks is null)
            {
                _spentShootEffects.RemoveAt(i--);
                continue;
            }
            if (sparks.IsShowing) continue;
            _spentShootEffects.RemoveAt(i);
            effect.KillTweens();
            sparks.Clear();
            effect.LocalEulerZ = 0;
            effect.Name = Zorbel_effectTemplates.ShootBallShootEffectPre;
            effect.SetActive(true);
            return effect;
        }
        return null;
    }
}
