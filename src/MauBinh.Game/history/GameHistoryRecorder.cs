using MauBinh.Game.Table;
using MauBinh.Platform.Core;

namespace MauBinh.Game.History;

/// <summary>Sits beside the table controller and appends every paid-out game to the history file, in step
/// with the payout (<see cref="PayoutJournal"/>).</summary>
public sealed class GameHistoryRecorder : Component
{
    MBGame? game;

    protected override void OnEnable()
    {
        game ??= GetComponent<MBGame>();
        if (game is not null) game.GameFinished += Record;
    }

    protected override void OnDisable()
    {
        if (game is not null) game.GameFinished -= Record;
    }

    static void Record(MBGame finished) => PayoutJournal.Record(GameRecordBuilder.FromTable(finished));
}
