using MauBinh.Game.Settings;

namespace MauBinh.Game.Coach;

/// <summary>The player's choice of stronger computer players ("Máy chơi giỏi"), kept with the play settings; off by default.</summary>
public static class CoachSettings
{
    public const string Caption = "Máy chơi giỏi";

    /// <summary>Computer seats arrange with the suggestion instead of the standard arrangement.</summary>
    public static bool StrongComputers
    {
        get => PlaySettingsStore.Load().strongComputers;
        set => PlaySettingsStore.Update(s => s.strongComputers = value);
    }
}
