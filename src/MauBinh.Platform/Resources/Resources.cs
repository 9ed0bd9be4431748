using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Resources;

/// <summary>Assets by path: sprites, clips and templates registered at start-up by the game.</summary>
public static class Resources
{
    static readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public static void Register(string path, object asset) => assets[path] = asset;

    /// <summary>Registers an asset made when it is first loaded (by the thread that loads it: the frame thread), and kept.</summary>
    public static void RegisterDeferred(string path, Func<object> make) => assets[path] = new Deferred(make);

    public static bool Has(string path) => assets.ContainsKey(path);

    /// <summary>The asset at the path if it is a <typeparamref name="T"/>; otherwise none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (assets.TryGetValue(path, out var a))
        {
            if (a is Deferred deferred) assets[path] = a = deferred.Make();
            if (a is T t) return t;
            Log.Warning($"Resource '{path}' is a {a.GetType().Name}, not a {typeof(T).Name}");
        }
        return null;
    }

    public static IEnumerable<string> Paths => assets.Keys;

    public static void Clear() => assets.Clear();

    sealed class Deferred(Func<object> make)
    {
        public object Make() => make();
    }
}
