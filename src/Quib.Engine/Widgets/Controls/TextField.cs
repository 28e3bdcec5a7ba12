using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>
/// One line of editable text. The label, the caret and the highlight are children of the viewport, in whose clip range the text scrolls.
/// </summary>
public class TextField : Behaviour
{
    private const float BlinkSeconds = 1f;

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

    private readonly TextEditor editor = new();

    [Authored]
    private string text = "";

    private int focusFrame;
    private float lastEditTime;
    private float scroll;
    private bool composedLastFrame;
    private (string Text, string Composition, int Caret, bool Masked) shown;

    public TextField() => LateFrameOrder = WidgetOrder.Display;

    public string Text
    {
        get => text;
        set
        {
            Editor.Text = value ?? "";
            TakeEditedText();
        }
    }

    public bool HasFocus { get; private set; }

    public string SelectedText => Editor.SelectedText;

    private TextEditor Editor
    {
        get
        {
            (editor.MaxLength, editor.Validator) = (MaxLength, Validator);
            return editor;
        }
    }

    private string Composition => HasFocus ? Keyboard.Composition : "";

    public void Focus() => WidgetInput.Selected = SceneObject;

    protected override void OnCreate()
    {
        editor.Text = text;
        (Label.Markup, Label.Pivot) = (Markup.None, Pivot.Left);
    }

    protected override void OnDisabled()
    {
        if (HasFocus)
            OnSelect(false);
        if (WidgetInput.Selected == SceneObject)
            WidgetInput.Selected = null;
    }

    protected override void OnFrame()
    {
        // Keys that an input method is using are not ours, nor is the key that brought the focus here.
        var composing = composedLastFrame;
        composedLastFrame = Composition.Length > 0;
        if (!HasFocus || Clock.Frame == focusFrame || !WidgetCamera.Accepts(SceneObject))
            return;

        foreach (var stroke in Keyboard.Strokes)
        {
            if (!HasFocus || (composing && stroke.Text is null))
                continue;
            if (Editor.Apply(stroke, IsPassword))
                TakeEditedText();
            else if (stroke.Key is Key.Return or Key.KeypadEnter)
                Submitted.Invoke(text);
            else if (stroke.Key is Key.Escape)
                WidgetInput.Selected = null;
        }
    }

    protected override void OnLateFrame()
    {
        if (shown != (text, Composition, editor.Caret, IsPassword))
        {
            shown = (text, Composition, editor.Caret, IsPassword);
            Label.Text = editor.Shown(Composition, IsPassword);
        }
        Placeholder?.Enabled = Label.Text.Length == 0;

        var view = Viewport.ClipArea;
        var caretX = XOf(editor.Caret + Composition.Length);
        var room = MathF.Max(0f, view.Width - Caret.Size.X);
        scroll = HasFocus ? TextEditor.ScrollToCaret(scroll, caretX, XOf(Label.Text.Length), room) : 0f;
        var left = view.XMin - scroll;
        Label.Transform.MoveInPlane(new Vector2(left, view.Center.Y));

        var (bottom, height) = (Label.Area.YMin, Label.Area.Height);
        Caret.Enabled = HasFocus && (Clock.UnscaledTime - lastEditTime) % BlinkSeconds < BlinkSeconds / 2f;
        Caret.Area = new Rect(left + caretX, bottom, Caret.Size.X, height);
        ShowHighlight(left, bottom, height, caretX);
    }

    private void ShowHighlight(float left, float bottom, float height, float caretX)
    {
        Highlight.Enabled = HasFocus && (editor.HasSelection || Composition.Length > 0);
        if (Composition.Length > 0)
        {
            Highlight.Area = Rect.FromEdges(left + XOf(editor.Caret), bottom, left + caretX, bottom + Caret.Size.X);
            if (WidgetCamera.ForLayer(SceneObject.Layer) is { } eye)
                Keyboard.CompositionPosition = eye.Camera.WorldToScreenPoint(Viewport.Transform.TransformPoint(Highlight.Area.Min));
        }
        else if (Highlight.Enabled)
            Highlight.Area = Rect.FromEdges(left + XOf(editor.SelectionStart), bottom, left + XOf(editor.SelectionEnd), bottom + height);
    }

    private float XOf(int index) => Label.Layout.CaretPosition(index).X;

    private void TakeEditedText()
    {
        lastEditTime = Clock.UnscaledTime;
        if (editor.Text != text)
            Changed.Invoke(text = editor.Text);
    }

    private int IndexUnder(WidgetPointer pointer) =>
        Label.Layout.IndexAt(new Vector2(pointer.PositionIn(Viewport.Transform).X - Label.Area.XMin, 0f));

    private void OnSelect(bool isSelected)
    {
        Keyboard.IsComposing = HasFocus = isSelected && Enabled;
        (focusFrame, lastEditTime) = (Clock.Frame, Clock.UnscaledTime);
        if (HasFocus && WidgetInput.CurrentTouch is null)
            editor.SelectAll();
    }

    private void OnLeftPress(bool isDown)
    {
        if (!isDown || !Enabled || WidgetInput.CurrentTouch is not { } pointer)
            return;
        editor.MoveTo(IndexUnder(pointer), extend: HasFocus && Keyboard.Shift);
        lastEditTime = Clock.UnscaledTime;
        Focus();
    }

    private void OnDrag()
    {
        if (HasFocus && WidgetInput.CurrentTouch is { IsPrimary: true } pointer)
            editor.MoveTo(IndexUnder(pointer), extend: true);
    }

    private void OnDoubleClick()
    {
        if (IsPassword)
            editor.SelectAll();
        else
            editor.SelectWordAt(editor.Caret);
    }
}
