namespace MauBinh.Game.Table;

/// <summary>Which of the pausing steps of a settlement found something.</summary>
public struct SettlementSteps
{
    public bool AnyFoul;
    public bool AnyWinAbsolute;
    public bool AnyScoop;
}
