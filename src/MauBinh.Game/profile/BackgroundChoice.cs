using System.Globalization;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Profile;

/// <summary>The chosen background theme, kept in the preference store under its own key beside the profile's record.</summary>
public static class BackgroundChoice
{
    public const string Key = "BACKGROUND";

    /// <summary>The stored theme; 0 when none (or nothing readable) is stored.</summary>
    public static int Load() =>
        PlayerPrefs.HasKey(Key) && int.TryParse(PlayerPrefs.GetString(Key), NumberStyles.None, CultureInfo.InvariantCulture, out int theme)
            ? theme
            : 0;

    public static void Save(int theme)
    {
        string text = theme.ToString(CultureInfo.InvariantCulture);
        if (!PlayerPrefs.HasKey(Key) || PlayerPrefs.GetString(Key) != text) PlayerPrefs.SetString(Key, text);
    }
}
