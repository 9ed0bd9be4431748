/*
 * Starts a headless game root, builds one seat for each arrangement string and hands the seats,
 * keyed by id, to a new logic. A test then calls Settle and reads Scores or the seats themselves.
 * Seats are filled in id order, so the index in Seats equals the seat's id.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table.Support;

/// <summary>Four bare seats on a headless engine, arranged by hand and settled by a fresh logic.</summary>
internal sealed class SeatTable : IDisposable
{
    readonly GameRoot root;

    public SeatTable(params string[] arrangements)
    {
        Logs = new LogCapture();
        root = GameRoot.StartHeadless(BootSettings.ForTests() with { RunLong = false });
        Host = root.Host!;
        for (int id = 0; id < arrangements.Length; id++)
        {
            var go = new GameObject("Seat " + id);
            var seat = go.AddComponent<MBPLayer>();
            seat.txtStatus = Label(go, "Status");
            seat.txtTotalScore = Label(go, "Total");
            seat.txtAceScore = Label(go, "Ace");
            // Seat 0 gets true then false as the last two arguments; the other seats get the
            // reverse.
            seat.JoinGame(id, "P" + id, 100_000, id + 1, id, id == 0, id != 0);
            seat.StartGame();
            seat.Branchs = TestCards.Branchs(arrangements[id]);
            // The flat hand is built from the branches, so both hold the same cards in the same
            // order.
            seat.SetCards(seat.Branchs.SelectMany(b => b).ToList());
            Seats.Add(seat);
        }
        Logic = new MBLogic(1000, 60);
        Logic.StartGame(Seats.ToDictionary(s => s.Id, s => (IPlayer)s));
    }

    public HeadlessHost Host { get; }
    public LogCapture Logs { get; }
    public List<MBPLayer> Seats { get; } = new();
    public MBLogic Logic { get; }

    public int[] Scores => Seats.Select(s => s.Score).ToArray();

    public SettlementRecord Settle() => InstantSettlement.Settle(Logic);

    static Label Label(GameObject parent, string name) => new GameObject(name, parent.transform).AddComponent<Label>();

    public void Dispose()
    {
        // The capture is opened before the root and closed after it, so it still exists while the
        // root shuts down.
        root.Dispose();
        Logs.Dispose();
    }
}
