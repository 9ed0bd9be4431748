using System.Diagnostics;
using System.Net;
using MauBinh.Friends;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Table;
using MauBinh.Platform.App;
using MauBinh.Platform.Logging;

namespace MauBinh.Tools;

/// <summary>
/// The headless friends' table: `host` opens a table and deals (with --auto it plays seat 0 too), `join` sits at one.
/// Each prints one JSON line per settled game it reports, in the history's format; words about refusals and ends go to
/// standard error. A quit signal leaves the table as "Rời bàn" would: the host's leaving ends it for everyone.
/// </summary>
public static class FriendsRun
{
    public const int UnavailableExitCode = 69;
    /// <summary>Fault seam for the kill test: a player's process ends itself, as a kill would, when dealt this game.</summary>
    public const string DieAtDealVariable = "MAUBINH_FRIENDS_DIE_AT_DEAL";
    static readonly TimeSpan NameTakenRetry = TimeSpan.FromSeconds(15);
    const int PollMs = 5;

    public static int Host(HostOptions options)
    {
        // Only a host that plays a seat has a profile to pay; a dealer alone touches no data folder.
        bool plays = options.Seat.Auto;
        if (plays && options.Seat.DataDir is { } dir && !Launch.LaunchChecks.DataFolderUsable("host", dir)) return Launch.LaunchChecks.CannotWriteExitCode;
        using var signals = QuitSignals.Watch();
        using var root = plays ? GameRoot.StartHeadless(new BootSettings { DataDir = options.Seat.DataDir, Seed = options.Seed, ConsoleLog = false, Art = false }) : null;
        var settings = new TableSettings
        {
            Bet = options.Bet,
            ArrangeSeconds = (int)MBGame.TimeOf((int)Enum.Parse<MBGame.GameMode>(options.Difficulty)),
            Difficulty = options.Difficulty,
            HostName = options.Seat.Name,
            OwnerName = options.Seat.Auto ? options.Seat.Name : null,
            Port = options.Port,
            Address = options.Listen is { } listen ? IPAddress.Parse(listen) : IPAddress.Any,
            Seed = options.Seed,
            Games = options.Games,
            StartWithPlayers = options.Wait,
            BetweenGamesSeconds = 5,
        };
        FriendsHost host;
        // A dealer's log is standard error, from the moment the table is open (a refused port is the one line below).
        bool open = false;
        try
        {
            host = FriendsHost.Start(settings, plays ? Log.Info : line => { if (open) Console.Error.WriteLine(line); });
            open = true;
        }
        catch (FriendsStartException e)
        {
            Console.Error.WriteLine("MauBinh host: " + e.Message);
            return UnavailableExitCode;
        }
        Console.Error.WriteLine("MauBinh host: table open on port " + host.Port);
        using var stdout = Console.OpenStandardOutput();
        FriendsClient? own = null;
        FriendsSeat? seat = null;
        if (options.Seat.Auto)
        {
            own = FriendsClient.Join(new IPEndPoint(IPAddress.Loopback, host.Port), options.Seat.Name, Log.Info);
            seat = new FriendsSeat(own, root!.Profile, options.Seat, stdout);
        }
        else host.Table.GameSettled += result => Print(stdout, result, options.Difficulty, host.Table.TableId);
        if (options.Wait == 0) host.StartGames();
        try
        {
            while (!host.IsFinished && !Application.QuitRequested)
            {
                host.Poll();
                seat?.Poll();
                Thread.Sleep(PollMs);
            }
            // The own seat reads the last result before the table goes.
            var drain = Stopwatch.StartNew();
            while (own is { IsClosed: false } && drain.Elapsed < TimeSpan.FromSeconds(3))
            {
                seat!.Poll();
                Thread.Sleep(PollMs);
            }
        }
        finally
        {
            host.Dispose();
            own?.Dispose();
        }
        return 0;
    }

    public static int Join(JoinOptions options)
    {
        if (options.Seat.DataDir is { } dir && !Launch.LaunchChecks.DataFolderUsable("join", dir)) return Launch.LaunchChecks.CannotWriteExitCode;
        using var signals = QuitSignals.Watch();
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = options.Seat.DataDir, ConsoleLog = false, Art = false });
        using var stdout = Console.OpenStandardOutput();
        var endpoint = TableAddress.Parse(options.Address);
        var tried = Stopwatch.StartNew();
        while (true)
        {
            var client = FriendsClient.Join(endpoint, options.Seat.Name, Log.Info);
            var seat = new FriendsSeat(client, root.Profile, options.Seat, stdout);
            string? refused = null;
            client.Refused += words => refused = words;
            try
            {
                while (!client.IsClosed && !Application.QuitRequested)
                {
                    seat.Poll();
                    Thread.Sleep(PollMs);
                }
            }
            finally
            {
                client.Dispose();
            }
            if (Application.QuitRequested) return 0;
            // A player coming back before the host saw it go finds its name still seated: it asks again a while.
            if (client.Refusal == Refusal.NameTaken && tried.Elapsed < NameTakenRetry)
            {
                Thread.Sleep(500);
                continue;
            }
            if (refused is not null)
            {
                Console.Error.WriteLine("MauBinh join: " + refused);
                return UnavailableExitCode;
            }
            return client.CloseReason is CloseReason.AllGamesPlayed or CloseReason.HostLeft or CloseReason.Left ? 0 : 1;
        }
    }

    static void Print(Stream stdout, ResultMessage message, string difficulty, string tableId)
    {
        if (ResultCheck.Read(message, 0, null, out _) is not { } result) return;
        var line = Game.Friends.FriendsRecord.Of(result, difficulty, DateTime.UtcNow)
            with { Game = Game.Friends.FriendsRecord.GameId(tableId, result.Game) };
        GameRecordJson.Write(stdout, line);
        stdout.WriteByte((byte)'\n');
        stdout.Flush();
    }
}
