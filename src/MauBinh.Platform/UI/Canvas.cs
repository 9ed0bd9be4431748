using MauBinh.Platform.Core;

namespace MauBinh.Platform.UI;

/// <summary>A drawing layer: everything below it draws with its sorting order (higher on top).</summary>
public sealed class Canvas : Component
{
    public int sortingOrder { get; set; }
}
