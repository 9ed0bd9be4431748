using MauBinh.Game.Ads;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Home;

/// <summary>
/// "Chơi với bạn bè": "Tạo bàn" hosts a table at the bet and difficulty chosen (the balance must cover it as for a
/// room); "Vào bàn" lists the tables heard on the local network (a press joins one) and takes an address typed
/// as host:port, which is checked first: a bad one gets one sentence under the field.
/// </summary>
public sealed class FriendsDialog : BaseDialog
{
    public const string Path = "GUI/Dialogs/Friends/FriendsDialog";
    public const string Title = "Chơi với bạn bè";
    public const string CreateCaption = "Tạo bàn";
    public const string JoinCaption = "Vào bàn";
    public const string Looking = "Đang tìm bàn trong mạng nội bộ…";
    public const string NoneFound = "Chưa thấy bàn nào trong mạng nội bộ";
    public const string FoundFormat = "{0} · cược {1} · còn {2} chỗ";
    public const string TableFull = "Bàn của {0} đã đủ người";
    public const int VisibleRows = 4;
    const float RefreshSeconds = 0.5f;

    public long bet = HomeSettings.RoomBets[2];
    public MBGame.GameMode mode = MBGame.GameMode.Medium;
    /// <summary>Where the tables of the network come from.</summary>
    public IFoundTables? tables;
    /// <summary>Opens the table with friends (the scene load); tests watch it.</summary>
    public Action<FriendsEntry> open = FriendsEntry.Open;

    public List<GameObject> betMarks = new();
    public List<GameObject> modeMarks = new();
    public List<Button> rows = new();
    public Label? txtFound;
    public TextField? addressField;
    public Label? txtProblem;
    IReadOnlyList<FoundTable> shown = [];
    double nextRefresh;

    public override void OnShow(object? data)
    {
        base.OnShow(data);
        Problem(null);
        MarkBet(bet);
        MarkMode(mode);
        tables?.StartLooking();
        shown = [];
        ShowFound(tables?.Found ?? []);
        if (txtFound is not null) txtFound.text = tables is null ? NoneFound : Looking;
    }

    public override void OnHide()
    {
        tables?.StopLooking();
        base.OnHide();
    }

    public void ChooseBet(long value)
    {
        bet = value;
        MarkBet(value);
        Click();
    }

    public void ChooseMode(MBGame.GameMode value)
    {
        mode = value;
        MarkMode(value);
        Click();
    }

    /// <summary>"Tạo bàn": hosts a table at the chosen bet and difficulty when the balance covers it.</summary>
    public void ClickCreate()
    {
        Click();
        if (!CanSit(bet)) return;
        Go(FriendsEntry.Hosting(bet, mode));
    }

    /// <summary>A table of the list: joined when it has a free seat and the balance covers its bet.</summary>
    public void ClickFound(FoundTable table)
    {
        Click();
        if (table.FreeSeats <= 0)
        {
            Problem(Texts.T(TableFull, table.HostName));
            return;
        }
        if (!CanSit(table.Bet)) return;
        Go(FriendsEntry.Joining(table.Address));
    }

    /// <summary>"Vào bàn" beside the typed address: joined once the address reads as host:port.</summary>
    public void ClickJoinAddress()
    {
        Click();
        var address = TableAddress.Parse(addressField?.Text, out var problem);
        if (address is null)
        {
            Problem(Texts.T(problem!, TableAddress.Example));
            return;
        }
        Go(FriendsEntry.Joining(address.Value));
    }

    protected override void Update()
    {
        if (tables is null) return;
        Engine.Current.WakeIn(RefreshSeconds);
        if (Engine.Current.Now < nextRefresh) return;
        nextRefresh = Engine.Current.Now + RefreshSeconds;
        ShowFound(tables.Found);
    }

    /// <summary>The rows show the first tables heard; the line above says when none is.</summary>
    internal void ShowFound(IReadOnlyList<FoundTable> found)
    {
        if (found.SequenceEqual(shown)) return;
        shown = found.ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            bool on = i < found.Count;
            row.gameObject.SetActive(on);
            row.onClick.RemoveAllListeners();
            if (!on) continue;
            var table = found[i];
            row.onClick.AddListener(() => ClickFound(table));
            row.gameObject.GetComponentInChildren<Label>()?.ShowAsTyped(
                Texts.T(FoundFormat, table.HostName, GameUtils.FormatCoins(table.Bet), table.FreeSeats));
        }
        txtFound?.gameObject.SetActive(found.Count == 0);
    }

    static bool CanSit(long bet)
    {
        long balance = UserProfile.Instance?.getMoney() ?? 0;
        if (JoinGameHelper.CanPlay(balance, bet)) return true;
        CoinShortfall.Show(bet, balance, atTable: false);
        return false;
    }

    void Go(FriendsEntry entry)
    {
        if (!UnstoredCoins.AllowsCoinMove()) return;
        GameManager.Instance?.CloseDialog(this);
        open(entry);
    }

    void Problem(string? text)
    {
        if (txtProblem is null) return;
        txtProblem.ShowAsTyped(text ?? "");
        txtProblem.gameObject.SetActive(text is not null);
    }

    internal void MarkBet(long value) => Mark(betMarks, HomeSettings.RoomBets.ToList().IndexOf(value));

    internal void MarkMode(MBGame.GameMode value) => Mark(modeMarks, (int)value - 1);

    static void Mark(List<GameObject> marks, int chosen)
    {
        for (int i = 0; i < marks.Count; i++) if (IsAlive(marks[i])) marks[i].SetActive(i == chosen);
    }

    static void Click() => SoundManager.Instance?.OnPlaySound(SoundKeys.CLICK);
}
