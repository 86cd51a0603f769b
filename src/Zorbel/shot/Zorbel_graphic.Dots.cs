using System.Numerics;
using Zorbel.Board;
using Zorbel.Engine.Core;
using Zorbel.Engine.Ui;

namespace Zorbel.Shot;

/// <summary>
/// Drawing the aim line: pooled dots along the drawn corners (running forward in flow mode,
/// pulsing in zoom mode) and the booster preview. Dots are children of <see cref="pointPa"/>,
/// reused and never destroyed; a redraw allocates nothing.
/// </summary>
public partial class Zorbel_graphic
{
    private readonly List<GameObject> _taken = new(32);
    private readonly List<GameObject> _pulsing = new(32);
    private bool _previewDirty = true;
    private int _used;

    /// <summary>Dots made so far (the pool's size).</summary>
    public int dotCount => pointPa?.ChildCount ?? 0;

    /// <summary>Dots shown now.</summary>
    public int shownDotCount
    {
        get
        {
            if (pointPa is null) return 0;
            var n = 0;
            for (var i = 0; i < pointPa.ChildCount; i++) if (pointPa.GetChild(i).ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>
    /// Redraws the line. Dots are handed out from the pool in order and only the ones whose
    /// visibility changes are switched, so a steady aim switches nothing and allocates nothing.
    /// </summary>
    public void drawDottedLine()
    {
        isStatic = false;
        _used = 0;
        doMoveOneLine(acturllyLinePoint);
        hideFrom(_used, false);
        drawPreview();
    }

    /// <summary>The booster's preview of what it will hit, recomputed only when the aim changed.</summary>
    private void drawPreview()
    {
        if (shootType == 0 || !_previewDirty) return;
        _previewDirty = false;
        var hooks = host;
        if (hooks is null) return;
        var grid = Zorbel_gridManager.instance;
        switch (shootType)
        {
            case 1:
                hooks.showBombShowRange(droppoint);
                break;
            case 2 when grid is not null:
                hooks.showUniversalShowRange(grid.getGridInfoByIndex(droppoint));
                break;
            case 3 when grid is not null:
                hooks.showLightRange(grid.getGridInfoByIndex(droppoint));
                break;
            case 4:
                var operate = Zorbel_gridOperateManager.instance;
                if (operate is null || ballPoint.Count < 2) break;
                var containerY = hooks.ballPaPosTween.Y;
                var road = new List<Vector3>(ballPoint.Count);
                foreach (var p in ballPoint) road.Add(new Vector3(p.X, p.Y - containerY, 0));
                hooks.showFireBallRange(operate.getFireBallHappendBall(road).eliBall);
                break;
        }
    }

    /// <summary>The dots along <paramref name="wayPoint"/>, one pitch (dot plus gap) apart, carrying the phase round the corners.</summary>
    public void doMoveOneLine(List<Vector3> wayPoint)
    {
        var pitch = diameter + rayInterval;
        var offset = curMoveLen;
        _pulsing.Clear();
        for (var s = 1; s < wayPoint.Count; s++)
        {
            var a = wayPoint[s - 1];
            var b = wayPoint[s];
            var segLen = Vector3.Distance(a, b);
            if (segLen <= 0) continue;
            var dir = (b - a) / segLen;
            var first = a + dir * offset;
            var n = (int)MathF.Ceiling(Vector3.Distance(first, b) / pitch);
            var carried = offset;
            for (var i = 0; i < n; i++)
            {
                var d = first + dir * (pitch * i);
                var toB = Vector3.Distance(d, b);
                // A dot off the segment (behind its start after the phase wrapped) stays hidden.
                if (Vector3.Distance(d, a) + toB > segLen + 1) continue;
                var dot = takeDot();
                if (dot is null) return;
                showDot(dot, d);
                if (rayAniType == Zorbel_ENUM_RayAniType.zoom) _pulsing.Add(dot);
                carried = rayInterval - toB;
            }
            offset = carried + rayInterval;
        }

        switch (rayAniType)
        {
            case Zorbel_ENUM_RayAniType.zoom:
                for (var i = 0; i < _pulsing.Count; i++) _pulsing[i].GetComponent<Zorbel_ballItem>()?.lineToScale(i % 2 == 0, curScaleTime);
                isDoingScale = true;
                break;
            case Zorbel_ENUM_RayAniType.flow:
                curMoveLen += speed;
                if (curMoveLen > rayInterval) curMoveLen -= rayInterval + diameter;
                break;
        }
    }

    /// <summary>
    /// <paramref name="len"/> dots, shown: the pool's dots not yet handed out in this redraw first,
    /// then new copies of <see cref="pointPre"/>. The list is reused by the next call.
    /// </summary>
    public List<GameObject> cloneItem(int len)
    {
        _taken.Clear();
        for (var i = 0; i < len; i++)
        {
            var dot = takeDot();
            if (dot is null) break;
            if (!dot.ActiveSelf) dot.SetActive(true);
            _taken.Add(dot);
        }
        return _taken;
    }

    /// <summary>The next dot of the pool for this redraw, made when the pool is used up.</summary>
    private GameObject? takeDot()
    {
        if (pointPa is null || pointPre is null) return null;
        if (_used < pointPa.ChildCount) return pointPa.GetChild(_used++);
        var copy = GameObject.Instantiate(pointPre, pointPa);
        copy.LocalScale = Vector3.One;
        copy.SetActive(false);
        _used++;
        return copy;
    }

    /// <summary>Hides the dots from index <paramref name="first"/> on, switching only the shown ones.</summary>
    private void hideFrom(int first, bool stopPulse)
    {
        if (pointPa is null) return;
        for (var i = first; i < pointPa.ChildCount; i++)
        {
            var dot = pointPa.GetChild(i);
            if (stopPulse && rayAniType == Zorbel_ENUM_RayAniType.zoom) dot.GetComponent<Zorbel_ballItem>()?.lineToScaleStop();
            if (dot.ActiveSelf) dot.SetActive(false);
        }
    }

    /// <summary>Hides every dot; with <paramref name="isStop"/> their pulse stops too.</summary>
    public void init(bool isStop)
    {
        hideFrom(0, isStop);
        if (!isStop) return;
        curScaleTime = 0;
        isDoingScale = false;
        _previewDirty = true;
    }

    /// <summary>A dot shows the shot's dot image (or its tint), diameter wide, at <paramref name="pos"/>.</summary>
    private void showDot(GameObject dot, Vector3 pos)
    {
        if (!dot.ActiveSelf) dot.SetActive(true);
        dot.LocalPosition = pos;
        var s = diameter / Zorbel_ballItem.ArtSize;
        var view = dot.GetComponent<Zorbel_ballItem>();
        if (view?.img is not { } img)
        {
            dot.LocalScale = new Vector3(s, s, 1);
            return;
        }
        // The art takes the dot's size, so the dot's own scale is free for the pulse.
        img.LocalScale = new Vector3(s, s, 1);
        if (view.ske is { ActiveSelf: true } ske) ske.SetActive(false);
        if (!img.ActiveSelf) img.SetActive(true);
        if (img.GetComponent<Graphic>() is not { } graphic) return;
        if (graphic is Image image) image.Sprite = curShootBallSkin;
        graphic.Color = curShootBallSkin is null ? curShootBallTint : Engine.Rendering.Color.White;
    }
}
