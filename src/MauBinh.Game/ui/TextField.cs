using System.Globalization;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI;

/// <summary>
/// A line of text typed with the keyboard while the field has the focus (a click or Tab gives it): the typed
/// characters go through <see cref="accept"/>, Backspace takes the last one back, Enter hands the text to
/// <see cref="entered"/> and the focus leaving the field to <see cref="left"/>. While focused the field answers the letter, digit and space keys, so no shortcut
/// acts on them; Tab, the arrows and Esc go on as elsewhere. A caret marks the end of the text.
/// </summary>
public sealed class TextField : Component, IFocusable, IKeyHelp
{
    public const string Caret = "|";
    static readonly Key[] TypingKeys = Enum.GetValues<Key>()
        .Where(k => k is >= Key.A and <= Key.Z or Key.Space or Key.Slash or Key.Backspace or Key.Enter
            or >= Key.Digit1 and <= Key.Digit3 or >= Key.Digit0 and <= Key.Digit9).ToArray();

    public Label? label;
    /// <summary>Given the text and what was typed, the new text, or none when the typing is refused.</summary>
    public Func<string, string, string?>? accept;
    /// <summary>After the text changed (typing or Backspace).</summary>
    public Action<string>? changed;
    /// <summary>Typing the field refused.</summary>
    public Action? refused;
    /// <summary>Enter in the field.</summary>
    public Action<string>? entered;
    /// <summary>The focus left the field (or the field went away).</summary>
    public Action<string>? left;

    string text = "";
    bool hadFocus;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            Show();
        }
    }

    public bool HasFocus => Engine.HasCurrent && Engine.Current.Focus.Focused == gameObject;

    public int KeyHelpOrder => 5;

    public IEnumerable<KeyLine> KeyHelp => HasFocus
        ? [new("Chữ, số", "Gõ vào ô đang chọn"), new("Backspace", "Xóa chữ cuối"), new("Enter", "Lưu")]
        : [];

    bool IFocusable.CanFocus => isActiveAndEnabled;

    // Enter and Space are answered in Update while the field has the focus.
    void IFocusable.Submit() { }

    /// <summary>Types <paramref name="typed"/> at the end, a character at a time, as the keyboard does.</summary>
    public void Type(string typed)
    {
        for (int i = 0; i < typed.Length; i++)
            TypeOne(char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length ? typed.Substring(i++, 2) : typed[i].ToString());
    }

    void TypeOne(string typed)
    {
        string? next = accept is null ? text + typed : accept(text, typed);
        if (next is null)
        {
            refused?.Invoke();
            return;
        }
        if (next == text) return;
        text = next;
        Show();
        changed?.Invoke(text);
    }

    /// <summary>Takes the last character back (a letter with its tone mark as one).</summary>
    public void Erase()
    {
        if (text.Length == 0) return;
        var elements = StringInfo.ParseCombiningCharacters(text);
        text = text[..elements[^1]];
        Show();
        changed?.Invoke(text);
    }

    protected override void Update()
    {
        bool focus = HasFocus;
        if (focus != hadFocus)
        {
            hadFocus = focus;
            Show();
            if (!focus) left?.Invoke(text);
        }
        if (!focus) return;
        bool erase = Input.GetKeyDown(Key.Backspace), enter = Input.GetKeyDown(Key.Enter);
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt); // Alt+Enter is the window's
        foreach (var key in TypingKeys)
            if (Input.GetKeyDown(key) && !(key == Key.Enter && alt)) Input.UseKey(key);
        Type(Input.inputString);
        if (erase) Erase();
        if (enter && !alt) entered?.Invoke(text);
    }

    protected override void OnDisable()
    {
        if (hadFocus) left?.Invoke(text);
        hadFocus = false;
    }

    void Show() => label?.ShowAsTyped(hadFocus ? text + Caret : text);
}
