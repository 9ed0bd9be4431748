using MauBinh.Game.Profile;
using MauBinh.Game.Table;

namespace MauBinh.Game.Resume;

/// <summary>The human's seat of a stored game settled away from the table: its coins are the profile's, and a
/// loss larger than the balance stops at 0, as at the table.</summary>
public sealed class StoredHumanSeat : MBPLayer
{
    public override long Money => UserProfile.Instance?.getMoney() ?? 0;

    protected override long Pay(long coins) => UserProfile.Instance?.PayGame(coins) ?? 0;
}
