using System.Diagnostics;
using MauBinh.Friends;
using MauBinh.Game.Friends;
using MauBinh.Game.History;
using MauBinh.Game.Profile;

namespace MauBinh.Tools;

/// <summary>
/// One player's seat in a headless run: its profile pays each game it was dealt into, one JSON line per such game goes
/// to standard output, and with --auto the computer's arrangement is sent (after the think time) and the next game
/// is asked for at once. A player whose coins fall below what the table asks stands up.
/// </summary>
sealed class FriendsSeat
{

    readonly FriendsClient client;
    readonly UserProfile profile;
    readonly FriendsSeatRunOptions options;
    readonly Stream output;
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan? sendAt;

    public FriendsSeat(FriendsClient client, UserProfile profile, FriendsSeatRunOptions options, Stream output)
    {
        this.client = client;
        this.profile = profile;
        this.options = options;
        this.output = output;
        client.Seated += OnSeated;
        int dieAt = int.TryParse(Environment.GetEnvironmentVariable(FriendsRun.DieAtDealVariable), out int n) ? n : 0;
        client.Dealt += dealt =>
        {
            if (dealt.Game == dieAt) Process.GetCurrentProcess().Kill();
            sendAt = options.Auto ? clock.Elapsed + TimeSpan.FromMilliseconds(options.ThinkMs) : null;
        };
        client.Result += OnResult;
        client.Closed += words => Console.Error.WriteLine("MauBinh: " + words);
    }

    public int GamesPaid { get; private set; }
    /// <summary>The player stood up for want of coins.</summary>
    public bool OutOfCoins { get; private set; }

    public void Poll()
    {
        client.Poll();
        if (sendAt is { } due && clock.Elapsed >= due && client.Current is { } dealt)
        {
            sendAt = null;
            client.Done(ComputerArrangement.For(dealt.Cards));
        }
    }

    void OnSeated(Seated seated)
    {
        if (FriendsPayout.CanSit(profile, seated.Bet)) return;
        Console.Error.WriteLine("MauBinh: not enough coins to sit at this table (" + profile.getMoney() + ", it asks at least 20 × " + seated.Bet + ")");
        OutOfCoins = true;
        client.Leave();
    }

    void OnResult(GameResult result)
    {
        if (client.Table is not { } table || !result.Played) return;
        var utc = MomentManager.Clock.GetUtcNow().UtcDateTime;
        FriendsPayout.Pay(profile, result, table.Seat, table.TableId, table.Difficulty, utc);
        GamesPaid++;
        var line = FriendsRecord.Of(result, table.Difficulty, utc) with
        {
            Balance = profile.getMoney(),
            Game = FriendsRecord.GameId(table.TableId, result.Game),
        };
        GameRecordJson.Write(output, line);
        output.WriteByte((byte)'\n');
        output.Flush();
        if (!FriendsPayout.CanSit(profile, table.Bet))
        {
            Console.Error.WriteLine("MauBinh: not enough coins to go on at this table; standing up");
            OutOfCoins = true;
            client.Leave();
        }
        else if (options.Auto) client.Ready();
    }
}
