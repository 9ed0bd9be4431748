using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Rules;

namespace MauBinh.Game.Resume;

/// <summary>The table's game in play as it stands now, as a record to keep.</summary>
public static class GameInPlaySnapshot
{
    public static GameInPlay Of(MBGame game, MBSortCard? board, DateTime dealt)
    {
        bool onBoard = board is { IsOpen: true };
        var session = game.Session;
        var seats = game.Players.Values.OfType<MBPLayer>().OrderBy(seat => seat.Id).Select(seat => new StoredSeat
        {
            Nickname = seat.Nickname,
            Money = seat.Money,
            Avatar = seat.avatarID,
            Cards = StoredCards.Ids(seat.Cards),
            Branchs = seat.Id == 0 ? StoredCards.Ids(HumanRows(seat, onBoard ? board : null)) :
                seat.Branchs.Count == 3 ? StoredCards.Ids(seat.Branchs) : null,
        }).ToArray();
        return new GameInPlay
        {
            Id = game.GameId,
            Deal = game.DealNumber,
            Bet = session.Bet,
            Mode = (int)game.gameMode,
            TimeLeft = onBoard ? Math.Clamp(board!.time, 0, session.Time) : session.Time,
            HandedOver = HandedOver(game, board),
            Dealt = dealt,
            Practice = game.IsPractice,
            Daily = session.Daily,
            Day = session.Entry.Day,
            Seats = seats,
            Undo = onBoard ? board!.Rows.Earlier.Select(step => (IReadOnlyList<IReadOnlyList<int>>)StoredCards.Ids(step)).ToArray() : [],
        };
    }

    /// <summary>Xong was pressed or the time ran out: the arranging phase has begun and the board is closed.</summary>
    public static bool HandedOver(MBGame game, MBSortCard? board) => game.IsRevealing || (game.Arranging && board is not { IsOpen: true });

    // The board's rows while it is open; the handed-over arrangement after; the dealt order before.
    static List<List<CardModel>> HumanRows(MBPLayer human, MBSortCard? board)
    {
        if (board is not null && board.Rows.IsWhole) return board.Rows.Branchs();
        if (human.Branchs.Count == 3) return human.Branchs;
        var cards = human.Cards;
        return [cards.GetRange(0, 5), cards.GetRange(5, 5), cards.GetRange(10, 3)];
    }
}
