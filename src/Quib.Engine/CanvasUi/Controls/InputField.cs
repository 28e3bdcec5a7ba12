using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// One line of editable text. The label, the caret and the highlight are children of a masked viewport, in which the text scrolls.
/// </summary>
public class InputField : Selectable, IPointerClickTarget, IPointerDragTarget, IUpdateSelectedTarget, ISubmitTarget
{
    private const float BlinkSeconds = 1f;
    private const float CaretWidth = 2f;

    [Authored]
    public CanvasText Label = null!;

    [Authored]
    public Graphic Caret = null!;

    /// <summary>Lies behind the selection, and underlines text that is still being composed.</summary>
    [Authored]
    public Graphic Highlight = null!;

    [Authored(Optional = true)]
    public Graphic? Placeholder;

    [Authored]
    public bool IsPassword;

    /// <summary>0 for no limit.</summary>
    [Authored]
    public int MaxLength;

    [Authored(Optional = true)]
    public CharacterValidator? Validator;

    /// <summary>Raised for changes by code too.</summary>
    [Authored]
    public WiredEvent<string> Changed = new();

    /// <summary>Raised by Enter, before <see cref="EditEnded"/>.</summary>
    [Authored]
    public WiredEvent<string> Submitted = new();

    /// <summary>Raised when the field loses the focus, for whatever reason.</summary>
    [Authored]
    public WiredEvent<string> EditEnded = new();

    private readonly TextEditor editor = new();

    [Authored]
    private string text = "";

    private int focusChangeFrame = -1;
    private float lastEditTime;
    private float scroll;
    private bool composedLastFrame;
    private (string Text, string Composition, int Caret, bool Masked) shown;

    public string Text
    {
        get => text;
        set
        {
            Editor.Text = value ?? "";
            editor.MoveTo(editor.Text.Length);
            TakeEditedText();
        }
    }

    public bool HasFocus { get; private set; }

    public string SelectedText => editor.SelectedText;

    protected override bool ShowsSelection => IsSelected;

    private TextEditor Editor
    {
        get
        {
            (editor.MaxLength, editor.Validator) = (MaxLength, Validator);
            return editor;
        }
    }

    private string Composition => HasFocus ? Keyboard.Composition : "";

    private RectTransform Viewport => (RectTransform)Label.Transform.Parent!;

    /// <summary>Takes the keyboard and selects the whole text.</summary>
    public void Focus()
    {
        if (HasFocus || !IsActiveAndEnabled || !IsInteractable)
            return;
        SetFocus(true);
        editor.SelectAll();
        Select();
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;
        SetFocus(false);
        EditEnded.Invoke(text);
    }

    public override void OnSelect(EventRecord record) => Focus();

    public override void OnDeselect(EventRecord record) => Unfocus();

    public void OnSubmit(EventRecord record)
    {
        // The Enter that has just ended the edit must not begin the next.
        if (Clock.Frame != focusChangeFrame)
            Focus();
    }

    public override void OnMove(MoveRecord move)
    {
        if (!HasFocus)
            base.OnMove(move);
    }

    public override void OnPointerDown(PointerRecord pointer)
    {
        var extend = HasFocus && Keyboard.Shift;
        base.OnPointerDown(pointer);
        if (pointer.IsPrimary)
            Focus();
        MoveCaret(pointer, extend);
    }

    public void OnDrag(PointerRecord pointer) => MoveCaret(pointer, extend: true);

    public void OnPointerClick(PointerRecord pointer)
    {
        if (!HasFocus || !pointer.IsPrimary || pointer.ClickCount < 2)
            return;
        if (IsPassword)
            editor.SelectAll();
        else
            editor.SelectWordAt(editor.Caret);
    }

    public void OnUpdateSelected(EventRecord record)
    {
        // Keys that an input method is using are not ours, nor is the key that brought the focus here.
        var composing = composedLastFrame;
        composedLastFrame = Composition.Length > 0;
        if (!HasFocus || Clock.Frame == focusChangeFrame)
            return;

        record.Use();
        foreach (var stroke in Keyboard.Strokes)
        {
            if (!HasFocus || (composing && stroke.Text is null))
                continue;
            if (Editor.Apply(stroke, IsPassword))
                TakeEditedText();
            else if (stroke.Key is Key.Return or Key.KeypadEnter or Key.Escape)
            {
                if (stroke.Key != Key.Escape)
                    Submitted.Invoke(text);
                Unfocus();
            }
        }
    }

    protected override void OnCreate()
    {
        editor.Text = text;
        (Label.RichText, Label.Wraps, Label.Alignment) = (false, false, TextAnchor.MiddleLeft);
    }

    protected override void OnDisabled() => Unfocus();

    protected override void ShowValue()
    {
        if (HasFocus && !IsInteractable)
            Unfocus();
        if (shown != (text, Composition, editor.Caret, IsPassword))
        {
            shown = (text, Composition, editor.Caret, IsPassword);
            Label.Text = editor.Shown(Composition, IsPassword);
        }
        Placeholder?.Enabled = Label.Text.Length == 0;

        var (caretX, height) = (XOf(editor.Caret + Composition.Length), Label.Layout.LineHeight);
        var room = MathF.Max(0f, Viewport.Size.X - CaretWidth);
        scroll = HasFocus ? TextEditor.ScrollToCaret(scroll, caretX, XOf(Label.Text.Length), room) : 0f;
        Label.RectTransform.AnchoredPosition = new Vector2(-scroll, 0f);

        Caret.Alpha = HasFocus && (Clock.UnscaledTime - lastEditTime) % BlinkSeconds < BlinkSeconds / 2f ? 1f : 0f;
        Cover(Caret, caretX, caretX + CaretWidth, height, height);
        Highlight.Enabled = HasFocus && (editor.HasSelection || Composition.Length > 0);
        if (Composition.Length > 0)
        {
            Cover(Highlight, XOf(editor.Caret), caretX, CaretWidth, height);
            if (Label.Canvas?.Camera is { } camera)
                Keyboard.CompositionPosition = camera.WorldToScreenPoint(Highlight.Transform.Position);
        }
        else if (Highlight.Enabled)
            Cover(Highlight, XOf(editor.SelectionStart), XOf(editor.SelectionEnd), height, height);
    }

    private void Cover(Graphic mark, float from, float to, float height, float lineHeight)
    {
        var rect = mark.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (
            Vector2.Zero,
            new Vector2(to - from, height),
            new Vector2(from - scroll, -lineHeight / 2f)
        );
    }

    private float XOf(int index) => Label.Layout.CaretPosition(index).X;

    private void SetFocus(bool focused)
    {
        Keyboard.IsComposing = HasFocus = focused;
        (focusChangeFrame, lastEditTime) = (Clock.Frame, Clock.UnscaledTime);
    }

    private void MoveCaret(PointerRecord pointer, bool extend)
    {
        if (!HasFocus || !pointer.IsPrimary || !Label.RectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            return;
        editor.MoveTo(Label.Layout.IndexAt(new Vector2(point.X - Label.BlockOrigin.X, 0f)), extend);
        lastEditTime = Clock.UnscaledTime;
    }

    private void TakeEditedText()
    {
        lastEditTime = Clock.UnscaledTime;
        if (editor.Text != text)
            Changed.Invoke(text = editor.Text);
    }
}
