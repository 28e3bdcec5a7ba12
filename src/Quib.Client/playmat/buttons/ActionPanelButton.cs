/*
 * Shows one playmat action as an icon with a label and hands that action to a callback when
 * clicked. Initialize supplies the label, action and callback; OnClick reads the last two. The
 * layout follows Expanded alone, whose handler, attached on creation and detached on destruction,
 * switches the label, click area and animation roots together.
 */
namespace jux.playmat;

/// <summary>
/// A button of the playmat's action panel: the icon of one playmat action, with its label beside it while expanded; contracted, only
/// the icon shows and takes clicks.
/// </summary>
public sealed class ActionPanelButton : Behaviour
{
    [Authored]
    public SceneObject Background = null!;

    [Authored]
    public SpriteWidget Icon = null!;

    [Authored]
    public SpriteWidget LabelBackground = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    [Authored]
    public BoxCollider ExpandedColliderTemplate = null!;

    [Authored]
    public BoxCollider ContractedColliderTemplate = null!;

    [Authored(Optional = true)]
    public SceneObject? ExpandedAnimationRoot_Optional;

    [Authored(Optional = true)]
    public SceneObject? ContractedAnimationRoot_Optional;

    public Prop<bool> Expanded = new(true);

    private Action<PlaymatActionData>? whenClicked;
    private PlaymatActionData? current;

    public PlaymatActionData? action
    {
        get => current;
        set
        {
            // Null clears the action but leaves the last icon showing, and OnClick then does
            // nothing.
            current = value;
            if (value is not null)
                Icon.SpriteName = PlaymatActionData.IconSpriteName(value);
        }
    }

    public void Initialize(string labelText, PlaymatActionData action, Action<PlaymatActionData> whenClicked)
    {
        this.whenClicked = whenClicked;
        Label.Text = labelText;
        // Set through the property, not the field, so that the icon changes too.
        this.action = action;
    }

    protected override void OnCreate() => Expanded.AddValueChangedHandler(handleExpandedValueChange);

    /// <summary>
    /// Expanded may never change from its initial value, so its handler is run here once to bring
    /// the authored parts in line.
    /// </summary>
    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed()
    {
        Expanded.RemoveValueChangedHandler(handleExpandedValueChange);
        whenClicked = null;
    }

    public void OnClick()
    {
        if (current is not null)
            whenClicked?.Invoke(current);
    }

    private void handleExpandedValueChange(object? sender, ValueChangeEventArgs<bool> e)
    {
        var expanded = e.NewValue;
        Label.SceneObject.SetActive(expanded);
        LabelBackground.SceneObject.SetActive(expanded);
        // The templates only lend their centre and size; the collider resized is the one on this
        // button's own object.
        var shape = expanded ? ExpandedColliderTemplate : ContractedColliderTemplate;
        if (GetComponent<BoxCollider>() is { } collider)
            (collider.Center, collider.Size) = (shape.Center, shape.Size);
        ExpandedAnimationRoot_Optional?.SetActive(expanded);
        ContractedAnimationRoot_Optional?.SetActive(!expanded);
    }
}
