using MauBinh.Platform.Core;

namespace MauBinh.Game.Home;

/// <summary>The lobby's start-up marker; it has no behaviour of its own.</summary>
public sealed class init : Component
{
    protected override void Start() { }
}
