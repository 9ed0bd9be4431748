/*
 * Pins down the rules of PlayerName: Clean judges a finished name, CanType judges each keystroke,
 * Default derives a name from a folder's text, and Of chooses between the stored name and that
 * default. A refused name comes back as null from Clean.
 */
using MauBinh.Game.Settings;

namespace MauBinh.Game.Tests.Settings;

/// <summary>The player's name: what it may hold, how long, and what a missing or bad stored one gives.</summary>
public sealed class PlayerNameTests
{
    /// <summary>
    /// Outer spaces go and inner runs shrink to one, while a tab or line break refuses the whole
    /// name. The limit is 20 characters: "Nguyễn Thị Ánh-Nguyệt" has 21 and is refused, the one
    /// with "Lê" has 17 and passes.
    /// </summary>
    [Theory]
    [InlineData("Hương", "Hương")]
    [InlineData("  Trần   Văn  Đức ", "Trần Văn Đức")]
    [InlineData("Lê Thị Ánh-Nguyệt", "Lê Thị Ánh-Nguyệt")]
    [InlineData("Nguyễn Thị Ánh-Nguyệt", null)]
    [InlineData("Mr. Bean 2", "Mr. Bean 2")]
    [InlineData("lan_anh", "lan_anh")]
    // A tone typed as a mark of its own is not a letter of the alphabet.
    [InlineData("Hu\u031Bo\u031Bng", null)]
    [InlineData("12345678901234567890", "12345678901234567890")]
    [InlineData("123456789012345678901", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    [InlineData("Tab\tname", null)]
    [InlineData("a<b>", null)]
    [InlineData("名前", null)]
    [InlineData("line\nbreak", null)]
    [InlineData("emoji 🂡", null)]
    public void A_name_is_cleaned_or_refused(string? typed, string? name) => Assert.Equal(name, PlayerName.Clean(typed));

    /// <summary>
    /// A space is refused at the start and after another space, and a full 20 characters take no
    /// more. The result is compared only when the typing is allowed.
    /// </summary>
    [Theory]
    [InlineData("Người chơi 950", "H", true, "Người chơi 950H")]
    [InlineData("", "ư", true, "ư")]
    [InlineData("Hu", "\u031B", false, null)]
    [InlineData("", " ", false, null)]
    [InlineData("An ", " ", false, null)]
    [InlineData("An", "?", false, null)]
    [InlineData("12345678901234567890", "a", false, null)]
    public void Typing_keeps_a_name_in_the_making(string text, string typed, bool allowed, string? result)
    {
        Assert.Equal(allowed, PlayerName.CanType(text, typed, out var next));
        if (allowed) Assert.Equal(result, next);
    }

    [Fact]
    public void The_default_is_stable_for_a_folder_and_differs_between_folders()
    {
        string a = PlayerName.Default("host|/data/a"), b = PlayerName.Default("host|/data/b");
        Assert.Equal(a, PlayerName.Default("host|/data/a"));
        Assert.NotEqual(a, b);
        // The default must itself pass the rules for a typed name, unchanged.
        Assert.Equal(a, PlayerName.Clean(a));
        Assert.StartsWith(PlayerName.DefaultStem + " ", a);
        // A stored name that breaks the rules gives way to the default of the same folder text.
        Assert.Equal(a, PlayerName.Of(new PlaySettings { playerName = "bad\u0001name" }, "host|/data/a"));
        Assert.Equal("Lan", PlayerName.Of(new PlaySettings { playerName = "Lan" }, "host|/data/a"));
    }

    [Fact]
    public void The_alphabet_holds_every_Vietnamese_letter_in_both_cases()
    {
        const string vietnamese = "aàảãáạăằẳẵắặâầẩẫấậeèẻẽéẹêềểễếệiìỉĩíịoòỏõóọôồổỗốộơờởỡớợuùủũúụưừửữứựyỳỷỹýỵđ";
        var alphabet = PlayerName.Alphabet.ToHashSet();
        // The letters f, j, w and z are not in the Vietnamese alphabet, yet names may use them.
        Assert.All(vietnamese + vietnamese.ToUpperInvariant() + "fjwz", c => Assert.Contains(c, alphabet));
        Assert.DoesNotContain('ß', alphabet);
        Assert.DoesNotContain('ñ', alphabet);
    }
}
