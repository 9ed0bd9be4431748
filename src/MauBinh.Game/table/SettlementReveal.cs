using MauBinh.Platform.Timing;

namespace MauBinh.Game.Table;

/// <summary>
/// The steps of a reveal on the seats, each followed by its pause: fouls, special hands, the
/// comparison, branches 2, 1 and 0, scoops and aces. The table's reveal waits out the pauses;
/// an instant settlement runs the same steps and skips them.
/// </summary>
public static class SettlementReveal
{
    public static IEnumerable<object> Steps(MBLogic logic)
    {
        var seats = logic.Seats;
        if (logic.CheckCardFail()) yield return new WaitForSeconds(1f);
        if (logic.CheckWinAbsolute()) yield return new WaitForSeconds(2f);
        logic.Compare();
        yield return WaitForEndOfFrame.Instance;
        for (int branch = 2; branch >= 0; branch--)
        {
            foreach (var seat in seats) seat.ShowBranch(branch);
            yield return new WaitForSeconds(2f);
        }
        yield return new WaitForSeconds(1f);
        foreach (var seat in seats) seat.hand?.HideBranch();
        yield return new WaitForSeconds(1f);
        if (logic.CheckLoseThreeBranch()) yield return new WaitForSeconds(2f);
        logic.CheckWinAce();
    }
}
