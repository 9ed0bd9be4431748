using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>A sprite of an <see cref="ArtSet"/>: its resource path, its picture, and its region of it (null: all of it).</summary>
public sealed record ArtSprite(string Path, int Picture, RectF? Region);

/// <summary>
/// The game's pictures before they are uploaded: each picture once (with its smaller copies), and the sprites
/// that show them. What the art cache keeps.
/// </summary>
public sealed class ArtSet
{
    public List<PixelImage> Pictures { get; } = new();
    public List<ArtSprite> Sprites { get; } = new();

    /// <summary>Adds a picture and returns its index.</summary>
    public int Add(PixelImage picture)
    {
        Pictures.Add(picture);
        return Pictures.Count - 1;
    }

    /// <summary>
    /// The sprites by path, each made when first asked for; a picture is uploaded with the first of its sprites, so
    /// pictures that are not shown (the cards at home, the other backgrounds) cost the launch nothing.
    /// </summary>
    public IEnumerable<(string Path, Func<Sprite> Make)> UploadOnUse(IGraphicsDevice device)
    {
        var textures = Pictures.Select(p => new Lazy<Texture>(() => device.CreateTexture(p), LazyThreadSafetyMode.None)).ToArray();
        foreach (var s in Sprites)
        {
            var texture = textures[s.Picture];
            yield return (s.Path, () => s.Region is { } region ? new Sprite(s.Path, texture.Value, region) : new Sprite(s.Path, texture.Value));
        }
    }

    /// <summary>Uploads every picture once and makes the sprites by path.</summary>
    public Dictionary<string, Sprite> Upload(IGraphicsDevice device)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var (path, make) in UploadOnUse(device)) sprites[path] = make();
        return sprites;
    }
}
