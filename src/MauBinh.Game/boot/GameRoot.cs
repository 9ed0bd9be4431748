using MauBinh.Game.Lang;
using MauBinh.Platform.Localization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Ads;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Storage;
using MauBinh.Rules;

namespace MauBinh.Game.Boot;

/// <summary>
/// The composition root: the one start-up of every run — the window, the headless run, the tools and the
/// test fixtures. <see cref="Prepare"/> sets the process-wide state (data folder, log, preferences, clock),
/// <see cref="Start"/> fills an engine (content, run-long objects, profile, scenes), <see cref="Enter"/>
/// opens the first scene with its data. Disposing puts the process-wide state back as it was.
/// </summary>
public sealed class GameRoot : IDisposable
{
    readonly bool consoleWas;
    readonly PreferenceStore storeWas;
    readonly Action<string> openerWas;
    readonly Action<RuleLogLevel, string>? rulesLogWas = RuleLog.Sink;
    DataFolderLock? folderLock;
    Engine? engine;

    GameRoot(BootSettings settings, string dataFolder, bool consoleWas, PreferenceStore storeWas, Action<string> openerWas)
    {
        Settings = settings;
        DataFolder = dataFolder;
        this.consoleWas = consoleWas;
        this.storeWas = storeWas;
        this.openerWas = openerWas;
    }

    public BootSettings Settings { get; }
    /// <summary>The data folder of the run; "" when the preferences live in memory and no folder was given.</summary>
    public string DataFolder { get; }
    public Engine Engine => engine ?? throw new InvalidOperationException("the root has not been started");
    /// <summary>The headless host, for a run started with <see cref="StartHeadless"/>.</summary>
    public HeadlessHost? Host { get; private set; }
    public UserProfile Profile => Services?.Profile ?? throw new InvalidOperationException("no profile");
    /// <summary>The run-long objects the scenes use; null in a run started without them (<see cref="BootSettings.RunLong"/> off).</summary>
    public GameServices? Services { get; private set; }

    /// <summary>The part before any engine exists (a window needs the data folder for its fonts). A run with a data
    /// folder holds its lock until disposed; throws <see cref="DataFolderInUseException"/>, with nothing changed,
    /// when another run holds it.</summary>
    public static GameRoot Prepare(BootSettings settings)
    {
        string folder = FolderOf(settings);
        var held = folder == "" ? null : DataFolderLock.Acquire(folder);
        var root = new GameRoot(settings, folder, Log.ConsoleEnabled, PlayerPrefs.Current, Application.UrlOpener) { folderLock = held };
        Application.ResetForNewRun();
        AdSimulation.Reset();
        Resources.Clear();
        Log.ConsoleEnabled = settings.ConsoleLog;
        if (root.DataFolder != "")
            Log.OpenFile(Path.Combine(root.DataFolder, Log.FileName),
                "Mậu Binh " + Application.version + " (" + System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier + ", .NET " + Environment.Version + ")");
        foreach (string note in held?.Notes ?? []) Log.Warning(note);
        PlayerPrefs.Use(settings.Store ?? PreferenceStore.Open(root.DataFolder));
        MomentManager.Clock = settings.Clock ?? TimeProvider.System;
        if (settings.UrlOpener is { } opener) Application.UrlOpener = opener;
        GameBoot.DataFolderPath = root.DataFolder;
        Resume.GameInPlayFile.Use(root.DataFolder);
        GameBoot.WireRulesLog();
        return root;
    }

    /// <summary>Fills <paramref name="engine"/> (made current) with the game; the random generator is seeded last,
    /// so a seeded run's games do not depend on what the start-up drew.</summary>
    public GameRoot Start(Engine engine)
    {
        this.engine = engine;
        Engine.Current = engine;
        GameLanguage.Apply(Settings.Language ?? GameLanguage.Stored());
        GameContent.Load(engine.Graphics, Settings.Art, DataFolder, engine.AudioDevice.IsAvailable);
        if (Settings.RunLong)
        {
            RunObjects.PlaceAvatarTable(); // the start-up's own: a new profile draws its avatar from it
            ProfileBoot.Load();
            History.PayoutJournal.Reconcile();
            Resume.GameInPlayAtLaunch.Run();
            RunObjects.PlaceRunLong(Settings.TestAds);
            Services = GameServices.Find(MomentManager.Clock);
        }
        global::MauBinh.Game.Settings.DisplaySettings.Apply(engine, global::MauBinh.Game.Settings.PlaySettingsStore.Load());
        GameScenes.Register(Services);
        Settings.ExtraScenes?.Invoke();
        GameBoot.SeedRandom(Settings.Seed);
        return this;
    }

    /// <summary>A whole run on a headless engine with its virtual clock.</summary>
    public static GameRoot StartHeadless(BootSettings settings)
    {
        var root = Prepare(settings);
        var host = new HeadlessHost();
        root.Host = host;
        return root.Start(host.Engine);
    }

    /// <summary>Opens <paramref name="scene"/> at once with its data (a <see cref="Table.TableEntry"/> for the table).</summary>
    public void Enter(string scene, object? data = null) => Engine.Scenes.LoadNow(scene, data);

    public void Dispose()
    {
        Resume.GameInPlayFile.Current?.Flush(Resume.GameInPlayFile.ExitWait);
        Resume.GameInPlayFile.Use("");
        if (DataFolder != "") Log.CloseFile();
        Log.ConsoleEnabled = consoleWas;
        PlayerPrefs.Use(storeWas);
        Application.UrlOpener = openerWas;
        RuleLog.Sink = rulesLogWas;
        MomentManager.Clock = TimeProvider.System;
        Texts.Reset();
        Application.ResetForNewRun();
        AdSimulation.Reset();
        Resources.Clear();
        folderLock?.Dispose();
        folderLock = null;
    }

    static string FolderOf(BootSettings settings) =>
        settings.Store is not null && settings.DataDir is null ? "" : Platform.Storage.DataFolder.Ensure(settings.DataDir);
}
