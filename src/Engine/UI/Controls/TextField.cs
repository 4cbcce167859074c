/*
 * Edits one line of text around a caret. OnKeyboard turns keys into Insert, Erase and MoveCaret;
 * both kinds of change go through Edit, which sets Value and then places the caret, and Arrange
 * shows the result. ContentType and MaxLength restrict what Insert adds, not what code assigns to
 * Value. BeginEdit opens an edit, and EndEdit closes it on a key, a deselection or a disable.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>What a <see cref="TextField"/> lets the player type.</summary>
public enum TextContent
{
    Any,
    Integer,
    Decimal,

    /// <summary>Anything, shown as dots.</summary>
    Password,
}

/// <summary>One line of text that the player can edit.</summary>
public sealed class TextField : Selectable, IPointerClickHandler, IKeyboardHandler, IArranger
{
    const float BlinkSeconds = 1;
    const char Dot = '•';

    /// <summary>
    /// A UTF-16 index into Value, from 0 to its length.
    /// </summary>
    int caret;
    float lastKeyAt;
    /// <summary>
    /// As long as Value in UTF-16 units, dots included, so that the caret's index fits both.
    /// </summary>
    string shown = "";

    public string Value
    {
        get;
        set
        {
            value ??= "";
            if (field == value)
                return;
            field = value;
            caret = Math.Min(caret, value.Length);
            shown = ContentType == TextContent.Password ? new string(Dot, value.Length) : value;
            Changed.Invoke(value);
        }
    } = "";

    public Signal<string> Changed { get; set; } = new();

    /// <summary>Raised when the player presses Return or Escape, or turns to something else.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>
    /// Set this before Value, whose setter decides there whether to show dots.
    /// </summary>
    public TextContent ContentType { get; set; }

    /// <summary>The most that can be typed, in UTF-16 units.</summary>
    public int MaxLength { get; set; } = 256;

    /// <summary>Shows the value, unwrapped from the left. It slides within its parent to keep the caret in view.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>A child of the label.</summary>
    public Node? Caret { get; set; }

    public bool IsEditing { get; private set; }

    /// <summary>
    /// Steps by text elements, so a letter and its combining accent go together. At the start it
    /// gives 0, and Backspace then removes nothing.
    /// </summary>
    int Previous => TextElementStarts().LastOrDefault(start => start < caret);

    /// <summary>
    /// At the end the element's length is 0, so Delete removes nothing.
    /// </summary>
    int Next => caret + StringInfo.GetNextTextElementLength(Value, caret);

    public void BeginEdit()
    {
        if (!IsInteractable)
            return;
        Select();
        IsEditing = true;
        MoveCaret(Value.Length);
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        // Cleared before the signal, so a listener that disables or deselects the field cannot
        // raise it a second time.
        IsEditing = false;
        EditEnded.Invoke(Value);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsLeft)
            return;
        BeginEdit();
        if (pointer.Hit is not null)
            MoveCaret(Label.Lines.IndexAt(pointer.PositionIn(Label.Node), Label.Node.Frame.Rect));
    }

    public void OnDeselect() => EndEdit();

    public void OnKeyboard()
    {
        Insert(Keyboard.TypedText);
        if (Keyboard.WasStruck(Key.Paste))
            Insert(Platform.Clipboard);
        else if (Keyboard.WasStruck(Key.Backspace))
            Erase(Previous, caret);
        else if (Keyboard.WasStruck(Key.Delete))
            Erase(caret, Next);
        else if (Keyboard.WasStruck(Key.Left))
            MoveCaret(Previous);
        else if (Keyboard.WasStruck(Key.Right))
            MoveCaret(Next);
        else if (Keyboard.WasStruck(Key.Home))
            MoveCaret(0);
        else if (Keyboard.WasStruck(Key.End))
            MoveCaret(Value.Length);
        else if (Keyboard.WentDown(Key.Return) || Keyboard.WentDown(Key.Escape) || !IsInteractable)
            EndEdit();
    }

    public void Arrange()
    {
        // Comes first, because the caret is measured on the label's lines below.
        Label.Content = shown;
        Placeholder?.SetActive(shown.Length == 0 && !IsEditing);
        var frame = Label.Node.Frame;
        // Outside an edit the left edge stands in for the caret, which slides the text back to its
        // start.
        var caretX = IsEditing ? Label.Lines.CaretAt(caret, frame.Rect).X : frame.Rect.Min.X;
        // A caret at 340 with the right edge at 300 shifts the label by -40; one at 120 would give
        // 180, which is cut to 0.
        frame.AnchoredPosition = frame.AnchoredPosition with { X = Math.Min(0, frame.Rect.Max.X - caretX) };
        Caret?.LocalPosition = new Vector2(caretX, frame.Rect.Center.Y);
        // Counted from the last caret move, so the caret shows for the first half second after
        // each and stays lit during quick typing.
        Caret?.Opacity = IsEditing && (Clock.RealSeconds - lastKeyAt) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    int[] TextElementStarts() => StringInfo.ParseCombiningCharacters(Value);

    void MoveCaret(int index) => (caret, lastKeyAt) = (Math.Clamp(index, 0, Value.Length), Clock.RealSeconds);

    void Insert(string typed)
    {
        var (text, at) = (Value, caret);
        foreach (var rune in typed.EnumerateRunes())
        {
            // A full field ends the insertion, while a refused character is only skipped: "12a3"
            // pasted into an empty integer field leaves "123".
            if (text.Length + rune.Utf16SequenceLength > MaxLength)
                break;
            var longer = text.Insert(at, rune.ToString());
            if (!System.Text.Rune.IsControl(rune) && Allows(longer))
                (text, at) = (longer, at + rune.Utf16SequenceLength);
        }
        // When nothing was accepted the caret is left alone, so its blink does not restart.
        if (at != caret)
            Edit(text, at);
    }

    void Erase(int from, int to) => Edit(Value.Remove(from, to - from), from);

    void Edit(string text, int caretAfter)
    {
        // Must precede MoveCaret, which clamps to the current length: after a letter typed at the
        // end of "ab", index 3 would be cut to 2.
        Value = text;
        MoveCaret(caretAfter);
    }

    /// <summary>
    /// Judges the whole text as it would become, and lets unfinished numbers such as "-" or "."
    /// pass so that they can be typed further. Whoever parses Value must expect them, and an empty
    /// text.
    /// </summary>
    bool Allows(string text)
    {
        var digits = text.AsSpan(text.StartsWith('-') ? 1 : 0);
        return ContentType switch
        {
            TextContent.Integer => !digits.ContainsAnyExceptInRange('0', '9'),
            TextContent.Decimal => digits.Count('.') <= 1 && !digits.ContainsAnyExcept("0123456789."),
            _ => true,
        };
    }
}
