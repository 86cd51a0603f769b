using System.Numerics;
using Zorbel.Engine.Core;
using Zorbel.Engine.Rendering;
using Zorbel.Engine.Text;

namespace Zorbel.Engine.Ui;

/// <summary>
/// A text label laid out inside its rectangle: wrapped (Latin at spaces, Chinese between
/// characters), aligned horizontally and vertically, optionally shrunk to fit (best fit), bold, with
/// a coloured outline. The layout is measured through <see cref="Fonts.Backend"/> and kept until the
/// text, size, rectangle or font change; each line is drawn as one text command over its own box.
/// </summary>
public class Text : Graphic
{
    [SerializeField] private string _text = "";
    [SerializeField] private float _fontSize = 28f;
    [SerializeField] private bool _bold;
    [SerializeField] private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    [SerializeField] private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Overflow;
    [SerializeField] private bool _bestFit;
    [SerializeField] private float _minSize = 10f;
    [SerializeField] private float _maxSize = 40f;
    [SerializeField] private float _lineSpacing = 1f;

    private readonly TextLayout _layout = new();
    private string[] _lineTexts = Array.Empty<string>();
    private int _visibleLines;
    private bool _dirty = true;
    private Vector2 _layoutSize;
    private IFontBackend? _layoutFont;

    [field: SerializeField] public TextAlign HorizontalAlignment { get; set; }
    [field: SerializeField] public TextVerticalAlign VerticalAlignment { get; set; }
    [field: SerializeField] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in design units; 0 draws none.</summary>
    [field: SerializeField] public float OutlineWidth { get; set; }

    public string Value { get => _text; set => Set(ref _text, value ?? ""); }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }

    /// <summary>Shrinks (or grows) the font between <see cref="MinSize"/> and <see cref="MaxSize"/> to the largest size that fits.</summary>
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }
    public float MinSize { get => _minSize; set => Set(ref _minSize, value); }
    public float MaxSize { get => _maxSize; set => Set(ref _maxSize, value); }
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>The font size in use after best fit.</summary>
    public float ResolvedFontSize => EnsureLayout().FontSize;

    /// <summary>The lines shown, in order (valid until the layout changes).</summary>
    public ReadOnlySpan<string> Lines
    {
        get
        {
            EnsureLayout();
            return _lineTexts.AsSpan(0, _visibleLines);
        }
    }

    /// <summary>The width of the text on one line per paragraph at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            var layout = new TextLayout();
            layout.Build(_text, _fontSize, _bold, float.PositiveInfinity, _lineSpacing, Fonts.Backend);
            return layout.Width;
        }
    }

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var layout = new TextLayout();
            var width = _horizontalOverflow == HorizontalWrapMode.Wrap ? LocalRect.Width : float.PositiveInfinity;
            layout.Build(_text, _fontSize, _bold, width, _lineSpacing, Fonts.Backend);
            return layout.Height;
        }
    }

    /// <summary>Forces the next use to lay the text out again (after changing a font).</summary>
    public void SetLayoutDirty() => _dirty = true;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    private TextLayout EnsureLayout()
    {
        var size = LocalRect.Size;
        var font = Fonts.Backend;
        if (!_dirty && size == _layoutSize && ReferenceEquals(font, _layoutFont)) return _layout;
        _dirty = false;
        _layoutSize = size;
        _layoutFont = font;
        Relayout(size, font);
        return _layout;
    }

    private void Relayout(Vector2 size, IFontBackend font)
    {
        var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        var maxWidth = wrap ? size.X : float.PositiveInfinity;
        if (_bestFit)
        {
            // The largest whole size whose layout fits the rectangle, down to the minimum.
            var hi = (int)MathF.Floor(MathF.Max(_maxSize, _minSize));
            var lo = (int)MathF.Ceiling(MathF.Min(_minSize, _maxSize));
            var chosen = lo;
            for (var s = hi; s >= lo; s--)
            {
                _layout.Build(_text, s, _bold, maxWidth, _lineSpacing, font);
                if (_layout.Height <= size.Y + 0.01f && _layout.Width <= size.X + 0.01f && !_layout.HasForcedBreak)
                {
                    chosen = s;
                    break;
                }
            }
            if (chosen != (int)_layout.FontSize) _layout.Build(_text, chosen, _bold, maxWidth, _lineSpacing, font);
        }
        else
        {
            _layout.Build(_text, _fontSize, _bold, maxWidth, _lineSpacing, font);
        }

        var lines = _layout.Lines;
        _visibleLines = lines.Count;
        if (_verticalOverflow == VerticalWrapMode.Truncate && _layout.LineHeight > 0)
            _visibleLines = Math.Clamp((int)MathF.Floor(size.Y / _layout.LineHeight + 0.001f), Math.Min(1, lines.Count), lines.Count);
        if (_lineTexts.Length < lines.Count) _lineTexts = new string[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            _lineTexts[i] = l.Start == 0 && l.Length == _text.Length ? _text : _text.Substring(l.Start, l.Length);
        }
    }

    /// <summary>The box of line <paramref name="index"/> in local space, placed by the alignment.</summary>
    public RectF LineBox(int index)
    {
        var layout = EnsureLayout();
        var rect = LocalRect;
        var lh = layout.LineHeight;
        var total = _visibleLines * lh;
        var top = VerticalAlignment switch
        {
            TextVerticalAlign.Top => rect.YMax,
            TextVerticalAlign.Middle => rect.Y + rect.Height * 0.5f + total * 0.5f,
            _ => rect.Y + total,
        };
        var w = layout.Lines[index].Width;
        var x = HorizontalAlignment switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Center => rect.X + (rect.Width - w) * 0.5f,
            _ => rect.XMax - w,
        };
        return new RectF(x, top - (index + 1) * lh, w, lh);
    }

    protected internal override void Render(RenderContext context, in Matrix3x2 toScreen)
    {
        var layout = EnsureLayout();
        if (_visibleLines == 0) return;
        var color = TintedColor(context);
        var outline = OutlineColor with { A = OutlineColor.A * StateTint.A * context.Alpha };
        for (var i = 0; i < _visibleLines; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            ref var c = ref context.Add(DrawKind.Text, this, toScreen);
            c.Rect = LineBox(i);
            c.Text = _lineTexts[i];
            c.FontSize = layout.FontSize;
            c.Bold = _bold;
            c.Align = HorizontalAlignment;
            c.Color = color;
            c.OutlineColor = outline;
            c.OutlineWidth = OutlineWidth;
            c.Material = Material;
            c.Blend = Material?.Blend ?? BlendMode.Alpha;
        }
    }
}
