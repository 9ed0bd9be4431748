using MauBinh.Platform.Graphics;
using MauBinh.Platform.Localization;

namespace MauBinh.Platform.UI;

/// <summary>A text label: wraps to its width, aligns inside its rectangle, can shrink to fit.</summary>
public sealed class Label : Graphic
{
    string _text = "";
    readonly List<string> lines = new();
    readonly List<float> widths = new();
    string? laidText;
    float laidSize, laidWidth;
    bool laidBold, laidWrap, laidEllipsis;

    public Label() => raycastTarget = false;

    /// <summary>
    /// The text shown. A whole text of the catalogue is shown in the current language (the code gives the
    /// Vietnamese source); a text put together from parts is made with <see cref="Texts.T(string, object?[])"/>.
    /// </summary>
    public string text
    {
        get => _text;
        set => _text = Texts.T(value ?? "");
    }

    /// <summary>Shows <paramref name="shown"/> as it is, never looked up in the catalogue: what a player typed (a name).</summary>
    public void ShowAsTyped(string? shown) => _text = shown ?? "";

    public float fontSize { get; set; } = 24;
    public bool bold { get; set; }
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool wrap { get; set; } = true;
    public float lineSpacing { get; set; } = 1.15f;
    /// <summary>Shrinks the font (down to half) until the text fits the rectangle.</summary>
    public bool shrinkToFit { get; set; }
    /// <summary>Cuts a line wider than the rectangle short with "…" (after shrinking, with <see cref="shrinkToFit"/>): a
    /// row's cell that must not run over its neighbours.</summary>
    public bool ellipsis { get; set; }
    /// <summary>A soft dark shadow under the text, for text over busy backgrounds.</summary>
    public bool shadow { get; set; }
    public Color32 shadowColor { get; set; } = new(0, 0, 0, 160);

    /// <summary>Lines of the last layout (for tests and measuring).</summary>
    public IReadOnlyList<string> Lines => lines;

