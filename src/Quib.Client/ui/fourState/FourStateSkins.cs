namespace fhw.core.ui;

/// <summary>Shows the state of the button on its object, from the moment it is enabled.</summary>
public abstract class FourStateSkin<TButton> : Behaviour
    where TButton : FourStateButton
{
    protected TButton button = null!;

    protected override void OnCreate() => this.GetComponentOrThrow(out button);

    protected override void OnEnabled() => apply(button.State);

    protected override void OnFrame() => apply(button.State);

    protected abstract void apply(ButtonStates state);

    protected static void showOnly(SceneObject? shown, params ReadOnlySpan<SceneObject?> looks)
    {
        foreach (var look in looks)
            look?.SetActive(look == shown);
    }

    protected static SceneObject? lookOf(ButtonStates state, params ReadOnlySpan<SceneObject?> upOverDownDisabled) =>
        upOverDownDisabled[(int)state];
}

/// <summary>Has one child for each state.</summary>
public class FourStateAsFourObjects : FourStateSkin<FourStateButton>
{
    [Authored(Optional = true)]
    public SceneObject? up,
        over,
        down,
        disabled;

    /// <summary>Set when an apply switched a look; the frame step clears it and calls <see cref="update"/>.</summary>
    protected bool stateChanged;

    protected override void OnEnabled() => frameStep();

    protected override void OnFrame() => frameStep();

    private void frameStep()
    {
        apply(button.State);
        if (!stateChanged)
            return;
        stateChanged = false;
        update();
    }

    /// <summary>Runs in a frame whose state switched a look, after the switch.</summary>
    protected virtual void update() { }

    /// <summary>Runs right after <paramref name="look"/> was switched on or off.</summary>
    protected virtual void postSetActive(SceneObject look, bool active) { }

    protected override void apply(ButtonStates state)
    {
        var shown = lookOf(state, up, over, down, disabled);
        foreach (var look in (ReadOnlySpan<SceneObject?>)[disabled, down, over, up])
        {
            if (look is not { Exists: true } || look.ActiveSelf == (look == shown))
                continue;
            look.SetActive(look == shown);
            stateChanged = true;
            postSetActive(look, look == shown);
        }
    }
}

/// <summary>Also moves the label while the button is down.</summary>
public class FourStateAsFourObjectsWithTextOffset : FourStateAsFourObjects
{
    [Authored]
    public Transform text = null!;

    [Authored]
    public Vector3 textDownOffset;

    protected override void apply(ButtonStates state)
    {
        text.LocalPosition = state == ButtonStates.Down ? textDownOffset : Vector3.Zero;
        base.apply(state);
    }
}

/// <summary>Sets the animator flag that is named like the state. The animator starts in the up look by itself.</summary>
public sealed class FourStateAsAnimator : FourStateSkin<FourStateButton>
{
    public const string ClickTrigger = "Click";

    private ButtonStates cachedState;

    protected override void OnCreate()
    {
        base.OnCreate();
        button.AddListener<ButtonClickedEvent>(onClicked);
    }

    protected override void apply(ButtonStates state)
    {
        if (state == cachedState)
            return;
        cachedState = state;
        foreach (var each in Enum.GetValues<ButtonStates>())
            this.GetComponentOrThrow<Animator>().SetBool(each.ToString(), each == state);
    }

    private void onClicked(ButtonClickedEvent click)
    {
        if (click.Press.IsPrimaryPress())
            this.GetComponentOrThrow<Animator>().SetTrigger(ClickTrigger);
    }
}

/// <summary>Has one child for each state of a toggle that is on, and of one that is off.</summary>
public class ToggleAsEightObjects : FourStateSkin<FourStateToggleButton>
{
    [Authored(Optional = true)]
    public SceneObject? disabledSelected,
        downSelected,
        overSelected,
        upSelected;

    [Authored(Optional = true)]
    public SceneObject? disabledUnselected,
        downUnselected,
        overUnselected,
        upUnselected;

    protected override void apply(ButtonStates state)
    {
        var shown = button.Selected
            ? lookOf(state, upSelected, overSelected, downSelected, disabledSelected)
            : lookOf(state, upUnselected, overUnselected, downUnselected, disabledUnselected);
        showOnly(
            shown,
            disabledUnselected,
            downUnselected,
            overUnselected,
            upUnselected,
            disabledSelected,
            downSelected,
            overSelected,
            upSelected
        );
    }
}

/// <summary>Shows a toggle through one of two inner buttons, which have skins of their own.</summary>
public class ToggleAsTwoFourStates : FourStateSkin<FourStateToggleButton>
{
    [Authored(Optional = true)]
    public FourStateButton? selectedButton,
        unselectedButton;

    protected override void apply(ButtonStates state)
    {
        mirror(selectedButton, button.Selected, state);
        mirror(unselectedButton, !button.Selected, state);
    }

    private static void mirror(FourStateButton? inner, bool shown, ButtonStates state)
    {
        if (inner is null)
            return;
        inner.SetButtonEnabled(shown && state != ButtonStates.Disabled);
        inner.SetIsOver(state is ButtonStates.Over or ButtonStates.Down);
        inner.SetIsDown(state == ButtonStates.Down);
        inner.SceneObject.SetActive(shown);
    }
}
