namespace MauBinh.Game.Tests;

/// <summary>Tests that run the engine share its running slot, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameTestCollection
{
    public const string Name = "game";
}
