namespace MauBinh.Game.Shell;

/// <summary>Drawing orders of the shell's layers (higher draws on top).</summary>
public static class ShellLayers
{
    /// <summary>Dialogs, the message box and the loading overlay of a scene.</summary>
    public const int Popup = 500;
}
