using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;

namespace Zorbel.Play;

/// <summary>The HUD's booster buttons by type, and awarded boosters flying to their button.</summary>
public partial class Zorbel_gameUIManager
{
    /// <summary>Template of the award flight.</summary>
    public GameObject? flyItemPre;

    /// <summary>The button of booster <paramref name="type"/>, or null.</summary>
    public Zorbel_propBtn? propBtnOf(Zorbel_ENUM_originalBallType type)
    {
        var go = type switch
        {
            Zorbel_ENUM_originalBallType.fireBall => firePropBtn,
            Zorbel_ENUM_originalBallType.bomb => bombPropBtn,
            Zorbel_ENUM_originalBallType.universalBall => univPropBtn,
            Zorbel_ENUM_originalBallType.flashBallBeProactive => flashPropBtn,
            _ => null,
        };
        return go?.GetComponent<Zorbel_propBtn>();
    }

    /// <summary>The button whose booster ball has element id <paramref name="id"/> (901 universal … 904 lightning).</summary>
    public Zorbel_propBtn? propBtnOfId(int id) => id switch
    {
        901 => propBtnOf(Zorbel_ENUM_originalBallType.universalBall),
        902 => propBtnOf(Zorbel_ENUM_originalBallType.bomb),
        903 => propBtnOf(Zorbel_ENUM_originalBallType.fireBall),
        904 => propBtnOf(Zorbel_ENUM_originalBallType.flashBallBeProactive),
        _ => null,
    };

    /// <summary>
    /// <paramref name="num"/> boosters of <paramref name="porpType"/> fly to their button and are
    /// credited when they arrive. Without a button (or a place to fly in) they are credited at once,
    /// so an award is never lost.
    /// </summary>
    public void showPropAddAni(Zorbel_ENUM_originalBallType porpType, int num)
    {
        var btn = propBtnOfId(Zorbel_propData.getPropInfo(porpType).id);
        var pa = flyItemPa;
        var item = btn is null || pa is null ? null : takeFlyItem(pa);
        if (btn is null || pa is null || item is null)
        {
            Log.Warning("booster award without its button: credited at once");
            Zorbel_propData.addProp(porpType, num);
            return;
        }
        var space = pa.Parent ?? pa;
        var world = btn.GameObject.Position;
        var local = space.InverseTransformPoint(new Vector2(world.X, world.Y));
        var target = new Vector3(local, 0);
        item.GameObject.LocalPosition = Vector3.Zero;
        item.init(btn, num, target);
    }

    /// <summary>The first idle award item under <paramref name="pa"/>, or a new one from the template.</summary>
    private Zorbel_flyItem? takeFlyItem(GameObject pa)
    {
        for (var i = 0; i < pa.ChildCount; i++)
        {
            var item = pa.GetChild(i).GetComponent<Zorbel_flyItem>();
            if (item is { isDoing: false }) return item;
        }
        if (flyItemPre is null) return null;
        var go = GameObject.Instantiate(flyItemPre, pa);
        go.SetActive(true);
        return go.GetComponent<Zorbel_flyItem>();
    }
}
