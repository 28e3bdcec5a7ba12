/*
 * Joins two buttons, one for each value of selected, and a label into one toggle. The setters
 * store a value and call updateDisplay, which pushes text, visibility, enabling and styles to the
 * buttons and the label. In the other direction, listeners added in OnStart turn clicks and state
 * changes of these parts into changes of selected and into events of the toggle itself. Before
 * OnCreate the setters store without touching the display, and OnStart then applies what they
 * stored. The last known state is kept in reportedState, which both answers reads and filters out
 * repeated events.
 */
namespace fhw.core.ui;

/// <summary>An on/off button made of two mesh buttons, of which one shows at a time, and a label that can be clicked too.</summary>
public class ToggleButton : Behaviour, IFHWButton
{
    public const string SelectedPath = "Selected";
    public const string UnselectedPath = "Unselected";
    public const string LabelPath = "Label";

    /// <summary>A template. Without one, the button is the child at <see cref="SelectedPath"/>.</summary>
    [Authored(Optional = true)]
    public SceneObject? SelectedButton;

    /// <summary>A template. Without one, the button is the child at <see cref="UnselectedPath"/>.</summary>
    [Authored(Optional = true)]
    public SceneObject? UnselectedButton;

    [Authored]
    private string? text = "";

    [Authored]
    private TextResponsibility managedLabels;

    [Authored]
    private bool show = true;

    [Authored]
    private bool buttonEnabled = true;

    [Authored]
    private bool selected = true;

    [Authored(Optional = true)]
    private ITextRenderer? label;

    private IFHWButton? _selectedButton;
    private IFHWButton? _unselectedButton;
    /// <summary>
    /// Null until ToggleState is first read or onButtonStateChanged first runs. After that only
    /// onButtonStateChanged replaces it.
    /// </summary>
    private ToggleButtonStates? reportedState;
    /// <summary>
    /// Negative infinity keeps the first click from counting as the second half of a double click:
    /// no time is less than it, even with the duration added.
    /// </summary>
    private float lastClickUnscaledTime = float.NegativeInfinity;
    private bool isCreated;

    /// <summary>Whose texts and styles the toggle writes.</summary>
    public enum TextResponsibility
    {
        All,
        SelfOnly,
    }

    public bool Selected
    {
        get => selected;
        set
        {
            if (selected == value)
                return;

            // Stored before the event, so a listener reads the new value. The buttons, and a
            // ToggleState that was already reported, still show the old one until updateDisplay
            // runs.
            selected = value;
            this.DispatchEvent(new SelectedChanged(this));
            updateDisplay();
        }
    }

    public bool Show
    {
        get => show;
        set => change(ref show, value);
    }

    public bool ButtonEnabled
    {
        get => buttonEnabled;
        set => change(ref buttonEnabled, value);
    }

    public string? Text
    {
        get => text;
        set => change(ref text, value);
    }

    public TextResponsibility ManagedLabels
    {
        get => managedLabels;
        set => change(ref managedLabels, value);
    }

    [Authored(Optional = true)]
    public string? SelectedUpStyleOverride
    {
        get;
        // Like the other style overrides, null or empty means none: the button then keeps the
        // style it holds at that moment.
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? SelectedOverStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? SelectedDownStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? SelectedDisabledStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? UnselectedUpStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? UnselectedOverStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? UnselectedDownStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    [Authored(Optional = true)]
    public string? UnselectedDisabledStyleOverride
    {
        get;
        set => change(ref field, value);
    }

    /// <summary>Unless set, the child at <see cref="LabelPath"/>, if there is one.</summary>
    public ITextRenderer? Label
    {
        // A child found by path is cached in the field; while there is none, each read searches
        // again.
        get => label = label.OrNull() ?? SceneObject?.Transform.GetComponentInterfaceByPathOrSilence<ITextRenderer>(LabelPath);
        set
        {
            if (isCreated)
            {
                // Goes through the property, so that a label found by path loses its listener as
                // well. Before OnCreate there is nothing to move.
                Label?.Transform.RemoveListener<MouseClickEvent>(onLabelClicked);
                value?.Transform.AddListener<MouseClickEvent>(onLabelClicked);
            }

            change(ref label, value);
        }
    }

    /// <summary>
    /// The larger value on each axis, so the size does not jump when the toggle flips: buttons of 4
    /// by 1 and 3 by 2 give 4 by 2.
    /// </summary>
    public Vector3 Size => Vector3.Max(selectedButton.Size, unselectedButton.Size);

    public ToggleButtonStates ToggleState => reportedState ??= gatherState();

    /// <summary>
    /// Drops the selected half of the state: UnselectedDown is 6, and 6 % 4 = 2, the same as for
    /// SelectedDown. This relies on both halves of ToggleButtonStates following the order of
    /// ButtonStates.
    /// </summary>
    public ButtonStates State => (ButtonStates)((int)ToggleState % (int)ToggleButtonStates.UnselectedUp);

    /// <summary>
    /// Made or looked up on first read, which may come before OnStart, for example through Size.
    /// </summary>
    protected IFHWButton selectedButton => _selectedButton ??= obtain(SelectedButton, SelectedPath);

    protected IFHWButton unselectedButton => _unselectedButton ??= obtain(UnselectedButton, UnselectedPath);

    private IFHWButton visibleButton => selected ? selectedButton : unselectedButton;

    public void SetButtonEnabled(bool enabled) => ButtonEnabled = enabled;

    /// <summary>
    /// Changes nothing here itself; the flip happens when the button's ButtonClicked reaches
    /// onButtonClicked.
    /// </summary>
    public void Click() => visibleButton.Click();

    protected override void OnCreate() => isCreated = true;

    protected override void OnStart()
    {
        // Listeners are attached before the first updateDisplay, so state changes that it causes
        // in the buttons are noticed.
        foreach (var button in (IFHWButton[])[selectedButton, unselectedButton])
        {
            button.AddListener<ButtonStateChanged>(onButtonStateChanged);
            button.AddListener<ButtonClicked>(onButtonClicked);
            button.AddListener<DisabledButtonClicked>(onDisabledButtonClicked);
        }

        Label?.Transform.AddListener<MouseClickEvent>(onLabelClicked);
        updateDisplay();
    }

    protected override void OnDestroyed()
    {
        // Reads the fields and not the properties, which would create or look up a missing button
        // while the toggle is being destroyed. The same goes for the label below.
        foreach (var button in (IFHWButton?[])[_selectedButton, _unselectedButton])
        {
            button.RemoveListener<ButtonStateChanged>(onButtonStateChanged);
            button.RemoveListener<ButtonClicked>(onButtonClicked);
            button.RemoveListener<DisabledButtonClicked>(onDisabledButtonClicked);
        }

        label?.Transform.RemoveListener<MouseClickEvent>(onLabelClicked);
    }

    private static string? orElse(string? style, string? own) => string.IsNullOrEmpty(style) ? own : style;

    /// <summary>
    /// An instantiated template must carry an IFHWButton; if it does not, this throws instead of
    /// falling back to the child.
    /// </summary>
    private IFHWButton obtain(SceneObject? template, string path) =>
        template.InstantiateAndZero(Transform)?.GetComponentInterfaceOrThrow<IFHWButton>()
        ?? Transform.GetComponentInterfaceByPathOrThrow<IFHWButton>(path);

    /// <summary>
    /// Setting an equal value costs no update. The field is written through the reference first,
    /// because updateDisplay reads it from there.
    /// </summary>
    private void change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        updateDisplay();
    }

