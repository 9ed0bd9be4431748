using MauBinh.Platform.Core;

namespace MauBinh.Platform.UI;

/// <summary>
/// Marks the control a screen or dialog focuses when it opens: of the controls on screen, the one with the
/// highest <see cref="rank"/> (a room's bet, say); with no mark, the first in Tab order.
/// </summary>
public sealed class FocusDefault : Component
{
    public long rank { get; set; } = 1;
}
