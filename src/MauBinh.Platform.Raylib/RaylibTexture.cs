using Raylib_cs;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Raylib;

/// <summary>A texture living on the graphics card.</summary>
internal sealed class RaylibTexture(Texture2D handle) : Texture(handle.Width, handle.Height)
{
    public Texture2D Handle { get; } = handle;

    public void MarkDisposed() => IsDisposed = true;
}
