using System.Globalization;
using System.IO.Hashing;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MauBinh.Platform.Storage;

/// <summary>
/// The store's file format: one JSON object mapping each key to its text, and under
/// <see cref="ChecksumKey"/> the checksum of every other text, so damage that still parses is noticed.
/// </summary>
static class PreferenceFile
{
    public const string ChecksumKey = "PREFS_CHECKSUMS";

    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // a file, never embedded in a page
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, string> values)
    {
        var sums = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) sums[key] = Checksum(value);
        var all = new SortedDictionary<string, string>(values.ToDictionary(), StringComparer.Ordinal)
        {
            [ChecksumKey] = ChecksumsText(sums),
        };

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in all) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    public static string Checksum(string value) =>
        XxHash64.HashToUInt64(Encoding.UTF8.GetBytes(value)).ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>Reads a whole file. Never throws: a file that is not one JSON object comes back unreadable,
    /// and each key whose value cannot be had is listed as damaged while the others are read.</summary>
    public static PreferenceFileContent Parse(ReadOnlySpan<byte> content)
    {
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        if (content.StartsWith(bom)) content = content[bom.Length..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content.ToArray());
        }
        catch (JsonException e)
        {
            return PreferenceFileContent.Unreadable(e.Message);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return PreferenceFileContent.Unreadable("the file is not a JSON object");

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            var damaged = new Dictionary<string, string>(StringComparer.Ordinal);
            string? sumsText = null;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryText(() => property.Name, out string? name))
                {
                    damaged["(a key that is not text)"] = "the key is not valid text";
                    continue;
                }
                if (property.Value.ValueKind != JsonValueKind.String)
                    damaged[name!] = "the value is a JSON " + property.Value.ValueKind.ToString().ToLowerInvariant() + ", not a text";
                else if (!TryText(() => property.Value.GetString()!, out string? value))
                    damaged[name!] = "the value is not valid text";
                else if (name == ChecksumKey) sumsText = value;
                else values[name!] = value!;
            }
            return new PreferenceFileContent(values, damaged, ReadChecksums(sumsText), null);
        }
    }

    // Invalid UTF-8 or a lone escaped surrogate parses as JSON but cannot become a string.
    static bool TryText(Func<string> read, out string? text)
    {
        try
        {
            text = read();
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }

    // Null when the file has no checksums (written before they were kept); empty when they cannot be read.
    static Dictionary<string, string>? ReadChecksums(string? text)
    {
        if (text is null) return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Null) return null;
            if (document.RootElement.ValueKind != JsonValueKind.Object) return [];
            var sums = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                sums[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.Null => "", // matches no text's checksum
                    _ => throw new JsonException("a checksum is not a text"),
                };
            return sums;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return [];
        }
    }

    // The checksums as one compact JSON object, written and read with the document classes: the serializer's
    // first use would cost every launch tens of milliseconds.
    static string ChecksumsText(SortedDictionary<string, string> sums)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, sum) in sums) writer.WriteString(key, sum);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}

/// <summary>What one file held: its texts, the keys that could not be read and why, the checksums
/// (null when the file has none), or the reason the whole file is unreadable.</summary>
sealed record PreferenceFileContent(
    Dictionary<string, string> Values,
    Dictionary<string, string> Damaged,
    Dictionary<string, string>? Checksums,
    string? UnreadableReason)
{
    public static PreferenceFileContent Unreadable(string reason) => new([], [], null, reason);
    public static PreferenceFileContent Missing() => new([], [], null, null);

    public bool IsUnreadable => UnreadableReason is not null;

    /// <summary>The value of <paramref name="key"/> when its checksum vouches for it.</summary>
    public bool TryVerified(string key, out string value)
    {
        value = "";
        if (Checksums is null || !Checksums.TryGetValue(key, out string? sum) || !Values.TryGetValue(key, out string? text)) return false;
        if (PreferenceFile.Checksum(text) != sum) return false;
        value = text;
        return true;
    }

    /// <summary>Nothing damaged and, where checksums are kept, every text matching its own and no text missing.</summary>
    public bool IsSound =>
        !IsUnreadable && Damaged.Count == 0 &&
        (Checksums is null || (Checksums.Count == Values.Count && Values.Keys.All(k => TryVerified(k, out _))));
}
