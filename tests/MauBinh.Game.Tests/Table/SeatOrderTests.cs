/*
 * Tests how IGameLogic walks from seat to seat and looks seats up. Both IGameLogic and IPlayer are
 * classes here, so the logic is created directly and the seats are components derived from
 * IPlayer. StartGame copies the seats into a snapshot, and the searches work on that copy.
 */
using MauBinh.Game.Table;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class SeatOrderTests
{
    /// <summary>A seat whose ability to continue is set by the test.</summary>
    sealed class Seat : IPlayer
    {
        public bool canContinue = true;
        public override bool IsCanContinue() => canContinue;
    }

    /// <summary>
    /// Ids are 10 above the positions, so a lookup that confuses the two cannot succeed by chance.
    /// Positions left out of the array stay empty, and seats not listed in able are present but
    /// cannot continue.
    /// </summary>
    static IGameLogic Logic(int[] positions, int[] able)
    {
        var map = new Dictionary<int, IPlayer>();
        foreach (int pos in positions)
        {
            var seat = new Platform.Core.GameObject("Seat " + pos).AddComponent<Seat>();
            seat.Id = 10 + pos;
            seat.Position = pos;
            seat.canContinue = able.Contains(pos);
            map[seat.Id] = seat;
        }
        var logic = new IGameLogic(1000, 60);
        logic.StartGame(map);
        // The snapshot holds positions 0..N-1 only when every position is filled.
        logic.NumOfSlot = 4;
        return logic;
    }

    /// <summary>
    /// Next counts up and previous counts down, wrapping between 3 and 0. Empty places are skipped:
    /// with position 1 missing, the next from 0 is 2. A lone able seat finds itself after a full
    /// round.
    /// </summary>
    [Theory]
    // positions present, positions able to continue, from, expected next, expected previous (-1: none)
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0, 1, 2, 3 }, 3, 0, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0, 1, 2, 3 }, 0, 1, 3)]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 2 }, 2, 2, 2)]
    [InlineData(new[] { 0, 1, 2, 3 }, new int[0], 2, -1, -1)]
    [InlineData(new[] { 0, 2, 3 }, new[] { 0, 2, 3 }, 0, 2, 3)]
    [InlineData(new[] { 0, 1, 3 }, new[] { 0, 1, 3 }, 3, 0, 1)]
    public void Walks_round_the_table_to_a_seat_that_can_continue(int[] positions, int[] able, int from, int next, int prev)
    {
        using var game = new GameHost();
        var logic = Logic(positions, able);

        // A null result means that no seat can continue and is mapped to −1, which is not a
        // position.
        Assert.Equal(next, logic.GetNextPlayer<IPlayer>(from)?.Position ?? -1);
        Assert.Equal(prev, logic.GetPrevPlayer<IPlayer>(from)?.Position ?? -1);
    }

    [Fact]
    public void Looks_seats_up_in_the_snapshot_only()
    {
        using var game = new GameHost();
        var map = new Dictionary<int, IPlayer>();
        var seat = new Platform.Core.GameObject("Seat").AddComponent<Seat>();
        seat.Id = 7;
        seat.Position = 1;
        map[7] = seat;
        var logic = new IGameLogic();
        logic.StartGame(map);
        // Removed after StartGame: the lookups below succeed only if the logic kept its own copy.
        map.Remove(7);

        Assert.Same(seat, logic.GetPlayerById<IPlayer>(7));
        Assert.Same(seat, logic.GetPlayerByPos<IPlayer>(1));
        Assert.Null(logic.GetPlayerById<IPlayer>(3));
        Assert.Equal(1, logic.NumOfSlot);
        Assert.True(logic.IsPlaying);
        // A seat of another type is an error and throws, while an unknown id just gives null.
        Assert.Throws<InvalidCastException>(() => logic.GetPlayerById<MBPLayer>(7));
    }
}
