using MauBinh.Platform.Graphics;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Art.Cache;

/// <summary>
/// The painted art kept in the data folder, so a launch uploads it instead of painting it again. The key is
/// the build of the painting code, the fonts the device draws letters with and the decks painted: any change
/// paints anew. A missing, damaged or foreign file is painted again and replaced, never trusted.
/// </summary>
public static class ArtCache
{
    public const string FileName = "art-cache.bin";
    const int FormatVersion = 1;
    /// <summary>How long after painting the cache is written, unless told otherwise.</summary>
    public static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(3);

    /// <summary>The key of the art <paramref name="device"/> would paint, or null when its pictures are not worth keeping.</summary>
    public static string? KeyFor(IGraphicsDevice device, bool fourColourDeck) => KeyFor(device, new DeckChoice(fourColourDeck, false));

    /// <summary>The key of the art with the classic deck and <paramref name="deck"/>; the decks painted are part of it.</summary>
    public static string? KeyFor(IGraphicsDevice device, DeckChoice deck) =>
        device.TextIdentity is { } fonts
            ? $"{FormatVersion}|{typeof(GameArt).Assembly.ManifestModule.ModuleVersionId}|{fonts}|{(deck.IsClassic ? "classic" : "classic+" + deck.Name)}"
            : null;

    /// <summary>
    /// The art from the cache in <paramref name="folder"/>, or painted (and written there in the background after
    /// <see cref="SaveDelay"/>; <paramref name="saved"/> ends when it is). No folder, or a device that draws no real text: painted only.
    /// </summary>
    public static ArtSet Load(IGraphicsDevice device, bool fourColourDeck, string folder, out Task saved, TimeSpan? saveDelay = null) =>
        Load(device, new DeckChoice(fourColourDeck, false), folder, out saved, saveDelay);

    public static ArtSet Load(IGraphicsDevice device, DeckChoice deck, string folder, out Task saved, TimeSpan? saveDelay = null)
    {
        saved = Task.CompletedTask;
        string? key = KeyFor(device, deck);
        if (folder == "" || key is null) return GameArt.Paint(device, deck);

        string path = Path.Combine(folder, FileName);
        if (ArtCacheFile.TryRead(path, key, out string? problem) is { } cached) return cached;
        // Art that changed on purpose is not damage: only a file that fails its checks is worth a warning.
        if (problem == ArtCacheFile.OtherArt) Log.Info($"The art cache {path} {problem}: the art is painted again");
        else if (problem is not null) Log.Warning($"The art cache {path} {problem}: the art is painted again");

        var set = GameArt.Paint(device, deck);
        // Written once the launch is over, so the first frame does not wait for the disk.
        saved = Task.Delay(saveDelay ?? SaveDelay).ContinueWith(_ => Save(path, key, set), TaskScheduler.Default);
        return set;
    }

    static void Save(string path, string key, ArtSet set)
    {
        try
        {
            ArtCacheFile.Write(path, key, set);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The art cache {path} could not be written ({e.Message}); the art will be painted at the next launch too");
        }
    }
}
