using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace MauBinh.Game.Settings;

/// <summary>
/// The name a player goes by at a friends' table: letters (the Vietnamese alphabet with its tones, and the English
/// one), digits, single spaces, '.' and '-', at most <see cref="MaxLength"/> characters. Kept in the play settings;
/// none kept (or one that fails the check) gives a default of its own for this machine and data folder.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 20;
    public const string DefaultStem = "Người chơi";

    /// <summary>Every letter a name may hold: what the fonts must draw besides the catalogues.</summary>
    public static IEnumerable<char> Alphabet => Letters.Order();

    /// <summary>Whether the character may stand in a name (spaces are checked for place by <see cref="Clean"/>).</summary>
    public static bool IsAllowed(char c) => Letters.Contains(c) || c is >= '0' and <= '9' || c is ' ' or '.' or '-';

    /// <summary>
    /// The text as a name: composed (a letter followed by its tone mark becomes one character), spaces trimmed and
    /// single; none when it is empty, too long or holds a character that is not allowed.
    /// </summary>
    public static string? Clean(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string composed = Compose(text);
        var name = new StringBuilder(composed.Length);
        foreach (char c in composed)
        {
            if (!IsAllowed(c)) return null;
            if (c == ' ' && (name.Length == 0 || name[^1] == ' ')) continue;
            name.Append(c);
        }
        while (name.Length > 0 && name[^1] == ' ') name.Length--;
        return name.Length is > 0 and <= MaxLength ? name.ToString() : null;
    }

    /// <summary>Whether typing <paramref name="typed"/> after <paramref name="text"/> still gives a name (or the start of one).</summary>
    public static bool CanType(string text, string typed, out string result)
    {
        result = Compose(text + typed);
        if (result.Length > MaxLength) return false;
        foreach (char c in result) if (!IsAllowed(c)) return false;
        return !result.StartsWith(' ') && !result.Contains("  ", StringComparison.Ordinal);
    }

    /// <summary>"Người chơi" and four digits drawn from <paramref name="seed"/> (the machine and the data folder), the same at every launch.</summary>
    public static string Default(string seed)
    {
        ulong hash = XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(seed));
        return DefaultStem + " " + (1000 + hash % 9000).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The kept name when it passes the check, else the default for <paramref name="seed"/>.</summary>
    public static string Of(PlaySettings settings, string seed) => Clean(settings.playerName) ?? Default(seed);

    /// <summary>This run's name: the one kept, or the default for this machine and data folder.</summary>
    public static string Current() => Of(PlaySettingsStore.Load(), DefaultSeed());

    /// <summary>Keeps <paramref name="text"/> as the name when it passes the check; returns what is kept, or none.</summary>
    public static string? Keep(string text)
    {
        var name = Clean(text);
        if (name is not null) PlaySettingsStore.Update(s => s.playerName = name);
        return name;
    }

    static string DefaultSeed() => Environment.MachineName + "|" + Boot.GameBoot.DataFolderPath;

    // Each vowel in its six tones (level, grave, hook, tilde, acute, dot below), lower and upper case.
    static readonly string[] Vowels =
    [
        "aàảãáạ", "ăằẳẵắặ", "âầẩẫấậ", "eèẻẽéẹ", "êềểễếệ", "iìỉĩíị", "oòỏõóọ", "ôồổỗốộ", "ơờởỡớợ", "uùủũúụ", "ưừửữứự", "yỳỷỹýỵ",
        "AÀẢÃÁẠ", "ĂẰẲẴẮẶ", "ÂẦẨẪẤẬ", "EÈẺẼÉẸ", "ÊỀỂỄẾỆ", "IÌỈĨÍỊ", "OÒỎÕÓỌ", "ÔỒỔỖỐỘ", "ƠỜỞỠỚỢ", "UÙỦŨÚỤ", "ƯỪỬỮỨỰ", "YỲỶỸÝỴ",
    ];
    static readonly char[] ToneMarks = ['\u0300', '\u0309', '\u0303', '\u0301', '\u0323'];
    // A letter and the mark typed after it (breve, circumflex, horn, a tone), as the one letter they make.
    static readonly Dictionary<(char Letter, char Mark), char> Marked = MakeMarked();
    static readonly HashSet<char> Letters = MakeLetters();

    static HashSet<char> MakeLetters()
    {
        var set = new HashSet<char> { 'đ', 'Đ' };
        for (char c = 'a'; c <= 'z'; c++) set.UnionWith([c, (char)(c - 'a' + 'A')]);
        foreach (var forms in Vowels) set.UnionWith(forms);
        return set;
    }

    static Dictionary<(char, char), char> MakeMarked()
    {
        var map = new Dictionary<(char, char), char>();
        foreach (var forms in Vowels)
            for (int t = 0; t < ToneMarks.Length; t++) map[(forms[0], ToneMarks[t])] = forms[t + 1];
        (char Letter, char Mark, char Result)[] shapes =
        [
            ('a', '\u0306', 'ă'), ('a', '\u0302', 'â'), ('e', '\u0302', 'ê'), ('o', '\u0302', 'ô'), ('o', '\u031B', 'ơ'), ('u', '\u031B', 'ư'),
            ('A', '\u0306', 'Ă'), ('A', '\u0302', 'Â'), ('E', '\u0302', 'Ê'), ('O', '\u0302', 'Ô'), ('O', '\u031B', 'Ơ'), ('U', '\u031B', 'Ư'),
        ];
        foreach (var (letter, mark, result) in shapes) map[(letter, mark)] = result;
        return map;
    }

    /// <summary>The text with each letter and the marks typed after it made one letter, where the alphabet has it
    /// (the runtime's own composition is not there: the build runs without culture data).</summary>
    public static string Compose(string text)
    {
        var result = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (result.Length > 0 && Marked.TryGetValue((result[^1], c), out char letter)) result[^1] = letter;
            else result.Append(c);
        }
        return result.ToString();
    }
}
