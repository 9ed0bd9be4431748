using System.Numerics;
using MauBinh.Game.Boot;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Game.Tests.Profile;
using MauBinh.Platform.Ads;
using MauBinh.Platform.App;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Storage;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

/// <summary>
/// The game's root in its test form with a fixed clock, an empty preference store, a short rewarded
/// video, the click sound as the only clip and the URL opener and the log captured; the table is a
/// stand-in unless the whole game is asked for. The run starts (profile, run-long objects) at <see cref="Launch"/>.
/// </summary>
sealed class HomeWorld : IDisposable
{
    public static readonly DateTimeOffset Today = FixedClock.Utc(2024, 3, 14);

    readonly GameRoot root;
    readonly bool wholeGame;
    bool started;

    /// <param name="wholeGame">The real table and the painted art and sounds.</param>
    /// <param name="store">The preference store (one on a folder, or that of an earlier launch); an empty one in memory by default.</param>
    /// <param name="clock">The calendar clock (none: noon UTC on <see cref="Today"/>).</param>
    /// <param name="language">The run's language as --lang gives it (none: the stored choice).</param>
    public HomeWorld(bool wholeGame = false, PreferenceStore? store = null, FixedClock? clock = null, Language? language = null, bool testAds = false)
    {
        this.wholeGame = wholeGame;
        Store = store ?? PreferenceStore.InMemory();
        Clock = clock ?? new FixedClock(Today);
        root = GameRoot.Prepare(BootSettings.ForTests(Store, Clock) with { UrlOpener = Opened.Add, Art = wholeGame, Language = language, TestAds = testAds });
        AdSimulation.LoadSeconds = 0.2f;
        AdSimulation.VideoSeconds = 0.5f;
        Host = new HeadlessHost();
        Resources.Register(SoundBaseBuilder.ClipPath(SoundKeys.CLICK), new AudioClip(SoundKeys.CLICK, new float[64], 44100));
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Store { get; }
    public FixedClock Clock { get; }
    public LogCapture Log { get; } = new();
    public List<string> Opened { get; } = [];

    public UserProfile Profile => UserProfile.Instance!;
    public MessageBox? Box => GameManager.Instance!.messageBox is { IsVisible: true } box ? box : null;

    /// <summary>Times "CLICK" has been played by the current scene's audio player.</summary>
    public int Clicks => SceneObject.FindObjectOfType<SoundBase>()?.audioSound?.PlayCount ?? 0;

    /// <summary>Launches with the given record (none: a first launch) and opens the lobby.</summary>
    public void Launch(string? record = null)
    {
        if (record is not null) Store.SetString(GameDefine.USER_PROFILE, record);
        Start();
        OpenHome();
    }

    /// <summary>Starts the run on the world's engine (once); the table stays a stand-in.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        root.Start(Host.Engine);
        if (!wholeGame) Engine.Current.Scenes.Register(GameDefine.SCENE_GAME, () => new GameObject("Table"));
    }

    /// <summary>Loads the lobby afresh and runs its first frames.</summary>
    public void OpenHome()
    {
        Start();
        Engine.Current.Scenes.LoadNow(GameDefine.SCENE_HOME);
        Host.RunFrames(2);
    }

    /// <summary>A stored record whose claim was yesterday, so the launch raises the streak to <paramref name="streak"/>.</summary>
    public static string RecordForStreak(int streak, long money = 100000) =>
        ProfileWorld.Record(Today.AddDays(-1), streak - 1, isReward: true, money);

    public static string ClaimedToday(long money = 100000) => ProfileWorld.Record(Today, 3, isReward: true, money);

    /// <summary>Clicks the middle of a widget on screen and lets the press play out.</summary>
    public void Click(Transform target)
    {
        var p = Engine.Current.Camera.WorldToScreenPoint(target.position);
        Host.Input.Click(p.X, p.Y);
        Host.RunInput();
    }

    public Transform Find(string name) =>
        SceneObject.FindObjectsOfType<Graphic>().Select(g => g.transform).FirstOrDefault(t => t.gameObject.name == name)
        ?? throw new InvalidOperationException("no widget named " + name);

    public T Dialog<T>(string path) where T : BaseDialog =>
        (T)GameManager.Instance!.tempDialog[path];

    /// <summary>Opens a dialog through its lobby button and waits for its opening animation.</summary>
    public void OpenThrough(string caption)
    {
        Click(Find(caption));
        Host.RunSeconds(BaseDialog.AnimationTime + 0.05f);
    }

    /// <summary>From the lobby into the room of <paramref name="bet"/> at the difficulty named, ready to deal.</summary>
    public MBGame EnterTable(long bet, string difficulty = "Easy")
    {
        OpenThrough("Play");
        Click(Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms.Single(r => r.money == bet).transform);
        Assert.True(Host.RunUntil(() => SceneObject.FindObjectOfType<GameModeDialog>() is { isActiveAndEnabled: true }, 5));
        Host.RunSeconds(0.3f);
        Click(Find(difficulty));
        Host.RunSeconds(0.3f);
        return SceneObject.FindObjectOfType<MBGame>()!;
    }

    /// <summary>Deals, presses Done (and Yes when the cards as dealt are fouled) and waits for the game to end.</summary>
    public void PlayToTheEnd(MBGame table)
    {
        Click(Find("NewGame"));
        Assert.True(Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 10), "the board did not open");
        Host.RunSeconds(0.5f);
        Click(Find("Done"));
        Host.RunSeconds(0.3f);
        if (Box is { IsQuestion: true }) Click(Find("Yes"));
        Assert.True(Host.RunUntil(() => table.btNewGame!.activeSelf, 40), "the game did not finish");
    }

    public void Dispose()
    {
        root.Dispose();
        Log.Dispose();
    }
}
