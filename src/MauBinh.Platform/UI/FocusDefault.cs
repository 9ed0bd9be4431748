using MauBinh.Platform.Core;

namespace MauBinh.Platform.UI;

/// <summary>
/// Marks the control a screen or dialog focuses when it opens: a marked control that comes on screen takes
/// the focus (of several at once, the one with the highest <see cref="rank"/>: a room's bet, say); when the
/// focus is lost, the marked control on screen gets it. With no mark, the first in Tab order does.
/// </summary>
public sealed class FocusDefault : Component
{
    public long rank { get; set; } = 1;

    protected override void OnEnable() => Engine.Current.Focus.Claim(gameObject);
}
