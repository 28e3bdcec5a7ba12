/*
 * Joins a FieldTyping, which holds the focus, the editor and any composition, to the graphics that
 * show them. Edits come back through TakeChange, which stores the text and raises Changed, and a
 * key that finishes the edit comes back through End. Selecting the field focuses it and
 * deselecting it ends the edit, so Focus and Unfocus are reached by several routes and return
 * early when there is nothing to do. ShowValue then lays out the label, caret and highlight from
 * that state, all shifted by the same scroll.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// One line of editable text. The label, the caret and the highlight are children of a masked viewport, in which the text scrolls.
/// </summary>
public class InputField : Selectable, IPointerClickTarget, IPointerDragTarget, IUpdateSelectedTarget, ISubmitTarget
{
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

    private readonly FieldTyping typing;

    [Authored]
    private string text = "";

    /// <summary>
    /// How far the label is shifted to the left, in its own units; it returns to 0 without the
    /// focus.
    /// </summary>
    private float scroll;

    public InputField() => typing = new FieldTyping(TakeChange, End);

    public string Text
    {
        get => text;
        set => typing.Replace(value ?? "", MaxLength, Validator);
    }

    public bool HasFocus => typing.HasFocus;

    public string SelectedText => editor.SelectedText;

    protected override bool ShowsSelection => IsSelected;

    private TextEditor editor => typing.Editor;

    private string Composition => typing.Composition;

    private RectTransform Viewport => (RectTransform)Label.Transform.Parent!;

    /// <summary>Takes the keyboard and selects the whole text.</summary>
    public void Focus()
    {
        if (HasFocus || !IsActiveAndEnabled || !IsInteractable)
            return;
        // Taken before Select, so that when OnSelect calls Focus again the guard above ends it.
        typing.SetFocus(true);
        editor.SelectAll();
        Select();
    }

    public void Unfocus()
    {
        if (!HasFocus)
            return;
        // Given up before the event, so that a listener that calls Unfocus does not raise
        // EditEnded a second time.
        typing.SetFocus(false);
        EditEnded.Invoke(text);
    }

    public override void OnSelect(EventRecord record) => Focus();

    public override void OnDeselect(EventRecord record) => Unfocus();

    public void OnSubmit(EventRecord record)
    {
        // The Enter that has just ended the edit must not begin the next.
        if (!typing.FocusChangedThisFrame)
            Focus();
    }

    public override void OnMove(MoveRecord move)
    {
        // While editing, moves do not reach the base class, so the arrow keys cannot leave the
        // field.
        if (!HasFocus)
            base.OnMove(move);
    }

    public override void OnPointerDown(PointerRecord pointer)
    {
        // Read before the press can give the focus: a Shift press extends the selection only in a
        // field that was already being edited.
        var extend = HasFocus && Keyboard.Shift;
        base.OnPointerDown(pointer);
        if (pointer.IsPrimary)
            Focus();
        // Comes after Focus, which selects the whole text, so that a first press ends with the
        // caret under the pointer.
        MoveCaret(pointer, extend);
    }

    public void OnDrag(PointerRecord pointer) => MoveCaret(pointer, extend: true);

    public void OnPointerClick(PointerRecord pointer)
    {
        if (HasFocus && pointer.IsPrimary && pointer.ClickCount >= 2)
            typing.SelectWord(IsPassword);
    }

    public void OnUpdateSelected(EventRecord record)
    {
        if (typing.Type(listening: true, IsPassword, MaxLength, Validator))
            record.Use();
    }

    protected override void OnCreate()
    {
        typing.Begin(text);
        (Label.RichText, Label.Wraps, Label.Alignment) = (false, false, TextAnchor.MiddleLeft);
    }

    protected override void OnDisabled() => Unfocus();

    protected override void ShowValue()
    {
        // A field that is locked in the middle of an edit gives up the focus here.
        if (HasFocus && !IsInteractable)
            Unfocus();
        if (typing.Reshown(IsPassword) is { } shown)
            Label.Text = shown;
        // Tests the label rather than the text, so that characters still being composed hide the
        // placeholder too.
        Placeholder?.Enabled = Label.Text.Length == 0;

        // Composed characters stand in the label at the caret, so the caret is drawn after them:
        // caret 3 with 2 composed characters gives index 5.
        var (caretX, height) = (XOf(editor.Caret + Composition.Length), Label.Layout.LineHeight);
        // Leaves space for the caret at the end of the text: a viewport 100 wide has room for 98.
        var room = MathF.Max(0f, Viewport.Size.X - CaretWidth);
        scroll = HasFocus ? TextEditor.ScrollToCaret(scroll, caretX, XOf(Label.Text.Length), room) : 0f;
        Label.RectTransform.AnchoredPosition = new Vector2(-scroll, 0f);

        Caret.Alpha = typing.CaretShown ? 1f : 0f;
        Cover(Caret, caretX, caretX + CaretWidth, height, height);
        Highlight.Enabled = HasFocus && (editor.HasSelection || Composition.Length > 0);
        if (Composition.Length > 0)
        {
            // The height of CaretWidth makes this a thin line along the bottom of the composed
            // characters rather than a block behind them.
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
        // Anchored to the middle of the left edge with the pivot at the lower left. With a line
        // height of 20 and a scroll of 30, a mark from 50 lies at (20, -10), the bottom of the
        // line.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (
            Vector2.Zero,
            new Vector2(to - from, height),
            new Vector2(from - scroll, -lineHeight / 2f)
        );
    }

    private float XOf(int index) => Label.Layout.CaretPosition(index).X;

    private void MoveCaret(PointerRecord pointer, bool extend)
    {
        if (!HasFocus || !pointer.IsPrimary || !Label.RectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
            return;
        // The height is fixed at 0, so a drag that strays above or below the line still follows
        // the pointer sideways.
        editor.MoveTo(Label.Layout.IndexAt(new Vector2(point.X - Label.BlockOrigin.X, 0f)), extend);
        typing.Moved();
    }

    private void TakeChange(string edited) => Changed.Invoke(text = edited);

    private void End(Key key)
    {
        if (key != Key.Escape)
            Submitted.Invoke(text);
        // Does nothing if a Submitted listener has already taken the focus away, so EditEnded is
        // still raised once.
        Unfocus();
    }
}
