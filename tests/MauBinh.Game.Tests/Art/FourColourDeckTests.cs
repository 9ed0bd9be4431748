/*
 * Checks the suit colours of the classic and four-colour decks by sampling painted pixels, and
 * checks how GameArt publishes the second deck. Faces paints a whole atlas for a palette, Read
 * turns a sampled colour into an Ink, and the theory compares the centre and corner of one card
 * per suit.
 */
using MauBinh.Game.Art;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Tests.Art;

public class FourColourDeckTests
{
    static PixelImage Faces(CardPalette palette) =>
        CardFaceArt.Atlas(Task.FromResult(CardFaceArt.TextSheet(new HeadlessGraphicsDevice(), palette)), palette);

    /// <summary>
    /// Painted once for the class, since all eight cases sample the same two atlases.
    /// </summary>
    static readonly PixelImage Classic = Faces(CardPalette.Classic), FourColour = Faces(CardPalette.FourColour);

    public enum Ink { Black, Red, Blue, Green }

    /// <summary>
    /// Darkness is tested first, so a near-black with a slight tint still counts as black. White or
    /// grey has no strongest channel and throws, so a sample that misses the suit fails loudly.
    /// </summary>
    static Ink Read(Color32 c) =>
        Math.Max(c.R, Math.Max(c.G, c.B)) < 80 ? Ink.Black
        : c.R > c.G && c.R > c.B ? Ink.Red
        : c.B > c.R && c.B > c.G ? Ink.Blue
        : c.G > c.R && c.G > c.B ? Ink.Green
        : throw new InvalidOperationException($"no ink in {c}");

    /// <summary>Card 5 of each suit (♠, ♣, ♦, ♥): its large centre suit and the suit of its top-left index.</summary>
    public static TheoryData<bool, int, Ink> Suits => new()
    {
        { false, 0, Ink.Black }, { false, 1, Ink.Black }, { false, 2, Ink.Red }, { false, 3, Ink.Red },
        { true, 0, Ink.Black }, { true, 1, Ink.Green }, { true, 2, Ink.Blue }, { true, 3, Ink.Red },
    };

    [Theory]
    [MemberData(nameof(Suits))]
    public void Each_suit_is_painted_in_its_deck_s_ink_on_the_face_and_in_the_corner(bool fourColour, int suit, Ink ink)
    {
        var atlas = fourColour ? FourColour : Classic;
        // Cards are numbered by rank, then suit: the five of hearts is 4 * 4 + 3 = 19. A five has
        // a suit mark at its centre to sample.
        var at = CardFaceArt.Region(4 * (5 - 1) + suit);

        var centre = atlas.Get((int)(at.X + CardFaceArt.Width / 2f), (int)(at.Y + CardFaceArt.Height / 2f));
        var corner = atlas.Get((int)(at.X + CardFaceArt.IndexSuitX), (int)(at.Y + CardFaceArt.IndexSuitY));

        Assert.Equal((ink, ink), (Read(centre), Read(corner)));
    }

    [Fact]
    public void The_four_colour_deck_is_painted_only_when_asked_for_and_under_its_own_paths()
    {
        var device = new HeadlessGraphicsDevice();

        var plain = GameArt.Build(device);
        var both = GameArt.Build(device, fourColourDeck: true);

        Assert.DoesNotContain(plain.Keys, path => path.StartsWith(GameArt.FourColourDeck, StringComparison.Ordinal));
        var four = Enumerable.Range(0, 52).Select(id => both[GameArt.CardPath(id, fourColour: true)]).ToList();
        Assert.Single(four.Select(s => s.Texture).Distinct());
        Assert.NotSame(both[GameArt.CardPath(0, fourColour: false)].Texture, four[0].Texture);
        // Both decks share one layout, so a card id gives the same region in either atlas.
        Assert.Equal(four.Select(s => s.Region), Enumerable.Range(0, 52).Select(CardFaceArt.Region));
    }
}
