using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Graphics.Fonts;

/// <summary>
/// Font atlases kept in a folder, one file a name, so a launch reads them instead of baking them again. A missing,
/// damaged or foreign file is a miss: the atlas is baked and kept again. Atlases baked are written a while after
/// (so the launch does not wait for the disk), or when the cache is disposed, whichever comes first.
/// </summary>
public sealed class FontAtlasCache : IDisposable
{
    /// <summary>How long after the first atlas is kept the cache is written, unless told otherwise.</summary>
    public static readonly TimeSpan SaveDelay = TimeSpan.FromSeconds(3);

    readonly string folder;
    readonly TimeSpan saveDelay;
    readonly object gate = new();
    readonly List<(string Path, FontAtlasKey Key, FontAtlas Atlas)> pending = [];
    bool saveStarted;

    public FontAtlasCache(string folder, TimeSpan? saveDelay = null)
    {
        this.folder = folder;
        this.saveDelay = saveDelay ?? SaveDelay;
    }

    public string PathOf(string name) => Path.Combine(folder, FileNameOf(name));

    /// <summary>The name of the file that keeps the atlas of the font called <paramref name="name"/> ("regular", "bold").</summary>
    public static string FileNameOf(string name) => $"font-atlas-{name}.bin";

    /// <summary>The atlas kept as <paramref name="name"/> for <paramref name="key"/>, or null (and a log line when a file was there but unfit).</summary>
    public FontAtlas? TryLoad(string name, FontAtlasKey key)
    {
        string path = PathOf(name);
        if (FontAtlasFile.TryRead(path, key, out string? problem) is { } atlas) return atlas;
        // A font or a build that changed on purpose is not damage: only a file that fails its checks is worth a warning.
        if (problem == FontAtlasFile.OtherAtlas) Log.Info($"The font atlas cache {path} {problem}: the atlas is made again");
        else if (problem is not null) Log.Warning($"The font atlas cache {path} {problem}: the atlas is made again");
        return null;
    }

    /// <summary>Keeps a freshly baked atlas as <paramref name="name"/>: written later, see <see cref="SaveDelay"/>.</summary>
    public void Keep(string name, FontAtlasKey key, FontAtlas atlas)
    {
        lock (gate)
        {
            pending.Add((PathOf(name), key, atlas));
            if (saveStarted) return;
            saveStarted = true;
        }
        Task.Delay(saveDelay).ContinueWith(_ => Save(), TaskScheduler.Default);
    }

    /// <summary>Writes what is kept and not written yet; a folder that cannot be written is said once, never thrown.</summary>
    public void Save()
    {
        lock (gate)
        {
            string? failure = null;
            foreach (var (path, key, atlas) in pending)
            {
                try
                {
                    FontAtlasFile.Write(path, key, atlas);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    failure ??= e.Message;
                }
            }
            if (failure is not null)
                Log.Warning($"The font atlas cache in {folder} could not be written ({failure}); the fonts will be baked at the next launch too");
            pending.Clear();
            saveStarted = false;
        }
    }

    public void Dispose() => Save();
}