    private void updateDisplay()
    {
        // Going on would create the buttons too early.
        if (!isCreated)
            return;

        Label?.Show = show;
        Label?.Text = text;
        // The hidden button gets its text and styles too, so it is ready when the toggle flips.
        present(
            selectedButton,
            selected,
            SelectedUpStyleOverride,
            SelectedOverStyleOverride,
            SelectedDownStyleOverride,
            SelectedDisabledStyleOverride
        );
        present(
            unselectedButton,
            !selected,
            UnselectedUpStyleOverride,
            UnselectedOverStyleOverride,
            UnselectedDownStyleOverride,
            UnselectedDisabledStyleOverride
        );

        // A disabled toggle that is flipped changes its state although neither button does.
        onButtonStateChanged();
    }

    private void present(IFHWButton button, bool isCurrent, string? up, string? over, string? down, string? disabled)
    {
        button.Show = show && isCurrent;
        // The button that is not current is disabled as well as hidden.
        button.SetButtonEnabled(buttonEnabled && isCurrent);
        // With SelfOnly the buttons keep their own texts and styles, while showing and enabling
        // still apply. The label's text has been written in either case.
        if (managedLabels == TextResponsibility.SelfOnly)
            return;

        button.Text = text;
        if (button is not IStyleableButton styled)
            return;

        styled.UpStyleOverride = orElse(up, styled.UpStyleOverride);
        styled.OverStyleOverride = orElse(over, styled.OverStyleOverride);
        styled.DownStyleOverride = orElse(down, styled.DownStyleOverride);
        styled.DisabledStyleOverride = orElse(disabled, styled.DisabledStyleOverride);
    }

    /// <summary>
    /// Adds the visible button's state to the first value of its half: state 2 gives 0 + 2 =
    /// SelectedDown when selected, and 4 + 2 = UnselectedDown when not.
    /// </summary>
    private ToggleButtonStates gatherState() =>
        (selected ? ToggleButtonStates.SelectedUp : ToggleButtonStates.UnselectedUp) + (int)visibleButton.State;

    private void onButtonStateChanged()
    {
        if (reportedState == gatherState())
            return;

        // Stored before the event, so a listener that reads ToggleState gets the new state.
        reportedState = gatherState();
        this.DispatchEvent(new ButtonStateChanged(this));
    }

    private void onButtonClicked(ButtonClicked evt)
    {
        // The clicked button decides the value: the unselected one selects, the selected one
        // unselects. SelectedChanged therefore goes out before the click is reported.
        Selected = evt.Button == unselectedButton;
        reportClick(evt is ButtonDoubleClicked);
    }

    private void onDisabledButtonClicked() => this.DispatchEvent(new DisabledButtonClicked(this));

    private void onLabelClicked(MouseClickEvent evt)
    {
        if (evt.Button != MouseButton.Left)
            return;

        // The label belongs to neither button, so the click inverts the current value.
        Selected = !Selected;
        reportClick(evt is DoubleClickEvent);
    }

    private void reportClick(bool isDouble)
    {
        // The two clicks of a double click land on different buttons, so the mouse manager never sees it as one.
        isDouble |= Clock.UnscaledTime < lastClickUnscaledTime + MouseManager.DoubleClickDuration;
        this.DispatchEvent(isDouble ? new ButtonDoubleClicked(this) : new ButtonClicked(this));
        // Sent on the Transform too, so that code listening there for mouse events hears of clicks
        // on the toggle's parts.
        Transform.DispatchEvent(
            isDouble ? new DoubleClickEvent(Transform, MouseButton.Left) : new MouseClickEvent(Transform, MouseButton.Left)
        );
        // Kept after a double click as well, so a quick third click counts as double again.
        // Unscaled time makes this independent of the game's speed.
        lastClickUnscaledTime = Clock.UnscaledTime;
    }

    /// <summary>The toggle was switched, by a click or by code.</summary>
    public sealed class SelectedChanged(ToggleButton button) : FHWEvent
    {
        public ToggleButton Button => button;
    }
}
