using MauBinh.Platform.Core;

namespace MauBinh.Platform.UI;

/// <summary>Clips what its children draw (and where they can be hit) to this object's rectangle.</summary>
public sealed class RectClip : Component
{
}
