namespace MauBinh.Platform.Input;

/// <summary>
/// A control the keyboard can reach: Tab and the arrows move the focus between the ones on screen, and
/// Enter or Space press the focused one. The focus goes to the object that holds the component.
/// </summary>
public interface IFocusable
{
    /// <summary>Whether the control takes the focus now (a disabled button does not).</summary>
    bool CanFocus { get; }

    /// <summary>Whether Tab stops here. A group of controls walked with the arrows (a grid of cards) lets
    /// only one of them be a Tab stop, so Tab passes the group in one step.</summary>
    bool TabStop => true;

    /// <summary>Enter or Space on the focused control.</summary>
    void Submit();
}
