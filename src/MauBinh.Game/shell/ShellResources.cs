using MauBinh.Platform.Resources;

namespace MauBinh.Game.Shell;

/// <summary>Registers the shell's templates: the message box and the loading overlay.</summary>
public static class ShellResources
{
    public static void Register()
    {
        Resources.Register(GameManager.MessageBoxPath, MessageBoxTemplate.Create());
        Resources.Register(GameManager.LoadingPath, LoadingTemplate.Create());
    }
}
