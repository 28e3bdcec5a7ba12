/*
 * Joins a typing helper, which holds the editor, the composition and the focus, to the widgets
 * that show them. Each frame passes the keyboard on to the helper, which reports edits and ending
 * keys through two callbacks; the late frame then lays out label, caret and highlight from its
 * state. Focus follows the selection: pointer and code select the object, and the select message
 * sets the focus.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// One line of editable text. The label, the caret and the highlight are children of the viewport, in whose clip range the text scrolls.
/// </summary>
public class TextField : Behaviour
{
    [Authored]
    public Panel Viewport = null!;

    [Authored]
    public Label Label = null!;

    [Authored]
    public Widget Caret = null!;

    /// <summary>Lies behind the selection, and underlines text that is still being composed.</summary>
    [Authored]
    public Widget Highlight = null!;

    [Authored(Optional = true)]
    public Widget? Placeholder;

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

    [Authored]
    public WiredEvent<string> Submitted = new();

    private readonly FieldTyping typing;

    [Authored]
    private string text = "";

    private float scroll;

    public TextField()
    {
        LateFrameOrder = WidgetOrder.Display;
        typing = new FieldTyping(TakeChange, End);
    }

    public string Text
    {
        get => text;
        // Goes through the helper rather than the field, so that limit and validator are passed
        // along; the field itself is written in TakeChange.
        set => typing.Replace(value ?? "", MaxLength, Validator);
    }

    public bool HasFocus => typing.HasFocus;

    public string SelectedText => editor.SelectedText;

    private TextEditor editor => typing.Editor;

    private string Composition => typing.Composition;

    public void Focus() => WidgetInput.Selected = SceneObject;

    protected override void OnCreate()
    {
        // Hands over the authored text before any frame runs. The left pivot matters to the late
        // frame, which places the label by its left edge.
        typing.Begin(text);
        (Label.Markup, Label.Pivot) = (Markup.None, Pivot.Left);
    }

    protected override void OnDisabled()
    {
        if (HasFocus)
            OnSelect(false);
        if (WidgetInput.Selected == SceneObject)
            WidgetInput.Selected = null;
    }

    /// <summary>
    /// While the camera does not accept the object, the helper is told not to type, though the
    /// focus stays.
    /// </summary>
    protected override void OnFrame() => typing.Type(HasFocus && WidgetCamera.Accepts(SceneObject), IsPassword, MaxLength, Validator);

    protected override void OnLateFrame()
    {
        // The label comes first, as all positions below are measured on its layout; null means
        // that the text shown still holds.
        if (typing.Reshown(IsPassword) is { } shown)
            Label.Text = shown;
        Placeholder?.Enabled = Label.Text.Length == 0;

        var view = Viewport.ClipArea;
        // The composed text stands in the label at the caret, so the visible caret comes after it.
        var caretX = XOf(editor.Caret + Composition.Length);
        // Leaves room for the caret's own width at the end of the text: a view of 200 and a caret
        // of 2 give 198.
        var room = MathF.Max(0f, view.Width - Caret.Size.X);
        scroll = HasFocus ? TextEditor.ScrollToCaret(scroll, caretX, XOf(Label.Text.Length), room) : 0f;
        // With the view starting at -100 and a scroll of 30, the text starts at -130, and a caret
        // at 150 in the text shows at 20.
        var left = view.XMin - scroll;
        Label.Transform.MoveInPlane(new Vector2(left, view.Center.Y));

        var (bottom, height) = (Label.Area.YMin, Label.Area.Height);
        Caret.Enabled = typing.CaretShown;
        Caret.Area = new Rect(left + caretX, bottom, Caret.Size.X, height);
        ShowHighlight(left, bottom, height, caretX);
    }

    private void ShowHighlight(float left, float bottom, float height, float caretX)
    {
        Highlight.Enabled = HasFocus && (editor.HasSelection || Composition.Length > 0);
        if (Composition.Length > 0)
        {
            // The underline is as thick as the caret is wide.
            Highlight.Area = Rect.FromEdges(left + XOf(editor.Caret), bottom, left + caretX, bottom + Caret.Size.X);
            if (WidgetCamera.ForLayer(SceneObject.Layer) is { } eye)
                Keyboard.CompositionPosition = eye.Camera.WorldToScreenPoint(Viewport.Transform.TransformPoint(Highlight.Area.Min));
        }
        else if (Highlight.Enabled)
            Highlight.Area = Rect.FromEdges(left + XOf(editor.SelectionStart), bottom, left + XOf(editor.SelectionEnd), bottom + height);
    }

    private float XOf(int index) => Label.Layout.CaretPosition(index).X;

    private void TakeChange(string edited) => Changed.Invoke(text = edited);

    private void End(Key key)
    {
        // Escape gives up the selection without submitting; other keys that end up here submit and
        // leave the selection alone.
        if (key == Key.Escape)
            WidgetInput.Selected = null;
        else
            Submitted.Invoke(text);
    }

    private int IndexUnder(WidgetPointer pointer) =>
        Label.Layout.IndexAt(new Vector2(pointer.PositionIn(Viewport.Transform).X - Label.Area.XMin, 0f));

    private void OnSelect(bool isSelected)
    {
        typing.SetFocus(isSelected && Enabled);
        // Without a touch the focus came by key or code, so the whole text is selected; a press
        // has already placed the caret.
        if (HasFocus && WidgetInput.CurrentTouch is null)
            editor.SelectAll();
    }

    private void OnLeftPress(bool isDown)
    {
        if (!isDown || !Enabled || WidgetInput.CurrentTouch is not { } pointer)
            return;
        // Must run before Focus: Shift extends the selection only if the field had the focus
        // before this press.
        editor.MoveTo(IndexUnder(pointer), extend: HasFocus && Keyboard.Shift);
        typing.Moved();
        Focus();
    }

    private void OnDrag()
    {
        if (HasFocus && WidgetInput.CurrentTouch is { IsPrimary: true } pointer)
            editor.MoveTo(IndexUnder(pointer), extend: true);
    }

    private void OnDoubleClick() => typing.SelectWord(IsPassword);
}
