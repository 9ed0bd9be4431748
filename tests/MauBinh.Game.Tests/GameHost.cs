using MauBinh.Game.Boot;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests;

/// <summary>
/// The game's root on a headless engine in its test form (in-memory store, quiet console, no art, seed 1)
/// without the run-long objects, and the log captured. Scenes "A" and "B" each hold a <see cref="BaseScene"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    readonly GameRoot root;

    public GameHost()
    {
        Log = new LogCapture();
        root = GameRoot.StartHeadless(BootSettings.ForTests() with { RunLong = false });
        Host = root.Host!;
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
        var manager = RunObjects.Place<GameManager>();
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
        root.Dispose();
        Log.Dispose();
    }
}
