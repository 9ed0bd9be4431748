using MauBinh.Platform.Json;

namespace MauBinh.Game.Ads;

/// <summary>The promotion document: which store page to open, which icon to show, and whether to show it.</summary>
public sealed class PlayerInfoAds
{
    public string? linkstore;
    public string? linkicon;
    public string? Active;

    /// <summary>Maps a document onto a new record.</summary>
    /// <exception cref="JsonMappingException">The text is not a JSON object of string members.</exception>
    public static PlayerInfoAds CreateFromJSON(string jsonString) => JsonMapper.FromJson<PlayerInfoAds>(jsonString);
}
