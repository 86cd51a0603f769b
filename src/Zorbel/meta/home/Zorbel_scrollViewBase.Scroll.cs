namespace Zorbel.Meta;

public partial class Zorbel_scrollViewBase
{
    /// <summary>On every scroll change: past a threshold the page leaving one end of the window moves to the other end.</summary>
    public void changeScrollVuew()
    {
        if (content?.Rect is not { } rect) return;
        // A long fling can pass several thresholds in one frame; each pass moves one page.
        for (var guard = 0; guard < currentNum; guard++)
        {
            var y = rect.AnchoredPosition.Y;
            var up = y > newestY;
            var moved = false;
            if (isDownAdd)
            {
                if (!up && y < smallY + 100) moved = prependPage();
                else if (up && y > biggerY - 100) moved = appendPage();
            }
            else
            {
                if (!up && y < 100 - biggerY) moved = appendPage();
                else if (up && y > -100 - smallY) moved = prependPage();
            }
            if (!moved) break;
        }
        var now = rect.AnchoredPosition.Y;
        isUpAct = now > newestY;
        newestY = now;
    }

    /// <summary>The last page object becomes the first, for the page before the window.</summary>
    private bool prependPage()
    {
        if (topIndex <= 0 || content is null || content.ChildCount == 0) return false;
        topIndex--;
        downIndex--;
        biggerY -= intervalY;
        smallY -= intervalY;
        var page = content.GetChild(content.ChildCount - 1);
        page.SetAsFirstSibling();
        fillPage(page, topIndex);
        if (content.Rect is { } rect) rect.Height = addHe + intervalY * downIndex;
        return true;
    }

    /// <summary>The first page object becomes the last, for the page after the window.</summary>
    private bool appendPage()
    {
        if (!(Zorbel_GlobalValue.isEndless || downIndex + 1 < biggestNum) || content is null || content.ChildCount == 0) return false;
        topIndex++;
        downIndex++;
        var page = content.GetChild(0);
        page.SetAsLastSibling();
        fillPage(page, downIndex);
        if (content.Rect is { } rect) rect.Height = addHe + intervalY * downIndex;
        biggerY += intervalY;
        smallY += intervalY;
        return true;
    }
}
