using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Resources;

/// <summary>Assets by path: sprites, clips and templates registered at start-up by the game.</summary>
public static class Resources
{
    static readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public static void Register(string path, object asset) => assets[path] = asset;

    public static bool Has(string path) => assets.ContainsKey(path);

    /// <summary>The asset at the path if it is a <typeparamref name="T"/>; otherwise none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (assets.TryGetValue(path, out var a))
        {
            if (a is T t) return t;
            Log.Warning($"Resource '{path}' is a {a.GetType().Name}, not a {typeof(T).Name}");
        }
        return null;
    }

    public static IEnumerable<string> Paths => assets.Keys;

    public static void Clear() => assets.Clear();
}
