namespace MauBinh.Platform.Json;

/// <summary>Thrown by <see cref="JsonMapper.FromJson{T}"/> when the text is not valid JSON for the record.</summary>
public sealed class JsonMappingException : Exception
{
    public JsonMappingException(string message, Exception? inner = null) : base(message, inner) { }
}
