namespace MauBinh.Platform.Graphics;

/// <summary>A picture uploaded to the graphics device. Backends subclass it to keep their handle.</summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public bool IsDisposed { get; protected set; }
}
