using MauBinh.Game.Shell;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Boot;

/// <summary>Makes the game's art, sounds and templates and registers them under their resource paths.</summary>
public static class GameContent
{
    public static void Load(IGraphicsDevice device)
    {
        ShellResources.Register();
    }
}
