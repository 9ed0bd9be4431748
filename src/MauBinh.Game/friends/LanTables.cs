using MauBinh.Friends;
using MauBinh.Game.Home;
using MauBinh.Game.Settings;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Friends;

/// <summary>
/// The tables of the local network for the friends' dialog: asked for on the usual port while the dialog is open
/// (again every few seconds), answers read each frame. What an answer says is checked again here: a host's name
/// that is not a name, a bet out of range or an address that does not read is left out.
/// </summary>
public sealed class LanTables : IFoundTables
{
    const double AskEvery = 3;
    TableFinder? finder;
    double nextAsk;
    IReadOnlyList<Home.FoundTable> found = [];

    public IReadOnlyList<Home.FoundTable> Found
    {
        get
        {
            Read();
            return found;
        }
    }

    public void StartLooking()
    {
        if (finder is not null) return;
        try
        {
            finder = new TableFinder(FriendsLink.LogLine);
            nextAsk = 0;
        }
        catch (Exception e)
        {
            Log.Warning("FRIENDS: cannot look for tables on the network: " + e.Message);
            finder = null;
        }
    }

    public void StopLooking()
    {
        finder?.Dispose();
        finder = null;
    }

    void Read()
    {
        if (finder is null) return;
        try
        {
            double now = Engine.HasCurrent ? Engine.Current.Now : 0;
            if (now >= nextAsk)
            {
                finder.Search();
                nextAsk = now + AskEvery;
            }
            finder.Poll();
            found = finder.Tables.Select(Checked).OfType<Home.FoundTable>().ToList();
        }
        catch (Exception e)
        {
            Log.Warning("FRIENDS: looking for tables failed: " + e.Message);
            StopLooking();
        }
    }

    static Home.FoundTable? Checked(MauBinh.Friends.FoundTable table)
    {
        if (PlayerName.Clean(table.HostName) is not { } name || table.Bet <= 0 || table.Bet > FriendsProtocol.MaxBet
            || table.FreeSeats is < 0 or > FriendsProtocol.Seats) return null;
        return Home.TableAddress.Parse(table.Address, out _) is { } address ? new Home.FoundTable(name, table.Bet, table.FreeSeats, address) : null;
    }
}
