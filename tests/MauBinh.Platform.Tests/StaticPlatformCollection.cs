namespace MauBinh.Platform.Tests;

/// <summary>Test classes that touch the platform's static state (log, preferences, application) run one at a time.</summary>
[CollectionDefinition("static-platform", DisableParallelization = true)]
public sealed class StaticPlatformCollection;
