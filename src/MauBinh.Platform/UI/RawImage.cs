using System.Numerics;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.UI;

/// <summary>Draws a whole texture (for pictures that arrive at run time).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    /// <summary>Sizes the widget to the texture's own size in pixels.</summary>
    public void SetNativeSize()
    {
        if (texture is not null) transform.size = new Vector2(texture.Width, texture.Height);
    }

    protected internal override void Describe(FrameSignature frame)
    {
        frame.Add(texture);
        frame.Add(texture?.IsDisposed ?? false);
        frame.Add(color);
    }

    public override void Draw(IGraphicsDevice device, RectF rect, float alpha)
    {
        if (texture is null || texture.IsDisposed) return;
        device.DrawTexture(texture, new RectF(0, 0, texture.Width, texture.Height), rect, Fade(color, alpha));
    }
}
