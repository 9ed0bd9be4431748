using MauBinh.Platform.Core;

namespace MauBinh.Game.Table;

/// <summary>The Mậu Binh table controller.</summary>
public class MBGame : Component
{
    public enum GameMode
    {
        Easy = 1,
        Medium = 2,
        Hard = 3,
    }

    public virtual void CompleteSortCard()
    {
    }
}
