using System.Globalization;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// Makes all of the game's pictures in code and returns them by resource path: "Cards/0" … "Cards/51",
/// "back", "CardDeal", "Avatars/ava_1" … "Avatars/ava_7", "BG/0" … "BG/2" and the "UI/…" sprites.
/// Pictures are painted pixel by pixel on worker threads; the device draws only the card letters and
/// uploads the pictures. The 52 faces share one texture (each sprite is its region of it).
/// </summary>
public static class GameArt
{
    /// <summary>Card faces are made at twice this size; draw them at it.</summary>
    public const float CardWidth = CardFaceArt.Width / 2f, CardHeight = CardFaceArt.Height / 2f;

    public static IReadOnlyDictionary<string, Sprite> Build(IGraphicsDevice device)
    {
        var letters = new TaskCompletionSource<PixelImage>(TaskCreationOptions.RunContinuationsAsynchronously);
        var faces = Task.Run(() => CardFaceArt.Atlas(letters.Task));
        var back = Paint(CardBackArt.Paint);
        var avatars = Enumerable.Range(1, AvatarArt.Count).Select(id => Paint(() => AvatarArt.Paint(id))).ToArray();
        var backgrounds = Enumerable.Range(0, BackgroundArt.Count).Select(t => Paint(() => BackgroundArt.Paint(t))).ToArray();
        var ui = UiArt.All().Select(e => (e.Path, Picture: Paint(e.Paint))).ToArray();

        // Text needs the device, and so this thread; the faces are painted around it meanwhile.
        try
        {
            letters.SetResult(CardFaceArt.TextSheet(device));
        }
        catch (Exception e)
        {
            letters.SetException(e);
            throw;
        }

        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        Texture backTexture = device.CreateTexture(back.Result);
        sprites["back"] = new Sprite("back", backTexture);
        sprites["CardDeal"] = new Sprite("CardDeal", backTexture);
        for (int i = 0; i < avatars.Length; i++) Add(device, sprites, "Avatars/ava_" + Id(i + 1), avatars[i].Result);
        foreach (var (path, picture) in ui) Add(device, sprites, path, picture.Result);
        for (int i = 0; i < backgrounds.Length; i++) Add(device, sprites, "BG/" + Id(i), backgrounds[i].Result);

        Texture faceTexture = device.CreateTexture(faces.Result);
        for (int id = 0; id < 52; id++)
        {
            string path = "Cards/" + Id(id);
            sprites[path] = new Sprite(path, faceTexture, CardFaceArt.Region(id));
        }
        return sprites;
    }

    /// <summary>Paints on a worker thread, smaller copies included, so the device only has to upload.</summary>
    static Task<PixelImage> Paint(Func<PixelImage> paint) => Task.Run(() =>
    {
        PixelImage picture = paint();
        picture.PrepareMipChain();
        return picture;
    });

    static void Add(IGraphicsDevice device, Dictionary<string, Sprite> sprites, string path, PixelImage picture) =>
        sprites[path] = new Sprite(path, device.CreateTexture(picture));

    static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);
}
