using System.Net.Sockets;
using MauBinh.Friends;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Friends;

/// <summary>
/// From the friends' dialog to the table: hosts a table (on the usual port, else any free one) or asks the one at
/// an address for a seat, waits for the seat under the loading overlay (at most <see cref="WaitSeconds"/>), then
/// opens the table with it. A refusal, a table that does not answer or a port that cannot be opened is told in words.
/// </summary>
public sealed class FriendsConnect : Component
{
    public const float WaitSeconds = 8f;
    /// <summary>How long a window's table waits after a result before it deals again, unless every player is ready
    /// sooner: the reveal (up to 18 s) and a look at the result.</summary>
    public const double BetweenGamesSeconds = 45;
    public const string Title = "Chơi với bạn bè";
    public const string NoAnswer = "Bàn {0} không trả lời. Hãy xem lại địa chỉ và mạng.";
    public const string NoHost = "Không mở được bàn: máy này không mở được cổng mạng nào.";

    FriendsEntry? entry;
    FriendsClient? client;
    FriendsHost? host;
    double giveUpAt;
    string? said;

    /// <summary>Opens the table of <paramref name="entry"/> (what the friends' dialog does).</summary>
    public static void Open(FriendsEntry entry)
    {
        var go = new GameObject("FriendsConnect");
        go.AddComponent<FriendsConnect>().Begin(entry, PlayerName.Current());
    }

    /// <summary>Starts hosting or joining as <paramref name="name"/>.</summary>
    public void Begin(FriendsEntry what, string name)
    {
        entry = what;
        giveUpAt = Engine.Current.Now + WaitSeconds;
        try
        {
            string address;
            if (what.Hosts)
            {
                host = StartHost(what, name);
                address = "127.0.0.1:" + host.Port;
            }
            else address = what.Address!.Value.ToString();
            client = FriendsClient.Join(address, name, FriendsLink.LogLine);
            client.Refused += words => said = words;
        }
        catch (Exception e) when (e is FriendsStartException or SocketException or FormatException)
        {
            Log.Warning("FRIENDS: could not open the table: " + e.Message);
            // A host that cannot start says why; an address that does not resolve is a table that does not answer.
            Fail(what.Hosts ? Texts.T(NoHost) : Texts.T(NoAnswer, what.Address?.ToString() ?? ""));
            return;
        }
        GameManager.Instance?.OnShowLoading(true);
    }

    static FriendsHost StartHost(FriendsEntry what, string name)
    {
        var settings = new TableSettings
        {
            Bet = what.Bet,
            ArrangeSeconds = (int)MBGame.TimeOf((int)what.Mode),
            Difficulty = what.Mode.ToString(),
            HostName = name,
            Port = FriendsProtocol.DefaultPort,
            BetweenGamesSeconds = BetweenGamesSeconds,
        };
        try
        {
            return FriendsHost.Start(settings, FriendsLink.LogLine);
        }
        catch (FriendsStartException e)
        {
            // The usual port is taken (another table on this machine): any free port, told by address.
            Log.Info("FRIENDS: port " + settings.Port + " taken (" + e.Message + "), hosting on a free one");
            return FriendsHost.Start(settings with { Port = 0 }, FriendsLink.LogLine);
        }
    }

    protected override void Update()
    {
        if (client is null) return;
        Engine.Current.WakeIn(0.05);
        try
        {
            host?.Poll();
            client.Poll();
        }
        catch (Exception e)
        {
            Log.Error("FRIENDS: the network failed: " + e.Message);
            Fail(Texts.T(FriendsLink.Lost));
            return;
        }
        if (client.Table is { } seated)
        {
            var link = new FriendsLink(client, seated, host);
            client = null;
            host = null;
            GameManager.Instance?.OnLoadScene(GameDefine.SCENE_GAME, new TableEntry(seated.Bet) { Friends = link });
            Destroy(gameObject);
            return;
        }
        if (client.IsClosed) Fail(FriendsLink.Words(client, said));
        else if (Engine.Current.Now >= giveUpAt) Fail(Texts.T(NoAnswer, entry?.Address?.ToString() ?? ""));
    }

    void Fail(string words)
    {
        client?.Dispose();
        host?.Dispose();
        client = null;
        host = null;
        GameManager.Instance?.OnShowLoading(false);
        GameManager.Instance?.ShowMessageBox(Title, words);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        client?.Dispose();
        host?.Dispose();
    }
}
