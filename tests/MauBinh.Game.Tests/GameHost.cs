using MauBinh.Game.Shell;
using MauBinh.Platform.Ads;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests;

/// <summary>
/// A fresh headless engine with the shell's templates registered, an in-memory preference store,
/// the console echo off and the log captured. Scenes "A" and "B" each hold a <see cref="BaseScene"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    readonly bool echo = Platform.Logging.Log.ConsoleEnabled;

    public GameHost()
    {
        Platform.Logging.Log.ConsoleEnabled = false;
        Log = new LogCapture();
        PlayerPrefs.Use(PreferenceStore.InMemory());
        AdSimulation.Reset();
        Host = new HeadlessHost();
        ShellResources.Register();
        foreach (var name in new[] { "A", "B" })
            Engine.Current.Scenes.Register(name, () =>
            {
                var controller = new GameObject(name + "Scene").AddComponent<BaseScene>();
                SceneBuilt?.Invoke(controller);
            });
    }

    public HeadlessHost Host { get; }
    public LogCapture Log { get; }
    /// <summary>Runs when a test scene has been built, with its controller.</summary>
    public Action<BaseScene>? SceneBuilt { get; set; }

    /// <summary>A manager, the test dialogs, and scene "A" loaded.</summary>
    public GameManager StartShell()
    {
        Shell.TestDialogs.Register();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        LoadScene("A");
        return manager;
    }

    /// <summary>Loads scene <paramref name="name"/> at once and runs its first frame.</summary>
    public BaseScene LoadScene(string name = "A")
    {
        Engine.Current.Scenes.LoadNow(name);
        Host.Step();
        return SceneObject.FindObjectOfType<BaseScene>()!;
    }

    public void Dispose()
    {
        AdSimulation.Reset();
        Log.Dispose();
        Platform.Logging.Log.ConsoleEnabled = echo;
    }
}
