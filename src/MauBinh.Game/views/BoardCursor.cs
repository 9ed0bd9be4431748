using MauBinh.Platform.Input;

namespace MauBinh.Game.Views;

/// <summary>
/// Where the board's card cursor stands: a row (branch 0 the first, drawn at the bottom; 2 the last, on top)
/// and a column. Left and Right walk the cards in reading order (top row first), going on to the next row at a
/// row's end and round from the last card to the first; Up and Down change rows, keeping the column as far as
/// the row reaches (the last row has three cards), and stop at the top and bottom rows.
/// </summary>
public readonly record struct BoardCursor(int Branch, int Column)
{
    static readonly int[] Lengths = [5, 5, 3];
    // Rows in reading order: the last branch is drawn on top.
    static readonly int[] Reading = [2, 1, 0];

    /// <summary>Where the board opens: the first card of the top row.</summary>
    public static BoardCursor Start => new(2, 0);

    public static int Length(int branch) => Lengths[branch];

    /// <summary>The cursor after an arrow key; any other key leaves it.</summary>
    public BoardCursor Move(Key arrow) => arrow switch
    {
        Key.Left => Walk(-1),
        Key.Right => Walk(1),
        Key.Up => Branch < 2 ? Clamp(Branch + 1, Column) : this,
        Key.Down => Branch > 0 ? Clamp(Branch - 1, Column) : this,
        _ => this,
    };

    /// <summary>The same column in <paramref name="branch"/>, as far as that row reaches.</summary>
    public BoardCursor InRow(int branch) => Clamp(branch, Column);

    BoardCursor Walk(int by)
    {
        int index = Offset(Array.IndexOf(Reading, Branch)) + Column + by;
        int total = Lengths[0] + Lengths[1] + Lengths[2];
        index = (index % total + total) % total;
        for (int r = 0; r < Reading.Length; r++)
        {
            int length = Lengths[Reading[r]];
            if (index < length) return new BoardCursor(Reading[r], index);
            index -= length;
        }
        return this;
    }

    static int Offset(int readingRow)
    {
        int offset = 0;
        for (int r = 0; r < readingRow; r++) offset += Lengths[Reading[r]];
        return offset;
    }

    static BoardCursor Clamp(int branch, int column) => new(branch, Math.Clamp(column, 0, Lengths[branch] - 1));
}
