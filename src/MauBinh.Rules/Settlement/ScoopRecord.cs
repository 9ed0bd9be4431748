namespace MauBinh.Rules;

/// <summary>
/// <paramref name="Winner"/> won all three branches against <paramref name="Loser"/> (seat indexes):
/// <paramref name="Chi"/> is the winner's three results against the loser added up, and
/// <paramref name="Count"/> the number of opponents the winner scooped in the same game.
/// </summary>
public readonly record struct ScoopRecord(int Winner, int Loser, int Chi, int Count)
{
    /// <summary>Points the loser pays the winner on top of the branch payout: n × d.</summary>
    public int Moved => Count * Chi;

    /// <summary>The loss shown on the loser's hand, branch payout included: −(n + 1) × d.</summary>
    public int Shown => -(Count + 1) * Chi;
}
