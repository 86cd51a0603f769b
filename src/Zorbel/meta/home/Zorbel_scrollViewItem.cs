/*
 * Shows one map page and can be refilled for another page without being rebuilt. The map's
 * fillPage calls init whenever it places this object, and init swaps the landscape and hands each
 * button its level number and spot. Buttons stay in _items between calls, so a shorter page hides
 * the surplus and a longer one creates only what is missing.
 */
using System.Numerics;
using Zorbel.Content;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Meta;

/// <summary>One page of the map: its landscape strip and up to six level buttons at the page's level spots.</summary>
public class Zorbel_scrollViewItem : Component
{
    /// <summary>The level spots of every page.</summary>
    public Vector2[] mapPos = MapPath.Spots;

    [SerializeField] internal Image? landscape;
    [SerializeField] internal GameObject? levelParent;

    /// <summary>The 0-based page index this object shows now.</summary>
    [SerializeField] internal int pageIndex = -1;

    private readonly List<Zorbel_levelItem> _items = new();

    public IReadOnlyList<Zorbel_levelItem> Items => _items;

    public void init(int lvLen, GameObject levelItemPre, int mapInd)
    {
        pageIndex = mapInd;
        if (landscape is not null) landscape.Sprite = MapArt.Page(mapInd);
        var parent = levelParent ?? GameObject;
        // Falls back to the number of spots while the map has not yet set mapNormalNum.
        var normal = Zorbel_GlobalValue.mapNormalNum > 0 ? Zorbel_GlobalValue.mapNormalNum : mapPos.Length;
        // Covers the buttons needed and those already made, so leftovers from a longer page are
        // reached and hidden.
        var count = Math.Max(lvLen, _items.Count);
        for (var j = 0; j < count; j++)
        {
            if (j >= lvLen)
            {
                _items[j].GameObject.SetActive(false);
                continue;
            }
            Zorbel_levelItem item;
            if (j < _items.Count)
            {
                item = _items[j];
                item.GameObject.SetActive(true);
            }
            else
            {
                var copy = GameObject.Instantiate(levelItemPre, parent);
                copy.SetActive(true);
                copy.LocalScale = Vector3.One;
                item = copy.GetComponent<Zorbel_levelItem>()!;
                _items.Add(item);
            }
            // Level numbers start at 1: with normal at 6, page 2 and j = 0 give level 13. The
            // modulo reuses spots if a page has more levels than spots.
            item.init(mapInd * normal + j + 1, mapPos[j % mapPos.Length]);
        }
    }
}
