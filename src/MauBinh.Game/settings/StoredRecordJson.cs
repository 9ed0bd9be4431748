using System.Text.Json.Serialization;
using MauBinh.Game.Profile;
using MauBinh.Game.Sound;
using MauBinh.Platform.Json;

namespace MauBinh.Game.Settings;

/// <summary>
/// Compiled JSON mapping of the records kept in the preference store, read and written at every launch:
/// the same text as <see cref="JsonMapper"/>'s reflection path, without its start-up (a few tens of ms).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserModel))]
[JsonSerializable(typeof(AudioSettings))]
[JsonSerializable(typeof(PlaySettings))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class StoredRecordJson : JsonSerializerContext
{
    /// <summary>Made with the mapper's options, so names, escaping and numbers come out as they do there.</summary>
    public static StoredRecordJson Records { get; } = new(JsonMapper.NewOptions());
}
