using MauBinh.Platform.Core;
using MauBinh.Platform.Raylib;

namespace MauBinh.Tools;

/// <summary>
/// With MAUBINH_UI_DUMP=1 (as <see cref="UiLayoutDump"/>): when "redraw-shot.request" appears in the data folder,
/// the next frame is drawn whole and saved there as "redraw-shot.png", and the request is removed. Scripts that
/// drive the window compare it with what the screen shows: a frame drawn in parts, or kept, must match it.
/// </summary>
public sealed class RedrawShot
{
    public const string RequestName = "redraw-shot.request", FileName = "redraw-shot.png";

    readonly string request, picture;
    bool asked;

    RedrawShot(string dataFolder)
    {
        request = Path.Combine(dataFolder, RequestName);
        picture = Path.Combine(dataFolder, FileName);
    }

    public static RedrawShot? StartIfAsked(string dataFolder) =>
        Environment.GetEnvironmentVariable(UiLayoutDump.Variable) == "1" && !string.IsNullOrEmpty(dataFolder) ? new RedrawShot(dataFolder) : null;

    /// <summary>Before a frame: a request found makes this frame a whole one.</summary>
    public void BeforeFrame(Engine engine)
    {
        if (!File.Exists(request)) return;
        engine.Renderer.RedrawNext();
        asked = true;
    }

    /// <summary>After the frame: the whole frame still waits in the window's back buffer, and is saved from there.</summary>
    public void AfterFrame(RaylibWindow window)
    {
        if (!asked) return;
        asked = false;
        try
        {
            string temp = picture + ".tmp.png";
            window.SaveScreenshot(temp);
            File.Move(temp, picture, overwrite: true);
            File.Delete(request);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
