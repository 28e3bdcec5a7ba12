using FreeTypePlugin;

namespace jux.ui;

/// <summary>A text field drawn by a text area. It has no cursor: characters come and go at the end.</summary>
public class FTPInputField : Behaviour
{
    public const string SubmitMessage = "OnSubmit";
    public const string InputChangedMessage = "OnInputChanged";

    private const char Mask = '\u2022';
    private const char Backspace = '\b';
    private const char WordSeparator = ' ';

    /// <summary>The zero-width space, which comes along unseen with pasted text.</summary>
    private const string StrayMarker = "\u200B";

    private static readonly string EscapedOpener = Parser.Escape("<");

    /// <summary>The text that it is built with is the placeholder.</summary>
    [Authored(Optional = true)]
    public JuxFTPTextArea? Label;

    /// <summary>0 or less is no limit.</summary>
    [Authored]
    public int MaxChars;

    [Authored(Optional = true)]
    public string CaratChar = JuxFTPTextArea.CaretMarker;

    [Authored]
    public KeyboardType Type;

    [Authored]
    public bool IsPassword;

    [Authored]
    public bool AutoCorrect;

    [Authored]
    public bool UseLabelTextAtStart;

    [Authored(Optional = true)]
    public SceneObject? SelectOnTab;

    /// <summary>Hears <see cref="FunctionName"/> with the text on submit; without one, the field's own object does.</summary>
    [Authored(Optional = true)]
    public SceneObject? EventReceiver;

    [Authored]
    public string FunctionName = SubmitMessage;

    private string mText = "";
    private string mDefaultText = "";
    private string mLastIME = "";
    private bool mDoInit = true;
    private bool hasFocus;
    private long focusFrame;

    static FTPInputField() => StaticState.OnReset(() => (Current, NumOnSelected) = (null, 0));

    /// <summary>Returns the character to add in place of the typed one, or 0 to drop it.</summary>
    public delegate char Validator(string currentText, char nextChar);

    /// <summary>The source is null unless the field's submit button was pressed.</summary>
    public delegate void SubmitHandler(string inputString, FTPInputField? source);

    public delegate void ChangeHandler(string newString);

    public event SubmitHandler? OnSubmit;
    public event ChangeHandler? OnChange;

    /// <summary>The soft keyboard that suits a field.</summary>
    public enum KeyboardType
    {
        Default,
        ASCIICapable,
        NumbersAndPunctuation,
        URL,
        NumberPad,
        PhonePad,
        NamePhonePad,
        EmailAddress,
    }

    /// <summary>The field whose handlers are running.</summary>
    public static FTPInputField? Current { get; private set; }

    public static int NumOnSelected { get; private set; }

    public static bool ControlHeld => Keyboard.Control || Keyboard.Command;

    [NotCopied]
    public Validator? Validate { get; set; }

    /// <summary>
    /// Whether the field keeps characters that none of the game's fonts can draw, which would show as empty boxes wherever the text is
    /// drawn back. Only a password, which is never drawn, and a field whose own rules say what it takes, as the chat's, keep them.
    /// </summary>
    [NotCopied]
    public bool KeepsUndrawable { get; set; }

    public bool WroteSomething { get; private set; }

    public bool ShowsPlaceholder => !hasFocus && Text.Length == 0;

