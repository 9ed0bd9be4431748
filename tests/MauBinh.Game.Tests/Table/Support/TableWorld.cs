using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Storage;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table.Support;

/// <summary>
/// The game's root in its test form with the table entered from a room with a bet, as a player would
/// (the lobby is a stand-in). Decks can be fixed per seat.
/// </summary>
internal sealed class TableWorld : IDisposable
{
    readonly GameRoot root;

    /// <param name="store">The preferences the game starts with (a fresh store when none).</param>
    /// <param name="clock">The calendar clock (the system's when none).</param>
    /// <param name="dataDir">A data folder to keep the preferences, the history and the game in play in (in memory when none).</param>
    public TableWorld(long bet = 1000, long? money = null, PreferenceStore? store = null, TimeProvider? clock = null, string? dataDir = null)
    {
        Log = new Platform.Logging.LogCapture();
        var settings = BootSettings.ForTests(store, clock);
        root = GameRoot.StartHeadless(dataDir is null ? settings : settings with { Store = null, DataDir = dataDir });
        Engine.Current.Scenes.Register(GameDefine.SCENE_HOME, () => new GameObject("Home").AddComponent<BaseScene>());
        Profile = root.Profile;
        if (money is { } m) Profile.setMoney(m);
        Store = PlayerPrefs.Current;
        JoinGameHelper.Instance!.JoinGame(bet);
        Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { } g && g.Players.Count == 4, 5);
        Game = SceneObject.FindObjectOfType<MBGame>()!;
    }

    public HeadlessHost Host => root.Host!;
    public GameRoot Root => root;
    public Platform.Logging.LogCapture Log { get; }
    public UserProfile Profile { get; }
    public PreferenceStore Store { get; }
    public MBGame Game { get; }
    public MBMainPlayer Human => Game.GetPlayer<MBMainPlayer>(0)!;
    public MBPLayer Seat(int id) => Game.GetPlayer<MBPLayer>(id)!;
    public IEnumerable<MBPLayer> Seats => Enumerable.Range(0, 4).Select(Seat);

    public GameModeDialog? ModeDialog => SceneObject.FindObjectOfType<GameModeDialog>(includeInactive: true);

    /// <summary>The stored balance, read back from the preference store.</summary>
    public long StoredMoney =>
        Platform.Json.JsonMapper.FromJson<UserModel>(Store.GetString(GameDefine.USER_PROFILE))!.money;

    /// <summary>Deals these cards, seat by seat, instead of random draws.</summary>
    public void FixDeal(params string[] hands)
    {
        var cards = hands.Select(TestCards.Of).ToArray();
        Game.CardSource = seat => cards[seat.Id];
    }

    /// <summary>Clicks the middle of a widget with the scripted pointer and lets the click play out.</summary>
    public void Click(Transform target)
    {
        var p = Platform.Graphics.Camera.main.WorldToScreenPoint(target.position);
        Host.Input.Click(p.X, p.Y);
        Host.RunInput();
    }

    /// <summary>The table's control with this name (the leave control is "Leave").</summary>
    public Transform Control(string name) =>
        SceneObject.FindObjectsOfType<Platform.UI.Button>().Select(b => b.transform).First(t => t.gameObject.name == name);

    /// <summary>Presses new game; a short computer seat is refreshed first and the deal follows by itself.</summary>
    public void NewGame() => Game.StartGame();

    public void ChooseHard()
    {
        Host.RunUntil(() => ModeDialog is { } d && d.gameObject.activeInHierarchy, 2);
        ModeDialog!.ClickHard();
        Host.RunSeconds(0.3f);
    }

    public void Dispose()
    {
        root.Dispose();
        Log.Dispose();
    }
}
