using MauBinh.Game.Table;

namespace MauBinh.Game.Tests.Views.Support;

/// <summary>A human seat that only counts the completions the board reports.</summary>
public sealed class RecordingSeat : MBMainPlayer
{
    public int Completed;

    public override void CompleteSortCard() => Completed++;
}
