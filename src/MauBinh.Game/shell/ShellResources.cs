using MauBinh.Platform.Resources;

namespace MauBinh.Game.Shell;

/// <summary>Registers the shell's templates: the message box, the loading overlay and the key overlay.</summary>
public static class ShellResources
{
    public static void Register()
    {
        Resources.Register(GameManager.MessageBoxPath, MessageBoxTemplate.Create());
        Resources.Register(GameManager.LoadingPath, LoadingTemplate.Create());
        Resources.Register(KeyHelpDialog.Path, KeyHelpDialogTemplate.Create());
    }
}
