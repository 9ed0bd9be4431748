/*
 * Samples pixels of the painted card atlases to check suit inks and the size of the corner signs,
 * and looks up sprites built by GameArt to check which decks are painted and under which paths.
 * Faces paints an atlas once per deck and keeps it for the tests that follow. Positions come from
 * CardFaceArt.Region plus the offsets of the deck's style, so the samples follow the layout when
 * it changes.
 */
using MauBinh.Game.Art;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Tests.Art;

/// <summary>The decks painted in code: the four-colour inks, the large-print indices, and which decks are painted.</summary>
public class DeckArtTests
{
    static readonly Dictionary<DeckChoice, PixelImage> Atlases = new();

    static PixelImage Faces(DeckChoice deck)
    {
        // The lock is held while painting too, so two callers cannot paint the same deck twice or
        // change the dictionary at once.
        lock (Atlases)
        {
            if (!Atlases.TryGetValue(deck, out var atlas))
                Atlases[deck] = atlas = CardFaceArt.Atlas(Task.FromResult(CardFaceArt.TextSheet(new HeadlessGraphicsDevice(), deck.Palette, deck.Style)), deck.Palette, deck.Style);
            return atlas;
        }
    }

    public enum Ink { Black, Red, Blue, Green }

    /// <summary>
    /// Darkness is tested first, so a near-black such as (30, 10, 10) reads as black and not red.
    /// After that one channel must be strictly the largest: white paper ties at 255 and throws, so
    /// a sample that misses the sign fails the test.
    /// </summary>
    static Ink Read(Color32 c) =>
        Math.Max(c.R, Math.Max(c.G, c.B)) < 80 ? Ink.Black
        : c.R > c.G && c.R > c.B ? Ink.Red
        : c.B > c.R && c.B > c.G ? Ink.Blue
        : c.G > c.R && c.G > c.B ? Ink.Green
        : throw new InvalidOperationException($"no ink in {c}");

    /// <summary>Card 5 of each suit (♠, ♣, ♦, ♥): its large centre suit and the suit of its top-left index.</summary>
    public static TheoryData<bool, bool, int, Ink> Suits()
    {
        var data = new TheoryData<bool, bool, int, Ink>();
        // Large print must not change an ink, so both sizes expect the same colours: 2 sizes, 2
        // palettes and 4 suits make 16 cases.
        foreach (bool large in new[] { false, true })
        {
            data.Add(false, large, 0, Ink.Black); data.Add(false, large, 1, Ink.Black); data.Add(false, large, 2, Ink.Red); data.Add(false, large, 3, Ink.Red);
            data.Add(true, large, 0, Ink.Black); data.Add(true, large, 1, Ink.Green); data.Add(true, large, 2, Ink.Blue); data.Add(true, large, 3, Ink.Red);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Suits))]
    public void Each_suit_is_painted_in_its_deck_s_ink_on_the_face_and_in_the_corner(bool fourColour, bool largePrint, int suit, Ink ink)
    {
        var deck = new DeckChoice(fourColour, largePrint);
        var atlas = Faces(deck);
        // Cards are numbered by rank and then suit, four to a rank, so the fives are 16 to 19.
        var at = CardFaceArt.Region(4 * (5 - 1) + suit);

        var centre = atlas.Get((int)(at.X + CardFaceArt.Width / 2f), (int)(at.Y + CardFaceArt.Height / 2f));
        // The corner sign's place comes from the style, since large print has its own layout.
        var corner = atlas.Get((int)(at.X + deck.Style.IndexSuitX), (int)(at.Y + deck.Style.IndexSuitY));

        Assert.Equal((ink, ink), (Read(centre), Read(corner)));
    }

    // The corner's suit sign, what a fanned hand shows of each card, is much larger in large print, on every card.
    [Fact]
    public void Large_print_corner_signs_cover_twice_the_area_or_more()
    {
        // Counts the inked pixels in a square around the corner sign, reaching 2 pixels past half
        // its size: a size of 20 gives half = 12 and a square of 25 by 25.
        static int Inked(DeckChoice deck, int id)
        {
            var atlas = Faces(deck);
            var at = CardFaceArt.Region(id);
            var style = deck.Style;
            int half = (int)(style.IndexSuitSize / 2) + 2, n = 0;
            for (int y = -half; y <= half; y++)
                for (int x = -half; x <= half; x++)
                {
                    var c = atlas.Get((int)(at.X + style.IndexSuitX) + x, (int)(at.Y + style.IndexSuitY) + y);
                    // The lowest channel separates ink from paper: white has 255 there, while a
                    // strong red is low in green and blue and so counts just as black does.
                    if (c.A > 200 && Math.Min(c.R, Math.Min(c.G, c.B)) < 120) n++;
                }
            return n;
        }
        // Twice the area needs a sign only about 1.41 times as wide, and every card has to reach
        // it, not just the average.
        for (int id = 0; id < 52; id++)
            Assert.True(Inked(new DeckChoice(false, true), id) >= 2 * Inked(DeckChoice.Classic, id),
                $"card {id}: {Inked(new DeckChoice(false, true), id)} against {Inked(DeckChoice.Classic, id)}");
    }

    public static TheoryData<bool, bool> OtherDecks => new() { { true, false }, { false, true }, { true, true } };

    [Theory]
    [MemberData(nameof(OtherDecks))]
    public void Another_deck_is_painted_only_when_asked_for_and_under_its_own_paths(bool fourColour, bool largePrint)
    {
        var device = new HeadlessGraphicsDevice();
        var chosen = new DeckChoice(fourColour, largePrint);

        var plain = GameArt.Build(device);
        var both = GameArt.Build(device, chosen);

        // The slash that ends each prefix matters here: without it, "Cards" would also match paths
        // under "Cards4/".
        Assert.DoesNotContain(plain.Keys, path => path.StartsWith(chosen.Prefix, StringComparison.Ordinal));
        var faces = Enumerable.Range(0, 52).Select(id => both[GameArt.CardPath(id, chosen)]).ToList();
        // All 52 faces share one texture, and the checks below show that a deck differs from the
        // classic one in that texture and not in where each card lies on it.
        Assert.Single(faces.Select(s => s.Texture).Distinct());
        Assert.NotSame(both[GameArt.CardPath(0, DeckChoice.Classic)].Texture, faces[0].Texture);
        Assert.Equal(faces.Select(s => s.Region), Enumerable.Range(0, 52).Select(CardFaceArt.Region));
        Assert.Equal(["Cards/", "Cards4/", "CardsL/", "CardsL4/"],
            new[] { DeckChoice.Classic, new(true, false), new(false, true), new(true, true) }.Select(d => d.Prefix));
    }
}
