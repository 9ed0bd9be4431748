/*
 * Stacks headings and paragraphs as wrapped labels in a scroll view, in two passes. Add first
 * measures each block and records its distance from the top, since a label's height is known only
 * after wrapping. Once the total is known, FitContent sizes the content and the second loop turns
 * those distances into positions measured from the content's centre.
 */
using System.Numerics;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>Builds a plain dialog of headed sections of text in a scroll view (the rules, the privacy notice).</summary>
public static class TextDialogTemplate
{
    static readonly Vector2 PanelSize = new(960, 620);
    const float HeadingSize = 28, BodySize = 21, Indent = 26, Gap = 8, SectionGap = 18;

    /// <summary>A template named <paramref name="name"/>; <paramref name="sections"/> is read each time the dialog is made.</summary>
    public static Template<GameObject> Create(string name, string title, Func<IReadOnlyList<RuleSection>> sections) =>
        new(name, parent => Build(parent, name, title, sections()));

    static GameObject Build(Transform? parent, string name, string title, IReadOnlyList<RuleSection> sections)
    {
        var dialog = DialogFrame.Create<BaseDialog>(parent, name, title, PanelSize);
        var panel = dialog.panel!.transform;
        var viewSize = new Vector2(PanelSize.X - 90, PanelSize.Y - DialogFrame.TitleBand - 40);
        var scroll = ScrollView.Create(panel, "Text", new Vector2(-10, -DialogFrame.TitleBand / 2 + 5), viewSize);
        var content = scroll.content!;
        float width = viewSize.X - 40;

        var blocks = new List<(Label Label, float Top, float Height)>();
        float top = 16;
        foreach (var section in sections)
        {
            top = Add(content, blocks, section.Title, top, width, 0, HeadingSize, true) + Gap;
            foreach (var paragraph in section.Paragraphs)
            {
                bool item = paragraph.StartsWith("• ", StringComparison.Ordinal);
                top = Add(content, blocks, paragraph, top, width, item ? Indent : 0, BodySize, false) + Gap;
            }
            top += SectionGap;
        }

        ScrollView.FitContent(scroll, top);
        // Read only after FitContent has set the content's size. With a content height of 1000, a
        // block at top 16 and 34 high is centred at 500 - 16 - 17 = 467.
        float half = content.size.Y / 2;
        foreach (var (label, blockTop, height) in blocks)
        {
            var p = label.transform.localPosition;
            label.transform.localPosition = new Vector3(p.X, half - blockTop - height / 2, 0);
        }
        return dialog.gameObject;
    }

    // Adds one block and returns where the next begins.
    static float Add(Transform content, List<(Label, float, float)> blocks, string text, float top, float width,
        float indent, float size, bool heading)
    {
        float w = width - indent;
        // Moving the narrower label by half the indent keeps its right edge in line with the
        // others. At width 830 a list item is 804 wide and moved by 13, so it runs from -389 to
        // 415 instead of from -415.
        var label = UiKit.Text(content, heading ? "Heading" : "Paragraph", text, new Vector2(indent / 2, 0), new Vector2(w, size),
            size, heading ? UiTheme.TitleText : UiTheme.BodyText, TextAnchor.UpperLeft, bold: heading);
        label.wrap = true;
        label.Layout(Engine.Current.Graphics, size, w);
        // Needs the Layout call above, which produces Lines for this width. Every line but one
        // counts as a full line step and the remaining one as 1.2 times the size, so a one-line
        // heading of size 28 is 33.6 high.
        float height = size * label.lineSpacing * (label.Lines.Count - 1) + size * 1.2f;
        label.transform.size = new Vector2(w, height);
        blocks.Add((label, top, height));
        return top + height;
    }
}
