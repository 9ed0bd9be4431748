namespace MauBinh.Platform.App;

// Placeholder until the application services land.
public static class Screen
{
    static Func<(int, int)> provider = () => (1280, 720);
    public static void SetProvider(Func<(int, int)> p) => provider = p;
    public static int width => provider().Item1;
    public static int height => provider().Item2;
}
