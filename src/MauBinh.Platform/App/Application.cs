using System.Reflection;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Web;

namespace MauBinh.Platform.App;

/// <summary>
/// Services of the running application: opening web addresses, internet reachability, quitting.
/// The host watches <see cref="QuitRequested"/> (or the event) and ends the frame loop.
/// </summary>
public static class Application
{
    static readonly LogOnce backgroundNotice = new("Application.runInBackground has no effect on the desktop; the game keeps running");
    static volatile bool quitRequested;
    static volatile bool quitting;
    static bool background;

    /// <summary>Receives every accepted address; the system's opener unless a test replaces it.</summary>
    public static Action<string> UrlOpener { get; set; } = SystemUrlOpener.Open;

    public static Func<NetworkReachability> ReachabilityProbe { get; set; } = SystemReachability.Read;

    /// <summary>Raised once, on the first <see cref="Quit"/> of a run.</summary>
    public static event Action? QuitRequestRaised;

    public static bool QuitRequested => quitRequested;

    /// <summary>The game's version, as the build properties set it for every assembly of the game (e.g. "1.0.0").</summary>
    public static string version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>True once the host has begun shutting down.</summary>
    public static bool isQuitting => quitting;

    public static NetworkReachability internetReachability => ReachabilityProbe();

    /// <summary>Kept but has no effect: a desktop game keeps running when its window loses focus.</summary>
    public static bool runInBackground
    {
        get => background;
        set
        {
            background = value;
            backgroundNotice.Info();
        }
    }

    /// <summary>Opens an absolute http or https address with the desktop's opener; anything else is refused
    /// with a warning. Returns whether the address was handed on.</summary>
    public static bool OpenURL(string? url)
    {
        if (!WebAddress.TryParse(url, out Uri uri))
        {
            Log.Warning("OpenURL refused an address that is not http or https: " + LogText.Escape(url, 200));
            return false;
        }
        try
        {
            UrlOpener(uri.AbsoluteUri);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("The address could not be opened: " + e.Message);
            return false;
        }
    }

    public static void Quit()
    {
        if (quitRequested) return;
        quitRequested = true;
        QuitRequestRaised?.Invoke();
    }

    /// <summary>Called by the host when it starts shutting down.</summary>
    public static void BeginQuitting() => quitting = true;

    /// <summary>Called by the host at the start of a run (the headless host runs many in one process).</summary>
    public static void ResetForNewRun()
    {
        quitRequested = false;
        quitting = false;
        backgroundNotice.Reset();
        Screen.ResetNotices();
    }
}
