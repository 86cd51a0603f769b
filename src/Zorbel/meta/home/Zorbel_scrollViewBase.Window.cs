using System.Numerics;
using Zorbel.Engine.Core;

namespace Zorbel.Meta;

public partial class Zorbel_scrollViewBase
{
    /// <summary>The page of the newest level: 0 for the first page's levels, else one per six levels after it.</summary>
    public int returnNewestLVPage()
    {
        var lv = storedNewestLV();
        var f = firstMap.Length;
        if (lv > f)
        {
            showMapInd = (lv - f) / Math.Max(1, Zorbel_GlobalValue.mapNormalNum) + 1;
            if (!Zorbel_GlobalValue.isEndless) showMapInd = Math.Min(showMapInd, mapInfoLen - 1);
        }
        else showMapInd = 0;
        return showMapInd;
    }

    /// <summary>Builds or refills the window of pages around page <paramref name="mapInd"/> and scrolls there.</summary>
    public void freshData(int mapInd, int _)
    {
        showMapInd = mapInd;
        var n = mapInfoLen;
        var c = currentNum;
        var endless = Zorbel_GlobalValue.isEndless;
        var flag = n - c >= showMapInd;
        int a;
        if (flag) a = showMapInd > 0 ? showMapInd - 1 : showMapInd;
        else a = endless ? showMapInd : n - c + 1;
        var b = a + c;
        if (!endless && b > n)
        {
            a = n - c;
            b = n;
        }
        var first = Math.Max(a - 1, 0);

        for (var p = first; p < b; p++) placePage(p - first, p);
        if (content is null) return;
        var v = ViewHeight;
        var height = intervalY * (b - 1) + addHe;
        float y;
        if (showMapInd == 1) y = -v / 2f * dir;
        else if (flag || endless) y = -v / 2f * dir - intervalY * (a - 1) * dir - intervalY;
        else y = -v / 2f * dir - (height - v);
        if (content.Rect is { } rect)
        {
            rect.Height = height;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
        }
        scrollRect?.StopMovement();
        downIndex = b - 1;
        topIndex = first;
        newestY = y;
        lastChangePageY = y;
        biggerY = fixedBiggerY + intervalY * a;
        smallY = fixedSmallY + intervalY * a;
    }

    /// <summary>The k-th page object of the window (made from the template when missing) shows page <paramref name="p"/>.</summary>
    private void placePage(int k, int p)
    {
        if (content is null || itemPre is null) return;
        GameObject page;
        if (k < content.ChildCount) page = content.GetChild(k);
        else
        {
            page = GameObject.Instantiate(itemPre, content);
            page.SetActive(true);
            page.LocalScale = Vector3.One;
        }
        fillPage(page, p);
    }

    /// <summary>Places a page object for page <paramref name="p"/> and fills it (pages past the table repeat it, for the endless game).</summary>
    private void fillPage(GameObject page, int p)
    {
        page.LocalPosition = new Vector3(firstItemPos.X, firstItemPos.Y + intervalY * p * dir, 0);
        var entry = itemInfo[itemInfo.Count == 0 ? 0 : p % itemInfo.Count];
        if (page.GetComponent<Zorbel_scrollViewItem>() is { } item && levelItemPre is not null) item.init(entry.lvLen, levelItemPre, p);
    }
}
