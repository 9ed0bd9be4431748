/*
 * Fills one seat's row of the result grid from a ResultLine, choosing texts and colours.
 * ResultPanelBuilder creates the labels and ResultPanel calls Show for each result, so the same
 * labels are reused from game to game. A seat with a note shows it in place of its branch cells.
 */
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Result;

/// <summary>One seat's row of the result panel.</summary>
public sealed class ResultRow : Component
{
    public static readonly Color32 Gain = FigureColours.Gain, Loss = FigureColours.Loss, Even = FigureColours.Even;

    public Label? txtName;
    /// <summary>Branch → one cell per seat.</summary>
    public List<List<Label>> branchCells = new();
    public Label? txtNote;
    public Label? txtFoulAndSpecial, txtScoops, txtAces, txtPoints, txtCoins;

    public void Show(ResultLine line, int seat)
    {
        Set(txtName, (seat + 1) + " " + line.Name, null);
        bool noted = line.Note.Length > 0;
        for (int b = 0; b < branchCells.Count; b++)
            for (int s = 0; s < branchCells[b].Count; s++)
            {
                var cell = branchCells[b][s];
                // Set both ways on every call, since the previous game may have left the cells
                // hidden.
                cell.gameObject.SetActive(!noted);
                // A branch or seat missing from the line blanks the cell instead of keeping the
                // last game's text.
                string text = b < line.Branchs.Count && s < line.Branchs[b].Count ? line.Branchs[b][s] : "";
                // The two marks are tested first because ColourOf would take "·" or "–" for a
                // gain: neither starts with the ASCII '-'.
                Set(cell, text, text is ResultLine.Self or ResultLine.NotCompared ? Even : ColourOf(text));
            }
        txtNote?.gameObject.SetActive(noted);
        Set(txtNote, line.Note, null);
        Set(txtFoulAndSpecial, line.FoulAndSpecial == 0 ? "" : ResultLine.Signed(line.FoulAndSpecial), ColourOf(line.FoulAndSpecial));
        Set(txtScoops, line.Scoops == 0 ? "" : ResultLine.Signed(line.Scoops), ColourOf(line.Scoops));
        // Null aces show the "–" mark, while a count of 0 is still written as a figure.
        Set(txtAces, line.Aces is { } aces ? ResultLine.Signed(aces) : ResultLine.NotCompared, ColourOf(line.Aces ?? 0));
        Set(txtPoints, ResultLine.Signed(line.Points), ColourOf(line.Points));
        Set(txtCoins, History.HistoryRow.CoinsText(line.Coins), ColourOf(line.Coins));
    }

    public static Color32 ColourOf(long value) => FigureColours.Of(value);

    static Color32 ColourOf(string signed) => signed.StartsWith('-') ? Loss : signed is "+0" or "" ? Even : Gain;

    /// <summary>
    /// A null colour leaves the label's present one, as for the name and note.
    /// </summary>
    static void Set(Label? label, string text, Color32? color)
    {
        if (label is null) return;
        label.text = text;
        if (color is { } c) label.color = c;
    }
}
