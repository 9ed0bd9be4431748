using System.Globalization;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Tools;

/// <summary>
/// The texts of the last frame as the player sees them, read from the renderer's record of the frame: each
/// label's drawn lines (its box) and their height in screen pixels, leaving out text hidden under an opaque
/// panel drawn after it or clipped away. <see cref="Problems"/> names every pair of boxes that overlap, every
/// text under the smallest readable size and every box that leaves the screen.
/// </summary>
public static class TextBoxes
{
    /// <summary>The smallest text a player is expected to read, in screen pixels.</summary>
    public const float MinScreenPixels = 12f;

    public sealed record Box(string Name, string Text, RectF Rect, float ScreenPixels)
    {
        /// <summary>How the text does not fit its own box (cut, past its edges, wrapped into a third line); null when it fits.</summary>
        public string? Misfit { get; init; }
        /// <summary>The label's whole path in the scene, from its root.</summary>
        public string Path { get; init; } = Name;
    }

    public static List<Box> Visible(Engine engine)
    {
        var device = engine.Graphics;
        float pixels = device.PixelScale;
        var drawn = engine.Renderer.DrawnWidgets().ToList();
        var boxes = new List<Box>();
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Widget is not Label label || label.text.Trim().Length == 0 || label.color.A < 40) continue;
            var (box, size) = label.TextArea(device, drawn[i].Rect);
            if (drawn[i].Clip is { } clip) box = Intersect(box, clip);
            if (box.Width <= 0.5f || box.Height <= 0.5f || HiddenAfter(drawn, i, box)) continue;
            boxes.Add(new Box(PathOf(label.transform), label.text, box, size * pixels)
            {
                Misfit = Misfit(label, box, drawn[i].Rect),
                Path = PathOf(label.transform, int.MaxValue),
            });
        }
        return boxes;
    }

    public static List<string> Problems(Engine engine, IReadOnlyList<Box> boxes)
    {
        var problems = new List<string>();
        var screen = new RectF(0, 0, engine.Graphics.ReferenceWidth, engine.Graphics.ReferenceHeight);
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            if (a.Misfit is { } misfit) problems.Add($"{misfit} {Describe(a)}");
            if (a.ScreenPixels < MinScreenPixels - 0.05f) problems.Add($"small text {Describe(a)}: {a.ScreenPixels.ToString("0.0", CultureInfo.InvariantCulture)} px");
            if (a.Rect.X < screen.X - 1 || a.Rect.Y < screen.Y - 1 || a.Rect.Right > screen.Right + 1 || a.Rect.Bottom > screen.Bottom + 1)
                problems.Add($"off screen {Describe(a)}");
            for (int j = i + 1; j < boxes.Count; j++)
                if (Overlap(a.Rect, boxes[j].Rect)) problems.Add($"overlap {Describe(a)} and {Describe(boxes[j])}");
        }
        return problems;
    }

    /// <summary>Every pair of drawn buttons that overlap and every button that leaves the screen: the controls
    /// of a screen that grow must stay clear of each other.</summary>
    public static List<string> ControlProblems(Engine engine)
    {
        var screen = new RectF(0, 0, engine.Graphics.ReferenceWidth, engine.Graphics.ReferenceHeight);
        var buttons = engine.Renderer.DrawnWidgets().Where(d => d.Widget.gameObject.GetComponent<Button>() is not null)
            .Select(d => (Name: PathOf(d.Widget.transform), d.Rect)).ToList();
        var problems = new List<string>();
        for (int i = 0; i < buttons.Count; i++)
        {
            var (name, r) = buttons[i];
            if (r.X < screen.X - 1 || r.Y < screen.Y - 1 || r.Right > screen.Right + 1 || r.Bottom > screen.Bottom + 1)
                problems.Add(FormattableString.Invariant($"button off screen {name} at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}"));
            for (int j = i + 1; j < buttons.Count; j++)
                if (Overlap(r, buttons[j].Rect)) problems.Add($"buttons overlap {name} and {buttons[j].Name}");
        }
        return problems;
    }

    // The lines just laid out for the drawn text area: a line that is not part of the text was cut ("…"); wrapping
    // beyond one extra line is a third line; a text area wider or taller than the label's rectangle runs past it.
    static string? Misfit(Label label, RectF area, RectF rect)
    {
        if (label.Lines.Any(line => !label.text.Contains(line, StringComparison.Ordinal))) return "cut";
        if (label.Lines.Count >= label.text.Split('\n').Length + 2) return "wrapped into a third line";
        if (area.Width > rect.Width + 1 || area.Height > rect.Height + 1) return "past its box";
        return null;
    }

    // Boxes that touch within a pixel (anti-aliased edges, rounding) do not count.
    static bool Overlap(RectF a, RectF b) =>
        Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X) > 1f && Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y) > 1f;

    // Text is hidden when an opaque panel or picture drawn after it covers it; a small thing over it (a bubble,
    // a card) does not hide it, it is in the way.
    static bool HiddenAfter(List<(Graphic Widget, RectF Rect, RectF? Clip)> drawn, int index, RectF box)
    {
        for (int k = index + 1; k < drawn.Count; k++)
        {
            var (w, r, clip) = drawn[k];
            if (w is not (ColorRect or Image) || w.color.A < 200) continue;
            if (w is Image { sprite: null }) continue;
            var covering = clip is { } c ? Intersect(r, c) : r;
            if (covering.Width * covering.Height < 4 * box.Width * box.Height) continue;
            if (covering.X <= box.X && covering.Y <= box.Y && covering.Right >= box.Right && covering.Bottom >= box.Bottom) return true;
        }
        return false;
    }

    static string Describe(Box b) =>
        FormattableString.Invariant($"\"{b.Text.Replace('\n', ' ')}\" ({b.Name} at {b.Rect.X:0},{b.Rect.Y:0} {b.Rect.Width:0}x{b.Rect.Height:0})");

    static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new RectF(x, y, Math.Max(0, Math.Min(a.Right, b.Right) - x), Math.Max(0, Math.Min(a.Bottom, b.Bottom) - y));
    }

    static string PathOf(Transform t, int depth = 3)
    {
        var names = new List<string>();
        for (var p = t; p is not null; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join("/", names.Skip(Math.Max(0, names.Count - depth)));
    }
}
