using System.Globalization;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// The 52 faces of one deck being painted: everything but the letters on worker threads from the start,
/// the letters once the device has drawn them (<see cref="DrawLetters"/>, on the device's thread).
/// </summary>
internal sealed class DeckPainting
{
    readonly CardPalette palette;
    readonly TaskCompletionSource<PixelImage> letters = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task<PixelImage> faces;

    public DeckPainting(CardPalette palette)
    {
        this.palette = palette;
        faces = Task.Run(() => CardFaceArt.Atlas(letters.Task, palette));
    }

    /// <summary>Draws the letters with the device; the faces are finished with them.</summary>
    public void DrawLetters(IGraphicsDevice device)
    {
        try
        {
            letters.SetResult(CardFaceArt.TextSheet(device, palette));
        }
        catch (Exception e)
        {
            letters.SetException(e);
            throw;
        }
    }

    /// <summary>Waits for the faces and adds their sprites, "<paramref name="prefix"/>0" to "<paramref name="prefix"/>51", sharing one texture.</summary>
    public void AddSprites(IGraphicsDevice device, IDictionary<string, Sprite> sprites, string prefix)
    {
        Texture texture = device.CreateTexture(faces.Result);
        for (int id = 0; id < 52; id++)
        {
            string path = prefix + id.ToString(CultureInfo.InvariantCulture);
            sprites[path] = new Sprite(path, texture, CardFaceArt.Region(id));
        }
    }
}
