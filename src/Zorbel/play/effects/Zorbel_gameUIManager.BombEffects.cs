using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Framework;
using Zorbel.Play.Effects;

namespace Zorbel.Play;

/// <summary>
/// Pooled bomb effects: the explosion, its particles and the fire ball's burn. The explosion and
/// the burn share the board's pools, which live on this HUD's layers in the game scene.
/// </summary>
public partial class Zorbel_gameUIManager
{
    public const string Using = Zorbel_boardEffects.Using;
    public const string UseOver = Zorbel_boardEffects.UseOver;
    public const string NoUse = Zorbel_boardEffects.NoUse;

    /// <summary>The bomb's particles at <paramref name="pos"/> (a world point); free again half a second later.</summary>
    public GameObject? showBombEffect2(Vector3 pos)
    {
        var pa = bombParticalPa;
        if (pa is null) return null;
        GameObject? go = null;
        for (var i = 0; i < pa.ChildCount; i++)
        {
            if (pa.GetChild(i).Name == Using) continue;
            go = pa.GetChild(i);
            break;
        }
        go ??= Zorbel_effectTemplates.Clone(Zorbel_effectTemplates.BombParticalPre, pa);
        if (go is null) return null;
        go.Name = Using;
        go.SetActive(true);
        var scale = Zorbel_GlobalValue.ballScal;
        go.LocalScale = new Vector3(scale, scale, 1);
        go.Position = pos;
        var particles = go.GetComponent<ParticleSystem>();
        if (particles is not null)
        {
            particles.Color = Engine.Rendering.Color.White;
            particles.Play();
        }
        TamselSDKTimer.Once(0.5f, () => go.Name = UseOver, GameObject);
        return go;
    }

    /// <summary>A bomb exploding at <paramref name="pos"/> (a world point): a free explosion object, or a new one.</summary>
    public Zorbel_bombEffect? showBombEffect(Vector3 pos) => Zorbel_boardEffects.Get()?.showBombEffect(pos);

    /// <summary>A ball burnt by the fire ball: embers at <paramref name="pos"/> (a world point) for two seconds.</summary>
    public GameObject? showBeFire(Vector3 pos) => Zorbel_boardEffects.Get()?.showBeFire(pos);
}
