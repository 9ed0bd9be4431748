namespace MauBinh.Platform.Tests.Engine;

/// <summary>Engine tests share the running-engine slot, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
