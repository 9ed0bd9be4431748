using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MauBinh.Platform.Storage;

/// <summary>The store's file format: one JSON object mapping each key to its text.</summary>
static class PreferenceFile
{
    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // a file, never embedded in a page
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, string> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; throws <see cref="JsonException"/> unless it is one object of texts.</summary>
    public static Dictionary<string, string> Parse(ReadOnlySpan<byte> content)
    {
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        if (content.StartsWith(bom)) content = content[bom.Length..];

        using var document = JsonDocument.Parse(content.ToArray());
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("the file is not a JSON object");

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
                throw new JsonException("the value of \"" + property.Name + "\" is not a text");
            values[property.Name] = property.Value.GetString()!;
        }
        return values;
    }
}
