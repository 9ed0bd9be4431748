using MauBinh.Game.Coach;
using MauBinh.Game.Shell;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Views;

/// <summary>
/// The board's keys. The arrows move a card cursor over the thirteen cards (the engine's focus ring marks it;
/// Space on it picks the card, Space on another exchanges the two); 1, 2 and 3 send the picked card (or the one
/// under the cursor) to the first, second or last row, exchanging it with that row's card in the cursor's column;
/// S and D sort by rank or by suit, G asks for the suggestion, Ctrl+Z or Backspace undoes. The cursor stays on
/// its place while cards move through it, and on the same place when the rows are laid out anew.
/// </summary>
public sealed class BoardKeys : Component, IKeyHelp
{
    public int KeyHelpOrder => 5;

    public IEnumerable<KeyLine> KeyHelp => board is { IsOpen: true }
        ?
        [
            new("Phím mũi tên", "Di chuyển giữa các lá (lên, xuống: đổi chi)"),
            new("Space", "Chọn lá; chọn lá khác để đổi chỗ hai lá"),
            new("1, 2, 3", "Đưa lá đã chọn vào chi đầu, chi giữa, chi cuối"),
            new("S, D", "Xếp số, xếp chất"),
            new("G", "Gợi ý"),
            new("Ctrl+Z, Backspace", "Hoàn tác"),
            new("Enter", "Xong"),
            new("Esc", "Bỏ chọn lá"),
        ]
        : [];

    public BoardCoach? coach;

    MBSortCard? board;
    BoardCursor cursor = BoardCursor.Start;
    GameObject? lastFocus;
    bool attached;

    /// <summary>The board answered for; set once, when the board is built.</summary>
    public MBSortCard? Board
    {
        get => board;
        set
        {
            OnDisable();
            board = value;
            if (enabled && gameObject.activeInHierarchy) OnEnable();
        }
    }

    public BoardCursor Cursor => cursor;

    /// <summary>The card under the cursor, or none while the board is closed.</summary>
    public MBHandCard? CursorCard => board is { IsOpen: true } b ? b.CardAt(cursor.Branch, cursor.Column) : null;

    protected override void OnEnable()
    {
        if (board is null || attached) return;
        attached = true;
        board.Opened += OnOpened;
    }

    protected override void OnDisable()
    {
        if (board is null || !attached) return;
        attached = false;
        board.Opened -= OnOpened;
    }

    void OnOpened(MBSortCard b)
    {
        cursor = BoardCursor.Start;
        FocusCursor();
    }

    protected override void Update()
    {
        if (board is not { IsOpen: true }) return;
        Follow();
        if (!board.TakesInput || FindObjectOfType<GameManager>() is { HasOpenOverlay: true }) return;

        if (OnCard() || Engine.Current.Focus.Focused is null)
            foreach (var arrow in Arrows)
                if (Answer(arrow))
                {
                    cursor = cursor.Move(arrow);
                    FocusCursor();
                }
        for (int branch = 0; branch < 3; branch++)
            if (Answer(Rows[branch])) SendTo(branch);
        if (Answer(Key.S)) coach?.ClickSortByRank();
        if (Answer(Key.D)) coach?.ClickSortBySuit();
        if (Answer(Key.G)) coach?.ClickSuggest();
        bool control = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (Answer(Key.Backspace) || (control && Answer(Key.Z))) coach?.ClickUndo();
    }

    protected override void LateUpdate()
    {
        // Rows laid anew (a sort, an undo, the suggestion) are new cards: the cursor's place keeps the focus.
        if (board is { IsOpen: true } && lastFocus is not null && Engine.Current.Focus.Focused is null) FocusCursor();
    }

    static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];
    static readonly Key[] Rows = [Key.Digit1, Key.Digit2, Key.Digit3];

    static bool Answer(Key key)
    {
        if (!Input.GetKeyDown(key)) return false;
        Input.UseKey(key);
        return true;
    }

    // The focus moved onto a card by a click, Tab or the engine's arrows: the cursor goes there. A card that
    // moved away from under the cursor (an exchange) leaves the focus on the cursor's place.
    void Follow()
    {
        var focus = Engine.Current.Focus.Focused;
        if (focus is null && lastFocus is not null)
        {
            FocusCursor(); // the focused card was taken off (rows laid anew)
            return;
        }
        var card = focus?.GetComponent<MBHandCard>();
        if (focus != lastFocus && card is not null && SlotOf(card) is { } slot) cursor = slot;
        else if (focus == lastFocus && card is not null && SlotOf(card) != cursor) FocusCursor();
        lastFocus = OnCard() ? Engine.Current.Focus.Focused : null;
    }

    bool OnCard() => Engine.Current.Focus.Focused?.GetComponent<MBHandCard>() is { } card && SlotOf(card) is not null;

    void SendTo(int branch)
    {
        if (board is null) return;
        var card = board.Selected ?? CursorCard;
        var target = cursor.InRow(branch);
        var other = board.CardAt(target.Branch, target.Column);
        if (card is null || other is null || card == other) return;
        board.Exchange(card, other);
    }

    void FocusCursor()
    {
        if (CursorCard is not { } card) return;
        Engine.Current.Focus.Focus(card.gameObject);
        lastFocus = card.gameObject;
    }

    BoardCursor? SlotOf(MBHandCard card) => board is not null && card.gameObject.activeSelf ? board.PlaceOf(card) : null;
}
