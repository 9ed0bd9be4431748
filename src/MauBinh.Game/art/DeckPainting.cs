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
    readonly CardFaceStyle style;
    readonly TaskCompletionSource<PixelImage> letters = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task<PixelImage> faces;

    public DeckPainting(DeckChoice deck)
    {
        palette = deck.Palette;
        style = deck.Style;
        faces = Task.Run(() =>
        {
            PixelImage atlas = CardFaceArt.Atlas(letters.Task, palette, style);
            atlas.PrepareMipChain();
            return atlas;
        });
    }

    /// <summary>Draws the letters with the device; the faces are finished with them.</summary>
    public void DrawLetters(IGraphicsDevice device)
    {
        try
        {
            letters.SetResult(CardFaceArt.TextSheet(device, palette, style));
        }
        catch (Exception e)
        {
            letters.SetException(e);
            throw;
        }
    }

    /// <summary>Waits for the faces and adds them to <paramref name="set"/>: one picture, and sprites
    /// "<paramref name="prefix"/>0" to "<paramref name="prefix"/>51" for its regions.</summary>
    public void AddTo(ArtSet set, string prefix)
    {
        int picture = set.Add(faces.Result);
        for (int id = 0; id < 52; id++)
            set.Sprites.Add(new ArtSprite(prefix + id.ToString(CultureInfo.InvariantCulture), picture, CardFaceArt.Region(id)));
    }
}
