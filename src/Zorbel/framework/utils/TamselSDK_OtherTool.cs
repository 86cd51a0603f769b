using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Framework;

/// <summary>Small layout chores and random choices the screens share.</summary>
public static class TamselSDK_OtherTool
{
    /// <summary>Sets the rectangle's size; a value of 0 or less keeps that dimension.</summary>
    public static void setHOrW(RectTransform rectTra, float H, float W)
    {
        var size = rectTra.Size;
        rectTra.Size = new Vector2(W > 0 ? W : size.X, H > 0 ? H : size.Y);
    }

    public static void setHOrW(GameObject tra, float H, float W)
    {
        if (tra.Rect is not null) setHOrW(tra.Rect, H, W);
    }

    /// <summary>Keeps the colour and sets its alpha.</summary>
    public static void setOpacity<T>(T gra, float opa) where T : Graphic => gra.Color = gra.Color with { A = opa };

    /// <summary>
    /// Reuses the children of <paramref name="pa"/> as a pool: the first <paramref name="num"/> are
    /// shown (copies of <paramref name="pre"/> are made when there are too few), the rest hidden.
    /// </summary>
    public static List<GameObject> cloneItemsPool(GameObject pre, GameObject pa, int num)
    {
        var result = new List<GameObject>(Math.Max(0, num));
        var c = pa.ChildCount;
        var total = Math.Max(c, num);
        for (var i = 0; i < total; i++)
        {
            if (i < num)
            {
                GameObject item;
                if (i < c)
                {
                    item = pa.GetChild(i);
                    item.SetActive(true);
                }
                else
                {
                    item = GameObject.Instantiate(pre, pa);
                    item.SetActive(true);
                }
                result.Add(item);
            }
            else
            {
                pa.GetChild(i).SetActive(false);
            }
        }
        return result;
    }

    /// <summary>The point <paramref name="po"/> of <paramref name="goal"/>'s local space, in the space of <paramref name="self"/>'s parent.</summary>
    public static Vector3 relativeOtherPo(GameObject goal, GameObject self, Vector3 po)
    {
        var world = goal.TransformPoint(new Vector2(po.X, po.Y));
        var local = self.Parent is null ? world : self.Parent.InverseTransformPoint(world);
        return new Vector3(local, po.Z);
    }

    /// <summary>Shuffles in place: each position swaps with a uniformly drawn position.</summary>
    public static List<T> RandomList<T>(List<T> list)
    {
        Shuffle(list);
        return list;
    }

    public static T[] RandomList<T>(T[] list)
    {
        Shuffle(list);
        return list;
    }

    private static void Shuffle<T>(IList<T> list)
    {
        var random = Random;
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// A weighted random index. A draw that lands exactly on the total belongs to the last entry
    /// with weight, so an entry of weight 0 is never chosen.
    /// </summary>
    public static int getChanceByRateTable(List<TamselSDK_ChanceBase> table)
    {
        var total = 0f;
        var lastWeighted = -1;
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Chance > 0)
            {
                total += table[i].Chance;
                lastWeighted = i;
            }
        }
        if (lastWeighted < 0)
        {
            Log.Warning("weighted table has no entry with weight; index 0 taken");
            return 0;
        }
        var r = Random.Range(0f, total);
        var sum = 0f;
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Chance <= 0) continue;
            sum += table[i].Chance;
            if (sum > r) return i;
        }
        return lastWeighted;
    }

    public static string GetCurSceneName() => Runtime.Current?.Scenes.ActiveScene.Name ?? "";

    /// <summary>
    /// Gives the objects consecutive sibling indices for drawing order: grouped by the whole part of
    /// their local y (descending when <paramref name="isDownHeigher"/>), within a row by the whole
    /// part of x (ascending when <paramref name="isRightHigher"/>); later ones draw on top.
    /// </summary>
    public static void SetSlib(List<GameObject> list, bool isRightHigher, bool isDownHeigher)
    {
        var order = new int[list.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (ia, ib) =>
        {
            GameObject a = list[ia], b = list[ib];
            var ya = (int)a.LocalPosition.Y;
            var yb = (int)b.LocalPosition.Y;
            if (ya != yb) return isDownHeigher ? yb.CompareTo(ya) : ya.CompareTo(yb);
            var xa = (int)a.LocalPosition.X;
            var xb = (int)b.LocalPosition.X;
            if (xa != xb) return isRightHigher ? xa.CompareTo(xb) : xb.CompareTo(xa);
            return ia.CompareTo(ib);
        });
        for (var i = 0; i < order.Length; i++) list[order[i]].SiblingIndex = i;
    }

    /// <summary>The screen height divided by its width in whole numbers, rounded down.</summary>
    public static int ScreenRatio()
    {
        var screen = Runtime.Current?.Screen;
        return screen is null || screen.Width <= 0 ? 1 : screen.Height / screen.Width;
    }

    private static Engine.Device.IRandomSource Random =>
        Runtime.Current?.Random ?? throw new InvalidOperationException("no runtime for random draws");
}
