/*
 * Turns catalogue text into PoEntry records, in the order read, and a header map. Parse runs Read
 * over the lines; each keyword line fills a Pending entry, and Finish turns that into a PoEntry,
 * the header or a problem and hands back an empty one. Blank lines are skipped and nothing marks
 * the end of an entry, so Read infers it from what follows, such as a comment or a new msgid.
 * Lines that cannot be read do not stop it.
 */
using System.Text;

namespace MauBinh.Platform.Localization;

/// <summary>One entry of a PO catalogue: the source text, its plural source if any, and its translations.</summary>
public sealed record PoEntry(string? Context, string Id, string? IdPlural, IReadOnlyList<string> Strings, bool Fuzzy, int Line)
{
    /// <summary>True when every form has a text.</summary>
    public bool Translated => Strings.Count > 0 && Strings.All(s => s.Length > 0);
}

/// <summary>
/// Reads the text of a PO catalogue (the gettext format translators' tools edit): comments, msgctxt, msgid,
/// msgid_plural, msgstr and msgstr[n], strings continued on the next lines, the C escapes. The header
/// (the entry with an empty msgid) is kept apart. Lines it cannot read are listed in <see cref="Problems"/>.
/// </summary>
public sealed class PoFile
{
    readonly List<PoEntry> entries = new();
    readonly List<string> problems = new();

    public IReadOnlyList<PoEntry> Entries => entries;
    public IReadOnlyDictionary<string, string> Header { get; private set; } = new Dictionary<string, string>();
    public IReadOnlyList<string> Problems => problems;

    public static PoFile Parse(string text)
    {
        var file = new PoFile();
        file.Read(text);
        return file;
    }

    sealed class Pending
    {
        public string? Context, Id, IdPlural;
        public readonly SortedDictionary<int, string> Strings = new();
        public bool Fuzzy, Broken;
        public int Line;
        /// <summary>
        /// Fuzzy and Broken do not count, so a trailing comment yields no entry and Line waits for
        /// the first keyword.
        /// </summary>
        public bool Started => Context is not null || Id is not null || Strings.Count > 0;
    }

    void Read(string text)
    {
        var pending = new Pending();
        // Adds a continuation line to the string read last; while null, a quoted line is listed as
        // a problem.
        Action<string>? append = null;
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            int lineNo = n + 1;
            if (line.Length == 0) continue;
            if (line[0] == '#')
            {
                // A complete entry must end before the flag is read, since "#, fuzzy" belongs to
                // the entry below it.
                if (pending.Id is not null && pending.Strings.Count > 0) pending = Finish(pending);
                if (line.StartsWith("#,", StringComparison.Ordinal) && line.Contains("fuzzy", StringComparison.Ordinal)) pending.Fuzzy = true;
                append = null;
                continue;
            }
            if (line[0] == '"')
            {
                if (append is null || !TryUnquote(line, out string more)) problems.Add(lineNo + ": " + line);
                else append(more);
                continue;
            }
            int space = line.IndexOf(' ');
            string keyword = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..].Trim();
            if (!TryUnquote(rest, out string value))
            {
                // The entry this line belongs to is dropped whole, so what follows cannot land in the one before.
                problems.Add(lineNo + ": " + line);
                if (pending.Id is not null && pending.Strings.Count > 0) pending = Finish(pending);
                pending.Broken = true;
                append = null;
                continue;
            }
            // A msgid after only a msgctxt stays in that entry; once a translation is present,
            // either keyword opens the next one.
            if ((keyword == "msgctxt" || (keyword == "msgid" && pending.Id is not null)) && (pending.Broken || pending.Strings.Count > 0))
                pending = Finish(pending);
            else if (keyword == "msgid" && pending.Broken)
                pending = Finish(pending);
            if (!pending.Started) pending.Line = lineNo;
            // The lambdas capture this per-line local, not pending, which is later reassigned.
            var p = pending;
            switch (keyword)
            {
                case "msgctxt": p.Context = value; append = s => p.Context += s; break;
                case "msgid": p.Id = value; append = s => p.Id += s; break;
                case "msgid_plural": p.IdPlural = value; append = s => p.IdPlural += s; break;
                case "msgstr": p.Strings[0] = value; append = s => p.Strings[0] += s; break;
                default:
                    // For "msgstr[1]", 9 characters long, the span is the 1 character at position
                    // 7; "msgstr[]" leaves an empty span and fails to parse.
                    if (keyword.StartsWith("msgstr[", StringComparison.Ordinal) && keyword.EndsWith(']')
                        && int.TryParse(keyword.AsSpan(7, keyword.Length - 8), out int index) && index is >= 0 and < 16)
                    {
                        p.Strings[index] = value;
                        append = s => p.Strings[index] += s;
                    }
                    else
                    {
                        problems.Add(lineNo + ": " + line);
                        append = null;
                    }
                    break;
            }
        }
        // The last entry has no following line to end it.
        if (pending.Started) Finish(pending);
    }

    Pending Finish(Pending p)
    {
        // Dropped without a message, because the line that broke it is already in the problems.
        if (p.Broken) { }
        else if (p.Id is null || p.Strings.Count == 0)
            problems.Add(p.Line + ": an entry without msgid or msgstr");
        else if (p.Id.Length == 0 && p.Context is null)
            Header = ReadHeader(p.Strings.GetValueOrDefault(0, ""));
        else
        {
            var forms = new List<string>();
            // A skipped index becomes an empty form: msgstr[0] and msgstr[2] give the first text
            // and "", so Translated is false.
            for (int i = 0; i < p.Strings.Count; i++) forms.Add(p.Strings.GetValueOrDefault(i, ""));
            entries.Add(new PoEntry(p.Context, p.Id, p.IdPlural, forms, p.Fuzzy, p.Line));
        }
        return new Pending();
    }

    static Dictionary<string, string> ReadHeader(string text)
    {
        var header = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in text.Split('\n'))
        {
            int colon = line.IndexOf(':');
            // Only the first colon splits, so a plural rule such as "n==1 ? 0 : 1" keeps its own;
            // a repeated name keeps the last value.
            if (colon > 0) header[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        return header;
    }

    static bool TryUnquote(string s, out string value)
    {
        value = "";
        if (s.Length < 2 || s[0] != '"' || s[^1] != '"') return false;
        var sb = new StringBuilder(s.Length);
        for (int i = 1; i < s.Length - 1; i++)
        {
            char c = s[i];
            if (c == '"') return false;
            if (c != '\\') { sb.Append(c); continue; }
            // In "a\" the backslash escapes the final quote, so the string has no closing one and
            // is refused.
            if (++i >= s.Length - 1) return false;
            switch (s[i])
            {
                case 'n': sb.Append('\n'); break;
                case 't': sb.Append('\t'); break;
                case 'r': sb.Append('\r'); break;
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                default: return false;
            }
        }
        value = sb.ToString();
        return true;
    }
}
