using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>Settles a game on its seats the way the reveal does, every step at once, without its pauses, and
/// pays it when given the payout.</summary>
public static class InstantSettlement
{
    public static SettlementRecord Settle(MBLogic logic, Action? payout = null)
    {
        var record = logic.Settle();
        foreach (var _ in SettlementReveal.Steps(logic, payout: payout))
        {
        }
        return record;
    }
}
