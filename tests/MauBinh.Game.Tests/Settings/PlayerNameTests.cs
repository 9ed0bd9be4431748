using MauBinh.Game.Settings;

namespace MauBinh.Game.Tests.Settings;

/// <summary>The player's name: what it may hold, how long, and what a missing or bad stored one gives.</summary>
public sealed class PlayerNameTests
{
    [Theory]
    [InlineData("Hương", "Hương")]
    [InlineData("  Trần   Văn  Đức ", "Trần Văn Đức")]
    [InlineData("Lê Thị Ánh-Nguyệt", "Lê Thị Ánh-Nguyệt")]
    [InlineData("Nguyễn Thị Ánh-Nguyệt", null)]
    [InlineData("Mr. Bean 2", "Mr. Bean 2")]
    // A tone mark typed after its letter is composed with it.
    [InlineData("Hu\u031Bo\u031Bng", "Hương")]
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

    [Theory]
    [InlineData("Người chơi 950", "H", true, "Người chơi 950H")]
    [InlineData("", "ư", true, "ư")]
    [InlineData("Hu", "\u031B", true, "Hư")]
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
        Assert.Equal(a, PlayerName.Clean(a));
        Assert.StartsWith(PlayerName.DefaultStem + " ", a);
        Assert.Equal(a, PlayerName.Of(new PlaySettings { playerName = "bad\u0001name" }, "host|/data/a"));
        Assert.Equal("Lan", PlayerName.Of(new PlaySettings { playerName = "Lan" }, "host|/data/a"));
    }

    [Fact]
    public void Every_letter_of_the_alphabet_typed_with_its_marks_composes()
    {
        // Typed as a base letter and its marks, every letter of the alphabet comes out as the one character.
        foreach (char letter in PlayerName.Alphabet)
        {
            string decomposed = Decompose(letter);
            Assert.Equal(letter.ToString(), PlayerName.Compose(decomposed));
        }
        Assert.Contains('ự', PlayerName.Alphabet);
        Assert.Contains('Ỹ', PlayerName.Alphabet);
        Assert.Contains('đ', PlayerName.Alphabet);
    }

    // A letter as a base and its combining marks, from a table written out by hand (no culture data in the build).
    static string Decompose(char letter)
    {
        const string tones = "\u0300\u0309\u0303\u0301\u0323";
        (string Forms, string Base)[] vowels =
        [
            ("aàảãáạ", "a"), ("ăằẳẵắặ", "a\u0306"), ("âầẩẫấậ", "a\u0302"), ("eèẻẽéẹ", "e"), ("êềểễếệ", "e\u0302"), ("iìỉĩíị", "i"),
            ("oòỏõóọ", "o"), ("ôồổỗốộ", "o\u0302"), ("ơờởỡớợ", "o\u031B"), ("uùủũúụ", "u"), ("ưừửữứự", "u\u031B"), ("yỳỷỹýỵ", "y"),
        ];
        foreach (var (forms, stem) in vowels)
            foreach (bool upper in new[] { false, true })
            {
                string f = upper ? forms.ToUpperInvariant() : forms;
                int i = f.IndexOf(letter);
                if (i < 0) continue;
                string b = upper ? char.ToUpperInvariant(stem[0]) + stem[1..] : stem;
                return i == 0 ? b : b + tones[i - 1];
            }
        return letter.ToString();
    }
}
