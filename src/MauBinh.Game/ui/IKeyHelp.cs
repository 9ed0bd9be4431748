namespace MauBinh.Game.UI;

/// <summary>One line of the key overlay: the keys and what they do.</summary>
public readonly record struct KeyLine(string Keys, string Action);

/// <summary>
/// A component that answers keys says which here; the key overlay (F1) lists the lines of every such
/// component active on screen, lowest <see cref="KeyHelpOrder"/> first.
/// </summary>
public interface IKeyHelp
{
    int KeyHelpOrder { get; }
    IEnumerable<KeyLine> KeyHelp { get; }
}
