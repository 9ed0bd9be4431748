using MauBinh.Friends;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Friends;

/// <summary>
/// This window's place at a friends' table: its connection to the host (the host's own window plays through one
/// too) and, for the window that hosts, the host itself. Made by <see cref="FriendsConnect"/>, carried into the table
/// scene by its entry, and closed when the table goes: the host leaving ends the table for everyone.
/// </summary>
public sealed class FriendsLink : IDisposable
{
    public FriendsLink(FriendsClient client, Seated seated, FriendsHost? host)
    {
        Client = client;
        Seated = seated;
        Host = host;
    }

    public FriendsClient Client { get; }
    /// <summary>Where the host seated this player, and the table's terms.</summary>
    public Seated Seated { get; }
    /// <summary>The table, when this window hosts it.</summary>
    public FriendsHost? Host { get; }
    public bool Hosts => Host is not null;
    public bool IsClosed => Client.IsClosed;

    /// <summary>Reads the network: the host's side first, then this player's; every event is raised in here.</summary>
    public void Poll()
    {
        try
        {
            Host?.Poll();
            Client.Poll();
        }
        catch (Exception e)
        {
            // The library's own failure ends the table for this window; the game goes on offline.
            Log.Error("FRIENDS: the network failed: " + e.Message);
            Dispose();
        }
    }

    bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Client.Dispose();
        Host?.Dispose();
    }

    public const string Lost = FriendsWords.LostText;

    /// <summary>Why the table refused or ended for <paramref name="client"/>, in the game's language;
    /// <paramref name="said"/> is what the table said, for a refusal whose words carry figures.</summary>
    public static string Words(FriendsClient client, string? said = null)
    {
        if (client.Refusal is { } refusal)
            return refusal switch
            {
                Refusal.Full => Texts.T(FriendsWords.FullText),
                Refusal.BadName => Texts.T(FriendsWords.BadNameText),
                Refusal.NameTaken => Texts.T(FriendsWords.NameTakenText),
                Refusal.Version when said is not null => said,
                _ => Texts.T(FriendsWords.ClosedText),
            };
        return client.CloseReason switch
        {
            CloseReason.HostLeft => Texts.T(FriendsWords.HostLeftText),
            CloseReason.CutOff => Texts.T(FriendsWords.CutOffText),
            CloseReason.Left => Texts.T(FriendsWords.LeftText),
            CloseReason.AllGamesPlayed when said is not null => said,
            _ => Texts.T(FriendsWords.LostText),
        };
    }

    /// <summary>Log lines of the network, for the game's log.</summary>
    public static void LogLine(string line) => Log.Info("FRIENDS: " + line);
}
