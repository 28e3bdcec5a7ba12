/*
 * Runs a drop-down choice: a click builds a button for each text in the menu panel, and clicking
 * one of them closes the menu and stores its text. The list of built buttons doubles as the open
 * state, so opening fills it and closing empties it. Losing the selection to something outside the
 * menu closes it too. The caption is copied from the stored text in the late frame.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Opens a menu of texts under its collider, or over it in the lower half of the screen, and shows the chosen one.</summary>
public class PopupList : Behaviour
{
    [Authored]
    public List<string> Items = [];

    [Authored]
    public Label Caption = null!;

    /// <summary>An inactive child in front of everything else, which receives the items.</summary>
    [Authored]
    public Panel Menu = null!;

    /// <summary>A child of the menu; it is given the items' height.</summary>
    [Authored]
    public Widget MenuBackground = null!;

    /// <summary>A button with a label somewhere below it and its origin at its centre.</summary>
    [Authored]
    public ButtonBase ItemTemplate = null!;

    [Authored]
    public float Padding = 4f;

    /// <summary>Raised for changes by code too.</summary>
    [Authored]
    public WiredEvent<string> SelectionChanged = new();

    private readonly List<ButtonBase> buttons = [];

    [Authored]
    private string selection = "";

    public string Selection
    {
        get => selection;
        set
        {
            // The field is assigned before the event goes out, so listeners that read the property
            // see the new text.
            if (value != selection)
                SelectionChanged.Invoke(selection = value);
        }
    }

    public bool IsOpen => buttons.Count > 0;

    public void Open()
    {
        if (IsOpen || Items.Count == 0)
            return;

        var itemHeight = WidgetTools.BoundsOf(ItemTemplate.Transform).Size.Y;
        var height = Items.Count * itemHeight + 2f * Padding;
        var face = WidgetTools.BoundsOf(Transform);
        // Without a camera for the layer the comparison with null is false, and the menu opens
        // downwards.
        var above = WidgetCamera.ForLayer(SceneObject.Layer)?.Camera.WorldToViewportPoint(Transform.Position).Y < 0.5f;
        // The menu hangs down from its origin, so above the collider it is lifted by its whole
        // height.
        Menu.Transform.MoveInPlane(new Vector2(face.Center.X, above ? face.Max.Y + height : face.Min.Y));
        Menu.Isolated = true;
        Menu.SceneObject.SetActive(true);
        MenuBackground.Area = MenuBackground.Area with { Y = -height, Height = height };

        foreach (var item in Items)
        {
            var button = WidgetTools.AddChild(Menu.SceneObject, ItemTemplate);
            // The count is that of the buttons added so far: with items 20 high and a padding of
            // 4, the centres lie at -14, -34, -54.
            button.Transform.MoveInPlane(new Vector2(0f, -Padding - (buttons.Count + 0.5f) * itemHeight));
            button.SceneObject.SetActive(true);
            button.GetComponentInChildren<Label>()?.Text = item;
            button.Clicked.AddListener(() => Choose(item));
            buttons.Add(button);
        }
        WidgetInput.Selected = SceneObject;
    }

    public void Close()
    {
        buttons.ForEach(button => button.SceneObject.Destroy());
        buttons.Clear();
        Menu.SceneObject.SetActive(false);
    }

    protected override void OnEnabled() => OnLateFrame();

    protected override void OnLateFrame() => Caption.Text = selection;

    protected override void OnDisabled()
    {
        if (IsOpen)
            Close();
    }

    private void Choose(string item)
    {
        Close();
        Selection = item;
    }

    private void OnLeftClick()
    {
        if (IsOpen)
            Close();
        else if (Enabled)
            Open();
    }

    private void OnSelect(bool isSelected)
    {
        if (isSelected || !IsOpen)
            return;
        // A press inside the menu moves the selection before the click arrives; taking it back
        // keeps the pressed item from being destroyed.
        if (WidgetInput.CurrentTouch?.Pressed?.Transform.IsChildOf(Menu.Transform) == true)
            WidgetInput.Selected = SceneObject;
        else
            Close();
    }

    /// <summary>
    /// A selection that is not among the items has index -1, so either arrow leads to the first
    /// item.
    /// </summary>
    private void OnKey(Key key)
    {
        if (IsOpen && key == Key.Escape)
            Close();
        else if (IsOpen && key is Key.Up or Key.Down)
            Selection = Items[Math.Clamp(Items.IndexOf(selection) + (key == Key.Up ? -1 : 1), 0, Items.Count - 1)];
    }
}
