using System.Globalization;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>
/// Makes all of the game's pictures in code and returns them by resource path: "Cards/0" … "Cards/51"
/// (and the chosen other deck when asked for: four-colour "Cards4/", large-print "CardsL/" or both "CardsL4/"), "back", "CardDeal", "Avatars/ava_1" … "Avatars/ava_7", "BG/0" … "BG/2" and the "UI/…" sprites.
/// Pictures are painted pixel by pixel on worker threads; the device draws only the card letters and
/// uploads the pictures. The 52 faces share one texture (each sprite is its region of it).
/// </summary>
public static class GameArt
{
    /// <summary>Card faces are made at twice this size; draw them at it.</summary>
    public const float CardWidth = CardFaceArt.Width / 2f, CardHeight = CardFaceArt.Height / 2f;

    public const string ClassicDeck = "Cards/", FourColourDeck = "Cards4/";

    /// <summary>The resource path of a card's face in the classic or the four-colour deck.</summary>
    public static string CardPath(int id, bool fourColour) => CardPath(id, new DeckChoice(fourColour, false));

    /// <summary>The resource path of a card's face in <paramref name="deck"/>.</summary>
    public static string CardPath(int id, DeckChoice deck) => deck.Prefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>All the pictures; the four-colour deck too when <paramref name="fourColourDeck"/> is set.</summary>
    public static IReadOnlyDictionary<string, Sprite> Build(IGraphicsDevice device, bool fourColourDeck = false) =>
        Paint(device, new DeckChoice(fourColourDeck, false)).Upload(device);

    /// <summary>All the pictures with the classic deck and <paramref name="chosen"/>.</summary>
    public static IReadOnlyDictionary<string, Sprite> Build(IGraphicsDevice device, DeckChoice chosen) => Paint(device, chosen).Upload(device);

    public static ArtSet Paint(IGraphicsDevice device, bool fourColourDeck = false) => Paint(device, new DeckChoice(fourColourDeck, false));

    /// <summary>Paints all the pictures without uploading them, every one with its smaller copies: the classic deck
    /// always (the faces shown when another is missing) and <paramref name="chosen"/> when it is another.</summary>
    public static ArtSet Paint(IGraphicsDevice device, DeckChoice chosen)
    {
        var classic = new DeckPainting(DeckChoice.Classic);
        var other = chosen.IsClassic ? null : new DeckPainting(chosen);
        var back = Paint(CardBackArt.Paint);
        var avatars = Enumerable.Range(1, AvatarArt.Count).Select(id => Paint(() => AvatarArt.Paint(id))).ToArray();
        var backgrounds = Enumerable.Range(0, BackgroundArt.Count).Select(t => Paint(() => BackgroundArt.Paint(t))).ToArray();
        var ui = UiArt.All().Select(e => (e.Path, Picture: Paint(e.Paint))).ToArray();

        // Text needs the device, and so this thread; the faces are painted around it meanwhile.
        classic.DrawLetters(device);
        other?.DrawLetters(device);

        var set = new ArtSet();
        int backPicture = set.Add(back.Result);
        set.Sprites.Add(new ArtSprite("back", backPicture, null));
        set.Sprites.Add(new ArtSprite("CardDeal", backPicture, null));
        for (int i = 0; i < avatars.Length; i++) Add(set, "Avatars/ava_" + Id(i + 1), avatars[i].Result);
        foreach (var (path, picture) in ui) Add(set, path, picture.Result);
        for (int i = 0; i < backgrounds.Length; i++) Add(set, "BG/" + Id(i), backgrounds[i].Result);

        classic.AddTo(set, ClassicDeck);
        other?.AddTo(set, chosen.Prefix);
        return set;
    }

    /// <summary>The 52 faces of one deck alone, for a deck chosen after start-up.</summary>
    public static IReadOnlyDictionary<string, Sprite> BuildDeck(IGraphicsDevice device, DeckChoice choice)
    {
        var deck = new DeckPainting(choice);
        deck.DrawLetters(device);
        var set = new ArtSet();
        deck.AddTo(set, choice.Prefix);
        return set.Upload(device);
    }

    /// <summary>Paints on a worker thread, smaller copies included, so the device only has to upload.</summary>
    static Task<PixelImage> Paint(Func<PixelImage> paint) => Task.Run(() =>
    {
        PixelImage picture = paint();
        picture.PrepareMipChain();
        return picture;
    });

    static void Add(ArtSet set, string path, PixelImage picture) => set.Sprites.Add(new ArtSprite(path, set.Add(picture), null));

    static string Id(int n) => n.ToString(CultureInfo.InvariantCulture);
}
