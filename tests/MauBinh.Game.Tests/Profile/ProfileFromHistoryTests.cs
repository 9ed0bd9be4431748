/*
 * Launches the game on an empty in-memory store beside a history written beforehand, and checks
 * where the balance comes from. Each row of Histories gives the balances to append, oldest first,
 * and the money expected. The history has to be on disk before Launch, which settles the profile,
 * and the frames run afterwards let the message box appear.
 */
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Home;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Profile;

/// <summary>A profile lost beside a history of games comes back with the history's last balance, and the player is told.</summary>
[Collection(GameTestCollection.Name)]
public sealed class ProfileFromHistoryTests
{
    public static TheoryData<string, long?[], long> Histories => new()
    {
        { "the newest game's balance", [5_000, 898_436_000], 898_436_000 },
        { "past a newest line that records none", [7_000, null], 7_000 },
        { "no history: a first launch", [], GameDefine.MONEY_DEFAULT },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_missing_profile_takes_its_balance_from_the_history(string @case, long?[] balances, long expected)
    {
        using var history = new HistoryFolder();
        for (int i = 0; i < balances.Length; i++) GameHistory.Append(HistoryFolder.Game(1, minute: i) with { Balance = balances[i] });
        // The line has no closing quote or brace, so each row with games also proves that an
        // unparsable tail does not hide the balance before it.
        if (balances.Length > 0) File.AppendAllText(history.File, "{\"time\":\"cut off by a kill"); // skipped
        using var world = new HomeWorld(store: PreferenceStore.InMemory());

        world.Launch();
        world.Host.RunFrames(5);

        Assert.True(expected == world.Profile.getMoney(), @case);
        if (balances.Length == 0)
        {
            Assert.Equal("Bạn nhận được 10.000 Xu", world.Box?.txtMessage!.text); // a first launch as ever
            return;
        }
        Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m == "PROFILE: MISSING, BALANCE " + expected + " TAKEN FROM THE HISTORY");
        // The notice may be on screen already or still queued behind another box, so both places
        // are searched.
        Assert.Contains(StoredProfileDamage.FromHistory(expected, null, false), ProfileNotices.For(world.Profile).Waiting.Append(world.Box?.txtMessage!.text));
    }
}
