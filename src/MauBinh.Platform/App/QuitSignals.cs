using System.Runtime.InteropServices;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.App;

/// <summary>
/// Turns the end-of-session signals (SIGTERM, SIGHUP at logout, SIGINT from a terminal) into a quit request,
/// so the run ends through its ordinary way out instead of being cut off: the frame loop stops, every component
/// hears <c>OnApplicationQuit</c>, and the process exits. <see cref="Wake"/> is called after each request,
/// for a frame loop that may be waiting for events.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();

    QuitSignals(Action? wake)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    Log.Info("Quit asked by " + context.Signal);
                    Application.Quit();
                    wake?.Invoke();
                }));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Log.Warning("The signal " + signal + " cannot be watched: " + e.Message);
            }
        }
    }

    /// <summary>Watches the signals until disposed.</summary>
    public static QuitSignals Watch(Action? wake = null) => new(wake);

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }
}
