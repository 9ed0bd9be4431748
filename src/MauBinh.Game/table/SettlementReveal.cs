using MauBinh.Platform.Timing;

namespace MauBinh.Game.Table;

/// <summary>
/// The steps of a reveal on the seats, each followed by its pause: fouls, special hands, the
/// comparison, branches 2, 1 and 0, scoops and aces. The table's reveal waits out the pauses;
/// an instant settlement runs the same steps and skips them. Every pause is multiplied by the pace
/// (1 at the normal speed, 0.5 for the fast reveal), so the fast reveal keeps the same rhythm in half the
/// time. The one-frame wait after the comparison is not a pause for the eye, only a turn of the frame
/// before the branches are shown, so the pace leaves it as it is.
/// With a <paramref name="payout"/>, the steps end with it after a last pause: whoever runs the steps to
/// their end (the reveal, a skip, leaving, the way out of the run, an instant settlement) pays the game,
/// and only once, since one game's steps are walked once.
/// </summary>
public static class SettlementReveal
{
    public static IEnumerable<object> Steps(MBLogic logic, float pace = 1f, Action? payout = null)
    {
        var seats = logic.Seats;
        if (logic.CheckCardFail()) yield return new WaitForSeconds(1f * pace);
        if (logic.CheckWinAbsolute()) yield return new WaitForSeconds(2f * pace);
        logic.Compare();
        yield return new WaitForEndOfFrame();
        for (int branch = 2; branch >= 0; branch--)
        {
            foreach (var seat in seats) seat.ShowBranch(branch);
            yield return new WaitForSeconds(2f * pace);
        }
        yield return new WaitForSeconds(1f * pace);
        foreach (var seat in seats) seat.hand?.HideBranch();
        yield return new WaitForSeconds(1f * pace);
        if (logic.CheckLoseThreeBranch()) yield return new WaitForSeconds(2f * pace);
        logic.CheckWinAce();
        if (payout is null) yield break;
        yield return new WaitForSeconds(2f * pace);
        payout();
    }
}
