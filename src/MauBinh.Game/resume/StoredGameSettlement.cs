using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Storage;
using MauBinh.Rules;

namespace MauBinh.Game.Resume;

/// <summary>
/// Settles and pays a stored game with the cards as they lie (the human's board rows, the computer seats'
/// arrangements), as the table would: the same settlement and the same payout (<see cref="GamePayout"/>: the
/// human's coins through the profile, the history line and the game's id stored in one write), then the record
/// removed. A game already paid moves nothing.
/// </summary>
public static class StoredGameSettlement
{
    /// <summary>What the human's seat made of a settled stored game.</summary>
    public sealed record Outcome(int Points, long Coins);

    public static Outcome Pay(GameInPlay stored)
    {
        var objects = new List<GameObject>(4);
        try
        {
            var seats = new List<MBPLayer>(4);
            var map = new Dictionary<int, IPlayer>();
            for (int id = 0; id < stored.Seats.Count; id++)
            {
                var from = stored.Seats[id];
                var go = new GameObject("Stored seat " + id);
                objects.Add(go);
                MBPLayer seat = id == 0 ? go.AddComponent<StoredHumanSeat>() : go.AddComponent<MBPLayer>();
                seat.Id = id;
                seat.Position = id;
                seat.Nickname = from.Nickname;
                seat.IsBot = id != 0;
                seat.StartGame();
                seat.SetCards(StoredCards.Models(from.Cards));
                if (id != 0) seat.ArrangeAsComputer();
                if (from.Branchs is { } rows) seat.Branchs = StoredCards.Rows(rows, seat.Cards);
                seats.Add(seat);
                map[id] = seat;
            }
            var session = new TableSession(TableEntry.ToResume(stored));
            var logic = new MBLogic(session);
            logic.StartGame(map);
            var record = logic.Settle();
            var profile = UserProfile.Instance!;
            GamePayout.Pay(seats, session, stored.Id, () =>
            {
                var game = GameRecordBuilder.FromSeats(MomentManager.Clock.GetUtcNow().UtcDateTime, session.Bet,
                    (session.Difficulty ?? MBGame.GameMode.Medium).ToString(), seats, coachSeat: 0);
                PayoutJournal.Record(game with { Balance = profile.getMoney(), Game = stored.Id, Deal = stored.Deal > 0 ? stored.Deal : null, Practice = stored.Practice });
                if (stored.Daily) Deals.DailyRecord.Score(stored.Day, record.Seats[0].Points, game.Human?.Best?.Points ?? record.Seats[0].Points);
            });
            GameInPlayFile.Current?.Clear();
            return new Outcome(record.Seats[0].Points, seats[0].moneyWin);
        }
        finally
        {
            foreach (var go in objects) SceneObject.DestroyImmediate(go);
        }
    }
}
