namespace MauBinh.Game.Table;

/// <summary>The human's seat, position 0.</summary>
public class MBMainPlayer : MBPLayer
{
}
