using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace MauBinh.Platform.Json;

/// <summary>
/// Maps records to compact JSON and back: public fields and properties, in declaration order, matched
/// by exact name on reading. Unknown members are ignored; a missing member keeps the record's default.
/// A computed property (one without a backing field) is placed right after the property declared before it.
/// </summary>
public static class JsonMapper
{
    const DynamicallyAccessedMemberTypes RecordMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties |
        DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    static readonly JsonSerializerOptions options = new(NewOptions())
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
    };

    /// <summary>The mapping's options without a way to find a record's members: give them to a generated
    /// context, whose records then map to and from the same text as here without reflection.</summary>
    public static JsonSerializerOptions NewOptions() => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // stored text, never embedded in a page
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string ToJson<[DynamicallyAccessedMembers(RecordMembers)] T>(T value) =>
        JsonSerializer.Serialize(value, options);

    /// <summary>The record's text through generated metadata (see <see cref="NewOptions"/>).</summary>
    public static string ToJson<T>(T value, JsonTypeInfo<T> info) => JsonSerializer.Serialize(value, info);

    /// <summary>Reads a record from JSON text.</summary>
    /// <exception cref="JsonMappingException">The text is missing, not valid JSON, JSON null, or a member
    /// has a value of the wrong type. Nothing half-filled is ever returned.</exception>
    public static T FromJson<[DynamicallyAccessedMembers(RecordMembers)] T>(string? json) =>
        Read(json, text => JsonSerializer.Deserialize<T>(text, options));

    /// <summary>Reads a record through generated metadata, as <see cref="FromJson{T}(string?)"/> does.</summary>
    public static T FromJson<T>(string? json, JsonTypeInfo<T> info) => Read(json, text => JsonSerializer.Deserialize(text, info));

    static T Read<T>(string? json, Func<string, T?> deserialize)
    {
        if (json is null) throw new JsonMappingException("no JSON text to read a " + typeof(T).Name + " from");
        T? value;
        try
        {
            value = deserialize(json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw new JsonMappingException("not a valid " + typeof(T).Name + ": " + e.Message, e);
        }
        return value ?? throw new JsonMappingException("JSON null is not a " + typeof(T).Name);
    }
}
