using Quib.Engine.Input;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>
/// The keyboard's side of a one-line text field, whichever toolkit draws it: the text and its editor, the frame's keystrokes taken
/// past those that an input method is using and the one that brought the focus, the caret's blink, and the text as shown. The field
/// draws them, and says what Enter and Escape end.
/// </summary>
/// <param name="changed">Hears each change of the text, by typing or by code.</param>
/// <param name="ended">Hears Enter and Escape, which edit nothing.</param>
public sealed class FieldTyping(Action<string> changed, Action<Key> ended)
{
    private const float BlinkSeconds = 1f;

    private readonly TextEditor editor = new();
    private bool composedLastFrame;
    private int focusChangeFrame = -1;
    private float lastEditTime;
    private (string Text, string Composition, int Caret, bool Masked)? shown;

    /// <summary>The text as last taken from the editor.</summary>
    public string Text { get; private set; } = "";

    public bool HasFocus { get; private set; }

    /// <summary>Whether the focus came or went in this frame.</summary>
    public bool FocusChangedThisFrame => Clock.Frame == focusChangeFrame;

    /// <summary>What an input method is still composing, while the field has the keyboard.</summary>
    public string Composition => HasFocus ? Keyboard.Composition : "";

    /// <summary>The text's caret and selection, which the pointer moves.</summary>
    public TextEditor Editor => editor;

    /// <summary>Whether the caret shows in this frame: it blinks while the field has the keyboard, and shows after an edit.</summary>
    public bool CaretShown => HasFocus && (Clock.UnscaledTime - lastEditTime) % BlinkSeconds < BlinkSeconds / 2f;

    /// <summary>Starts with the text that the field was made with, with no edit to tell.</summary>
    public void Begin(string text) => editor.Text = Text = text;

    public void SetFocus(bool focused)
    {
        Keyboard.IsComposing = HasFocus = focused;
        (focusChangeFrame, lastEditTime) = (Clock.Frame, Clock.UnscaledTime);
    }

    /// <summary>The caret was moved, by the pointer: it shows at once.</summary>
    public void Moved() => lastEditTime = Clock.UnscaledTime;

    /// <summary>Sets the text by code, within the limits, with the caret at its end.</summary>
    public void Replace(string text, int maxLength, CharacterValidator? validator)
    {
        Limited(maxLength, validator).Text = text;
        TakeEdit();
    }

    /// <summary>
    /// Takes this frame's keystrokes, when the field listens and the focus did not come in this frame with the key that brought it.
    /// To be called every frame, for the keys of the frame after an input method has composed are still its own. The keys after an
    /// Enter or Escape are taken only while the field keeps the focus.
    /// </summary>
    /// <param name="masked">A password's: kept off the clipboard, and its word breaks hidden.</param>
    /// <returns>Whether the field listened in this frame.</returns>
    public bool Type(bool listening, bool masked, int maxLength, CharacterValidator? validator)
    {
        var composing = composedLastFrame;
        composedLastFrame = Composition.Length > 0;
        if (!listening || !HasFocus || FocusChangedThisFrame)
            return false;

        foreach (var stroke in Keyboard.Strokes)
        {
            if (!HasFocus || (composing && stroke.Text is null))
                continue;
            if (Limited(maxLength, validator).Apply(stroke, masked))
                TakeEdit();
            else if (stroke.Key is Key.Return or Key.KeypadEnter or Key.Escape)
                ended(stroke.Key);
        }
        return true;
    }

    /// <summary>A double click picks the word at the caret, or the whole of a password, whose words are not shown.</summary>
    public void SelectWord(bool masked)
    {
        if (masked)
            editor.SelectAll();
        else
            editor.SelectWordAt(editor.Caret);
    }

    /// <summary>The text that the label is to show, when it differs from what it was last given; otherwise nothing.</summary>
    public string? Reshown(bool masked)
    {
        var now = (Text, Composition, editor.Caret, masked);
        if (shown == now)
            return null;
        shown = now;
        return editor.Shown(Composition, masked);
    }

    // The limits that the field holds now, which may change between frames.
    private TextEditor Limited(int maxLength, CharacterValidator? validator)
    {
        (editor.MaxLength, editor.Validator) = (maxLength, validator);
        return editor;
    }

    private void TakeEdit()
    {
        lastEditTime = Clock.UnscaledTime;
        if (editor.Text != Text)
            changed(Text = editor.Text);
    }
}
