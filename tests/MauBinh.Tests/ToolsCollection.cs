namespace MauBinh.Tests;

/// <summary>The tools run a headless engine and seed the shared random generators: one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ToolsCollection
{
    public const string Name = "tools";
}