    [NotCopied, System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text
    {
        get
        {
            Init();
            return mText;
        }
        set
        {
            Init();
            mText = value ?? "";
            WroteSomething &= mText.Length > 0;
            raiseChange();
            UpdateLabel();
        }
    }

    /// <summary>What was typed, as the player sees it: <see cref="Text"/> holds every tag opener escaped for the label.</summary>
    public string Typed => escapes ? Parser.Unescape(Text) : Text;

    [NotCopied]
    public bool Selected
    {
        get => WidgetInput.Selected == SceneObject;
        set
        {
            if (value != Selected)
                WidgetInput.Selected = value ? SceneObject : null;
        }
    }

    /// <summary>The placeholder.</summary>
    [NotCopied]
    public string DefaultText
    {
        get
        {
            Init();
            return mDefaultText;
        }
        set
        {
            Init();
            mDefaultText = value;
            redraw();
        }
    }

    // A password must reach the server as it was typed, and is never drawn.
    private bool escapes => Label is { SupportImageEncoding: false } && !IsPassword;

    public void Init()
    {
        if (!mDoInit)
            return;

        mDoInit = false;
        Label ??= GetComponentInChildren<JuxFTPTextArea>(includeInactive: true);
        if (Label is null)
        {
            Enabled = false;
            return;
        }

        mDefaultText = Label.Text ?? "";
        if (UseLabelTextAtStart)
            mText = mDefaultText;
    }

    /// <summary>Takes characters as if they were typed; a line break may submit, and a backspace deletes.</summary>
    public void Append(string input)
    {
        Init();
        if (add(escapes ? Parser.Escape(input) : input))
            UpdateLabel();
    }

    public void UpdateLabel()
    {
        Init();
        mText = mText.Replace(StrayMarker, "", StringComparison.Ordinal);
        while (MaxChars > 0 && mText.Length > MaxChars)
            removeLast();
        redraw();
        raiseChange();
    }

    /// <summary>Tells the handlers of <see cref="OnSubmit"/> alone, and keeps the focus where it is.</summary>
    public void SubmitByButton() => OnSubmit?.Invoke(Text, this);

    protected override void OnEnabled()
    {
        if (Selected)
            OnSelect(true);
    }

    protected override void OnDisabled()
    {
        Selected = false;
        OnSelect(false);
    }

    // The strokes are read here because the toolkit's messages lose the order of the keys and the text of one frame.
    protected override void OnFrame()
    {
        if (!hasFocus || Clock.Frame == focusFrame || !WidgetCamera.Accepts(SceneObject))
            return;

        foreach (var stroke in Keyboard.Strokes)
            if (hasFocus && (mLastIME.Length == 0 || stroke.Text is not null))
                handle(stroke);

        if (hasFocus && Keyboard.Composition != mLastIME)
        {
            mLastIME = Keyboard.Composition;
            UpdateLabel();
        }
    }

    private void OnSelect(bool isSelected)
    {
        Init();
        if (Label is null || isSelected == hasFocus || (isSelected && !IsActiveAndEnabled))
            return;

        (hasFocus, focusFrame, mLastIME) = (isSelected, Clock.Frame, "");
        Keyboard.IsComposing = Label.ShowLastPasswordChar = isSelected;
        NumOnSelected += isSelected ? 1 : -1;
        if (isSelected)
            UpdateLabel();
        else
            redraw();
    }

    private void handle(Keystroke stroke)
    {
        switch (stroke)
        {
            // Some systems send the letter of a shortcut as text too; Control with Alt is how some keyboards type a character.
            case { Text: not null, Shortcut: true, Alt: false }:
                break;
            case { Text: { } typed }:
                WroteSomething = true;
                Append(typed);
                break;
            case { Key: Key.Return or Key.KeypadEnter }:
                Append("\n");
                break;
            case { Key: Key.Backspace, Shortcut: true }:
                deleteWord();
                break;
            case { Key: Key.Backspace }:
                Append(Backspace.ToString());
                break;
            case { Key: Key.V, Shortcut: true }:
                paste();
                break;
            case { Key: Key.Tab } when SelectOnTab.StillExists():
                WidgetInput.Selected = SelectOnTab;
                break;
            case { Key: Key.Escape }:
                Selected = false;
                break;
        }
    }

    private void paste()
    {
        var pasted = (Clipboard.GetText() ?? "").ReplaceLineEndings("\n");
        Append(Label!.MultiLine ? pasted : pasted.Split('\n')[0]);
    }

    private void deleteWord()
    {
        var kept = mText[..Math.Max(0, mText.LastIndexOf(WordSeparator))];
        mText = "";
        add(kept, maySubmit: false);
        SceneObject.SendMessage(InputChangedMessage, this);
        UpdateLabel();
    }

    /// <summary>False when the input submitted the field.</summary>
    private bool add(string input, bool maySubmit = true)
    {
        // Whether a character was left out since the last one kept: where what was left out stood between two spaces, the second
        // space goes with it, so that a pasted word, an emoji and a word keep one space between the words and not two.
        var leftOut = false;
        foreach (var typed in input)
        {
            var isBreak = typed is '\n' or '\r';
            if (isBreak && maySubmit && returnSubmits())
            {
                submit();
                return false;
            }

            if (typed == Backspace && mText.Length > 0)
                removeLast();
            else if (char.IsLowSurrogate(typed) && !endsInHalf())
                continue;
            else if (leftOut && typed == ' ' && mText.EndsWith(' '))
            {
                leftOut = false;
                continue;
            }
            // A joiner or a mark after a character left out goes with it.
            else if (leftOut && FreeTypePluginInterop.IsJoining(typed))
                continue;
            else if (
                (isBreak || (!char.IsControl(typed) && drawable(typed)))
                && (Validate?.Invoke(mText, typed) ?? typed) is not '\0' and var accepted
            )
                mText +=
                    accepted is not ('\n' or '\r') ? accepted
                    : Label?.MultiLine == true ? "\n"
                    : "";
            else
            {
                // A character of two halves, such as an emoji, is kept whole or not at all: where a limit turns the second half
                // away, the first goes too, or the text would end in half a character.
                if (char.IsLowSurrogate(typed))
                    mText = mText[..^1];
                leftOut = true;
                continue;
            }

            leftOut = false;
            SceneObject.SendMessage(InputChangedMessage, this);
        }
        return true;
    }

    private bool endsInHalf() => mText.Length > 0 && char.IsHighSurrogate(mText[^1]);

    // The fonts are asked once a character is whole: a first half waits for its second, which then goes with it or keeps it.
    private bool drawable(char typed) =>
        IsPassword
        || KeepsUndrawable
        || char.IsHighSurrogate(typed)
        || FreeTypePluginInterop.CanDraw(char.IsLowSurrogate(typed) ? char.ConvertToUtf32(mText[^1], typed) : typed);

    private bool returnSubmits() =>
        WidgetInput.CurrentCamera?.SubmitKeys.Contains(Key.Return) == true && !(Label?.MultiLine == true && ControlHeld);

    private void submit()
    {
        Current = this;
        OnSubmit?.Invoke(mText, null);
        (EventReceiver ?? SceneObject).SendMessage(FunctionName, mText);
        Current = null;
        Selected = false;
    }

    private void removeLast()
    {
        var isPair =
            mText.Length > 1
            && (char.IsSurrogatePair(mText[^2], mText[^1]) || (escapes && mText.EndsWith(EscapedOpener, StringComparison.Ordinal)));
        mText = mText[..^(isPair ? 2 : 1)];
    }

    private void redraw()
    {
        // One mark for each character as the player sees it, so that an emoji in a password is one mark and not two.
        var shown = IsPassword ? new string(Mask, mText.EnumerateRunes().Count()) : mText;
        Label?.Password = IsPassword && !ShowsPlaceholder;
        Label?.Text =
            hasFocus ? shown + Parser.Escape(mLastIME) + CaratChar
            : ShowsPlaceholder ? mDefaultText
            : shown;
    }

    // A change raised while other handlers run, as by a submit handler that empties the field, leaves them their field afterwards.
    private void raiseChange()
    {
        var outer = Current;
        Current = this;
        OnChange?.Invoke(mText);
        Current = outer;
    }
}
