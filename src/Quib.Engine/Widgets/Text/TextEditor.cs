using System.Globalization;

namespace Quib.Engine.Widgets;

/// <summary>Returns the character to insert at <paramref name="index"/> of <paramref name="text"/>, or '\0' to refuse it.</summary>
public delegate char CharacterValidator(string text, int index, char typed);

/// <summary>The text, caret and selection of an input field, apart from how they are drawn or driven.</summary>
public sealed class TextEditor
{
    /// <summary>Stands for each character of a password.</summary>
    public const char PasswordMask = '•';

    private string text = "";

    /// <summary>Setting the text applies the length limit and puts the caret at its end.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = MaxLength > 0 && value.Length > MaxLength ? value[..MaxLength] : value;
            MoveTo(text.Length);
        }
    }

    /// <summary>0 means no limit.</summary>
    public int MaxLength { get; set; }

    public bool MultiLine { get; set; }

    public CharacterValidator? Validator { get; set; }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>
    /// How far a one-line field scrolls its text so that the caret stays in view and no room is left past the text's end.
    /// </summary>
    /// <param name="scroll">The scroll of the frame before.</param>
    /// <param name="room">The width in which the caret may stand.</param>
    public static float ScrollToCaret(float scroll, float caretX, float textWidth, float room) =>
        Math.Clamp(MathF.Min(scroll, MathF.Max(0f, textWidth - room)), caretX - room, caretX);

    /// <summary>
    /// The text as a field shows it: what an input method is still composing stands at the caret, and a password is masked.
    /// </summary>
    public string Shown(string composition, bool masked)
    {
        var whole = text.Insert(Caret, composition);
        return masked ? new string(PasswordMask, whole.Length) : whole;
    }

    public void MoveTo(int index, bool extend = false)
    {
        Caret = Math.Clamp(index, 0, text.Length);
        if (!extend)
            Anchor = Caret;
    }

    /// <summary>Moves the caret one character or word to the left (-1) or right (1).</summary>
    public void Move(int direction, bool extend = false, bool byWord = false)
    {
        if (HasSelection && !extend)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd);
        else
            MoveTo(Step(direction, byWord), extend);
    }

    public void SelectAll() => (Anchor, Caret) = (0, text.Length);

    public void SelectWordAt(int index)
    {
        MoveTo(index);
        while (Anchor > 0 && !char.IsWhiteSpace(text[Anchor - 1]))
            Anchor--;
        while (Caret < text.Length && !char.IsWhiteSpace(text[Caret]))
            Caret++;
    }

    /// <summary>
    /// Replaces the selection with the acceptable characters of <paramref name="typed"/>. If there are none, nothing changes.
    /// </summary>
    public void Insert(string typed)
    {
        var edited = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var caret = SelectionStart;
        foreach (var character in typed)
        {
            var room = char.IsHighSurrogate(character) ? 2 : 1;
            if (MaxLength > 0 && edited.Length + room > MaxLength)
                break;
            if (char.IsControl(character) && !(MultiLine && character == '\n'))
                continue;

            var accepted = Validator?.Invoke(edited, caret, character) ?? character;
            if (accepted != '\0')
                edited = edited.Insert(caret++, accepted.ToString());
        }
        if (caret == SelectionStart)
            return;
        text = edited;
        MoveTo(caret);
    }

    /// <summary>Deletes the selection, or else the character or word before (-1) or after (1) the caret.</summary>
    public void Delete(int direction, bool byWord = false)
    {
        if (!HasSelection)
            MoveTo(Step(direction, byWord), extend: true);
        text = text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        MoveTo(SelectionStart);
    }

    private int Step(int direction, bool byWord)
    {
        if (byWord)
            return Skip(Skip(Caret, direction, blank: true), direction, blank: false);
        if (direction > 0)
            return Caret + StringInfo.GetNextTextElementLength(text, Caret);
        return StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < Caret);
    }

    private int Skip(int index, int direction, bool blank)
    {
        var ahead = direction < 0 ? -1 : 0;
        while (index + ahead >= 0 && index + ahead < text.Length && char.IsWhiteSpace(text[index + ahead]) == blank)
            index += direction;
        return index;
    }
}
