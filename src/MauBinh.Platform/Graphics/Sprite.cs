namespace MauBinh.Platform.Graphics;

/// <summary>A region of a texture, drawn by images. Sizes are in pixels of the texture.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture) : this(name, texture, new RectF(0, 0, texture.Width, texture.Height)) { }

    public Sprite(string name, Texture texture, RectF region)
    {
        Name = name;
        Texture = texture;
        Region = region;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public RectF Region { get; }
    public float Width => Region.Width;
    public float Height => Region.Height;

    public override string ToString() => $"Sprite({Name})";
}
