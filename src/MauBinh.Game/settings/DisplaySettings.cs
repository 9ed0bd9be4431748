using MauBinh.Platform.Core;

namespace MauBinh.Game.Settings;

/// <summary>Hands the stored choices of how things are shown (text size, reduced motion) to the engine that shows them.</summary>
public static class DisplaySettings
{
    public static void Apply(Engine engine, PlaySettings settings)
    {
        engine.TextSize = settings.TextScale;
        engine.Tweens.ReduceMotion = settings.reduceMotion;
    }

    /// <summary>Changes one setting, stores them all and shows the change at once.</summary>
    public static void Update(Action<PlaySettings> change)
    {
        var settings = PlaySettingsStore.Update(change);
        if (Engine.HasCurrent) Apply(Engine.Current, settings);
    }
}
