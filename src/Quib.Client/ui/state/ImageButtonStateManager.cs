namespace jux.ui;

/// <summary>Switches a button, and has it say why while it is disabled.</summary>
public sealed class ImageButtonStateManager : Behaviour
{
    /// <summary>Without one, the button on its own object.</summary>
    [Authored(Optional = true)]
    public ImageButton? Button;

    [Authored]
    public bool StartState = true;

    [Authored, TextKey]
    public string DisabledTooltipText = "";

    private SceneObject? placeholderColliderObj;

    [NotCopied]
    public bool State
    {
        get;
        set
        {
            if (value != field)
                apply(field = value);
        }
    } = true;

    public void SetEnabled() => State = true;

    public void SetDisabled() => State = false;

    protected override void OnStart() => apply(State = StartState);

    private void apply(bool isEnabled)
    {
        Button ??= RequireComponent<ImageButton>();
        Button.IsEnabled = isEnabled;
        if (isEnabled)
        {
            placeholderColliderObj?.Destroy();
            placeholderColliderObj = null;
        }
        else
            placeholderColliderObj ??= Button.AddStandIn().With(new BasicStringUITooltipReceiver { TooltipText = DisabledTooltipText });
    }
}
