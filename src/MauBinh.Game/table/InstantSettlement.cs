namespace MauBinh.Game.Table;

/// <summary>Settles a game the way the reveal does — the five checks with the branch payout for
/// branches 2, 1 and 0 between the comparison and the scoops — without its pauses.</summary>
public static class InstantSettlement
{
    public static SettlementSteps Settle(MBLogic logic)
    {
        var steps = new SettlementSteps
        {
            AnyFoul = logic.CheckCardFail(),
            AnyWinAbsolute = logic.CheckWinAbsolute(),
        };
        logic.Compare();
        for (int branch = 2; branch >= 0; branch--)
        {
            foreach (var seat in logic.PlayingPlayers.Values)
                if (seat is MBPLayer mb) mb.ShowBranch(branch);
        }
        steps.AnyScoop = logic.CheckLoseThreeBranch();
        logic.CheckWinAce();
        return steps;
    }
}
