namespace MauBinh.Game.Table;

/// <summary>The Mậu Binh settlement of one table; the newest one is <see cref="Instance"/>.</summary>
public class MBLogic : IGameLogic
{
    public static MBLogic? Instance { get; private set; }

    public MBLogic()
    {
        Instance = this;
    }

    public MBLogic(long bet, float time) : base(bet, time)
    {
        Instance = this;
    }
}