    public override void Draw(IGraphicsDevice device, RectF rect, float alpha)
    {
        if (_text.Length == 0) return;
        var c = Fade(color, alpha);
        if (c.A == 0) return;
        float size = FittedSize(device, rect);
        float lineH = size * lineSpacing;
        float y = FirstLineY(rect, size);
        int h = (int)alignment % 3;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float w = widths[i];
            float x = h switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - w) / 2,
                _ => rect.Right - w,
            };
            if (shadow) device.DrawText(line, x + size * 0.06f, y + size * 0.08f, size, Fade(shadowColor, alpha * c.A / 255f), bold);
            device.DrawText(line, x, y, size, c, bold);
            y += lineH;
        }
    }

    // The size text is drawn at in the rectangle (shrunk to fit when asked), with the lines laid out for it.
    float FittedSize(IGraphicsDevice device, RectF rect)
    {
        float size = fontSize * EffectiveScale();
        Layout(device, size, rect.Width);
        if (shrinkToFit)
        {
            float min = size * 0.5f;
            while (size > min && !Fits(device, size, rect))
            {
                size *= 0.92f;
                Layout(device, size, rect.Width);
            }
        }
        return size;
    }

    float FirstLineY(RectF rect, float size)
    {
        float total = lines.Count == 0 ? 0 : size * lineSpacing * (lines.Count - 1) + size;
        return ((int)alignment / 3) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2,
            _ => rect.Bottom - total,
        };
    }

    /// <summary>Where the text's lines are drawn in <paramref name="rect"/> (reference pixels) and at what size: empty for no text.</summary>
    public (RectF Box, float Size) TextArea(IGraphicsDevice device, RectF rect)
    {
        if (_text.Length == 0) return (new RectF(rect.X, rect.Y, 0, 0), 0);
        float size = FittedSize(device, rect);
        float y = FirstLineY(rect, size);
        float w = 0;
        foreach (var lw in widths) w = Math.Max(w, lw);
        float height = lines.Count == 0 ? 0 : size * lineSpacing * (lines.Count - 1) + size;
        float x = ((int)alignment % 3) switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - w) / 2,
            _ => rect.Right - w,
        };
        return (new RectF(x, y, w, height), size);
    }

    protected internal override void Describe(FrameSignature frame)
    {
        frame.AddText(_text);
        frame.Add(color);
        frame.Add(fontSize);
        frame.Add(EffectiveScale());
        frame.Add((int)alignment | (bold ? 1 << 8 : 0) | (wrap ? 1 << 9 : 0) | (shrinkToFit ? 1 << 10 : 0) | (shadow ? 1 << 11 : 0) | (ellipsis ? 1 << 12 : 0));
        frame.Add(lineSpacing);
        frame.Add(shadowColor);
    }

    // Text that does not fit (a long word, too many lines) and the shadow reach past the rectangle.
    protected internal override RectF Bounds(IGraphicsDevice device, RectF rect)
    {
        if (_text.Length == 0) return rect;
        float size = fontSize * EffectiveScale();
        Layout(device, size, rect.Width);
        float w = 0;
        foreach (var lw in widths) w = Math.Max(w, lw);
        float h = lines.Count == 0 ? 0 : size * lineSpacing * (lines.Count - 1) + size;
        // Grows both sides, as the alignment decides where the overflow goes. Text 130 wide in a
        // width of 100 at size 20 gives dx = 30 + 3 = 33; the 0.15 covers the shadow's offset.
        float dx = Math.Max(0, w - rect.Width) + size * 0.15f, dy = Math.Max(0, h - rect.Height) + size * 0.15f;
        return new RectF(rect.X - dx, rect.Y - dy, rect.Width + 2 * dx, rect.Height + 2 * dy);
    }

    // Labels scale with their object like any widget.
    float EffectiveScale() => Math.Abs(transform.lossyScale.Y) * 100f;

    /// <summary>
    /// Reads the lists of the last layout, so Layout must have run with this same size first.
    /// </summary>
    bool Fits(IGraphicsDevice device, float size, RectF rect)
    {
        float total = lines.Count == 0 ? 0 : size * lineSpacing * (lines.Count - 1) + size;
        if (total > rect.Height + 0.5f) return false;
        foreach (var w in widths)
            if (w > rect.Width + 0.5f) return false;
        return true;
    }

    /// <summary>Splits the text into lines for the given size and width.</summary>
    public void Layout(IGraphicsDevice device, float size, float width)
    {
        if (laidText == _text && laidSize == size && laidWidth == width && laidBold == bold && laidWrap == wrap && laidEllipsis == ellipsis) return;
        laidText = _text; laidSize = size; laidWidth = width; laidBold = bold; laidWrap = wrap; laidEllipsis = ellipsis;
        lines.Clear();
        foreach (var paragraph in _text.Split('\n'))
        {
            if (!wrap || device.MeasureText(paragraph, size, bold).Width <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var words = paragraph.Split(' ');
            var current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && device.MeasureText(candidate, size, bold).Width > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
        widths.Clear();
        // A label that shrinks to fit is cut only once it is as small as it goes.
        bool cut = ellipsis && (!shrinkToFit || size <= fontSize * EffectiveScale() * 0.5f);
        for (int i = 0; i < lines.Count; i++)
        {
            float w = device.MeasureText(lines[i], size, bold).Width;
            if (cut && w > width) (lines[i], w) = CutToFit(device, lines[i], size, width);
            widths.Add(w);
        }
    }

    const string Ellipsis = "…";

    // The longest start of the line that fits with "…" after it (found by halving: a few measures for any length).
    (string Line, float Width) CutToFit(IGraphicsDevice device, string line, float size, float width)
    {
        int fits = 0, over = line.Length;
        while (over - fits > 1)
        {
            int mid = (fits + over) / 2;
            if (device.MeasureText(Start(line, mid) + Ellipsis, size, bold).Width <= width) fits = mid;
            else over = mid;
        }
        string cut = Start(line, fits).TrimEnd() + Ellipsis;
        return (cut, device.MeasureText(cut, size, bold).Width);
    }

    // A start that does not split a character written as two code units.
    static string Start(string line, int length) =>
        length > 0 && length < line.Length && char.IsLowSurrogate(line[length]) ? line[..(length - 1)] : line[..length];
}
