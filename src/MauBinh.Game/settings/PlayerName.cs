using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace MauBinh.Game.Settings;

/// <summary>
/// The name a player goes by at a friends' table: letters (the Vietnamese alphabet with its tones, and the English
/// one), digits, single spaces, '.', '-' and '_', at most <see cref="MaxLength"/> characters. Kept in the play settings;
/// none kept (or one that fails the check) gives a default of its own for this machine and data folder.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 20;
    public const string DefaultStem = "Người chơi";

    /// <summary>Every letter a name may hold: what the fonts must draw besides the catalogues.</summary>
    public static IEnumerable<char> Alphabet => Letters.Order();

    /// <summary>Every character a name may hold, for the fonts' glyph set.</summary>
    public static IEnumerable<char> Characters => Alphabet.Concat("0123456789 .-_");

    /// <summary>Whether the character may stand in a name (spaces are checked for place by <see cref="Clean"/>).</summary>
    public static bool IsAllowed(char c) => Letters.Contains(c) || c is >= '0' and <= '9' || c is ' ' or '.' or '-' or '_';

    /// <summary>
    /// The text as a name: spaces trimmed and single; none when it is empty, too long or holds a character that is not
    /// allowed (a tone typed as a mark of its own too: keyboards and input methods give the toned letter).
    /// </summary>
    public static string? Clean(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string composed = text;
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
        result = text + typed;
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

    // The English letters, and the Vietnamese ones by code point: those of Latin-1 and Latin Extended-A/B the alphabet uses
    // (À Á Â Ã È É Ê Ì Í Ò Ó Ô Õ Ù Ú Ý, Ă Đ Ĩ Ũ Ơ Ư, in both cases), and the whole block of toned letters U+1EA0–U+1EF9.
    static readonly int[] LatinLetters =
    [
        0xC0, 0xC1, 0xC2, 0xC3, 0xC8, 0xC9, 0xCA, 0xCC, 0xCD, 0xD2, 0xD3, 0xD4, 0xD5, 0xD9, 0xDA, 0xDD,
        0xE0, 0xE1, 0xE2, 0xE3, 0xE8, 0xE9, 0xEA, 0xEC, 0xED, 0xF2, 0xF3, 0xF4, 0xF5, 0xF9, 0xFA, 0xFD,
        0x102, 0x103, 0x110, 0x111, 0x128, 0x129, 0x168, 0x169, 0x1A0, 0x1A1, 0x1AF, 0x1B0,
    ];
    const int TonedFirst = 0x1EA0, TonedLast = 0x1EF9;
    static readonly HashSet<char> Letters = MakeLetters();

    static HashSet<char> MakeLetters()
    {
        var set = new HashSet<char>();
        for (char c = 'a'; c <= 'z'; c++) set.UnionWith([c, (char)(c - 'a' + 'A')]);
        foreach (int c in LatinLetters) set.Add((char)c);
        for (int c = TonedFirst; c <= TonedLast; c++) set.Add((char)c);
        return set;
    }
}
