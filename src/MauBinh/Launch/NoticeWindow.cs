using MauBinh.Game.Boot;
using MauBinh.Game.Lang;
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Raylib;
using MauBinh.Platform.Storage;

namespace MauBinh.Launch;

/// <summary>
/// A window with one message box and nothing else, for a launch that cannot go on (its data folder cannot be used,
/// or another copy of the game holds it): it keeps nothing and writes nothing in any data folder.
/// </summary>
public static class NoticeWindow
{
    /// <summary>Shows the notice until it is closed (or for <paramref name="frames"/> frames, saving the last to
    /// <paramref name="screenshot"/> when given), in <paramref name="language"/> (none: Vietnamese); false when no
    /// window can be opened.</summary>
    public static bool Show(Func<NoticeEntry> notice, Language? language = null, int frames = 0, string? screenshot = null)
    {
        using var root = GameRoot.Prepare(BootSettings.ForTool(null) with
        {
            Art = true, RunLong = false, ExtraScenes = NoticeScene.Register, Language = language ?? Language.Vietnamese,
        });
        // Fonts from beside the executable, or the built-in copies written to a folder of this run's own.
        string fonts = Path.Combine(Path.GetTempPath(), "maubinh-notice-" + Environment.ProcessId);
        var window = RaylibWindow.Open(new RaylibWindowOptions
        {
            RegularFontPath = FontFiles.Resolve(FontFiles.Regular, AppContext.BaseDirectory, fonts),
            BoldFontPath = FontFiles.Resolve(FontFiles.Bold, AppContext.BaseDirectory, fonts),
            Codepoints = GameLanguage.Codepoints(),
            Width = WindowSizeMemory.MinWidth,
            Height = WindowSizeMemory.MinHeight,
            MinWidth = WindowSizeMemory.MinWidth,
            MinHeight = WindowSizeMemory.MinHeight,
        }, out _);
        try
        {
            if (window is null) return false;
            using (window)
            {
                var engine = new Engine(window.Graphics, window.Input, window.Audio);
                root.Start(engine);
                root.Enter(NoticeScene.Name, notice());
                WindowHost.Run(window, engine, new WindowRunOptions { Frames = frames, RedrawLastFrame = screenshot is not null });
                if (screenshot is not null) window.SaveScreenshot(screenshot);
            }
            return true;
        }
        finally
        {
            try { if (Directory.Exists(fonts)) Directory.Delete(fonts, recursive: true); }
            catch (IOException) { }
        }
    }
}
