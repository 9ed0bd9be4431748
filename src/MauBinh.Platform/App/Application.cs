namespace MauBinh.Platform.App;

// Placeholder until the application services land.
public static class Application
{
    public static bool QuitRequested { get; private set; }
    public static void Quit() => QuitRequested = true;
}
