using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Effects;
using Zorbel.Framework;
using Zorbel.Meta;
using Zorbel.Play.Effects;

namespace Zorbel.Play;

/// <summary>Pooled bomb effects: the explosion, its particles and the fire ball's burn.</summary>
public partial class Zorbel_gameUIManager
{
    public const string Using = "using";
    public const string UseOver = "useOver";
    public const string NoUse = "noUse";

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

    /// <summary>A bomb exploding at <paramref name="pos"/>: a free explosion object, or a new one.</summary>
    public Zorbel_bombEffect? showBombEffect(Vector3 pos)
    {
        var pa = bombEffectPa;
        if (pa is null) return null;
        Zorbel_bombEffect? effect = null;
        for (var i = 0; i < pa.ChildCount; i++)
        {
            var e = pa.GetChild(i).GetComponent<Zorbel_bombEffect>();
            if (e is null || e.isDoing) continue;
            effect = e;
            break;
        }
        effect ??= Zorbel_effectTemplates.Clone(Zorbel_effectTemplates.BombEffectPre, pa)?.GetComponent<Zorbel_bombEffect>();
        if (effect is null) return null;
        effect.GameObject.SetActive(true);
        effect.GameObject.Position = pos;
        effect.playSke("animation");
        return effect;
    }

    /// <summary>A ball burnt by the fire ball: embers at <paramref name="pos"/> for two seconds.</summary>
    public GameObject? showBeFire(Vector3 pos)
    {
        var pa = huoqiu_xiaochuPa;
        if (pa is null) return null;
        GameObject? go = null;
        for (var i = 0; i < pa.ChildCount; i++)
        {
            if (pa.GetChild(i).Name != NoUse) continue;
            go = pa.GetChild(i);
            break;
        }
        if (go is null)
        {
            go = Zorbel_effectTemplates.Clone(Zorbel_effectTemplates.FireBurnPre, pa);
            if (go is null) return null;
            go.LocalScale = Vector3.One;
        }
        go.Name = Using;
        go.SetActive(true);
        go.Position = pos;
        go.GetComponent<ParticleSystem>()?.Play();
        TamselSDKTimer.Once(2f, () => go.Name = NoUse, GameObject);
        return go;
    }
}
