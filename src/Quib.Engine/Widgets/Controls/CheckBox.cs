using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// An on/off control; those that share a radio root form a group with one box checked. Every change, by code too, and the state at the
/// start are reported through <see cref="StateChanged"/> and the message <c>OnActivate</c>.
/// </summary>
public class CheckBox : Behaviour
{
    private static readonly List<CheckBox> live = [];

    [Authored]
    public bool StartsChecked;

    [Authored(Optional = true)]
    public Widget? CheckMark;

    [Authored(Optional = true)]
    public Transform? RadioRoot;

    /// <summary>Lets the checked box of a radio group be unchecked.</summary>
    [Authored]
    public bool OptionCanBeNone;

    /// <summary>Hears the message instead of the box's own object.</summary>
    [Authored(Optional = true)]
    public SceneObject? Receiver;

    [Authored]
    public string Message = WidgetMessages.Activate;

    [Authored]
    public SceneObject[] ShownWhileChecked = [];

    [Authored]
    public SceneObject[] HiddenWhileChecked = [];

    [Authored]
    public WiredEvent<bool> StateChanged = new();

    /// <summary>Raised after <see cref="StateChanged"/> when the player made the change.</summary>
    [Authored]
    public WiredEvent<bool> ChangedByClick = new();

    private bool? state;
    private bool started;

    /// <summary>Before the start, setting it only chooses the state that is reported then.</summary>
    public bool IsChecked
    {
        get => state ?? StartsChecked;
        set
        {
            if (value != IsChecked && (value || RadioRoot is null || OptionCanBeNone || !started))
                Set(value);
        }
    }

    protected override void OnCreate()
    {
        live.Add(this);
        CheckMark?.Enabled = IsChecked;
    }

    protected override void OnStart()
    {
        started = true;
        Set(IsChecked);
    }

    protected override void OnDestroyed() => live.Remove(this);

    private void OnLeftClick()
    {
        var before = IsChecked;
        if (Enabled)
            IsChecked = !before;
        if (IsChecked != before)
            ChangedByClick.Invoke(IsChecked);
    }

    private void Set(bool isChecked)
    {
        if (isChecked && RadioRoot is not null)
            foreach (var other in live.FindAll(box => box != this && box.RadioRoot == RadioRoot && box.IsChecked))
                other.Set(false);

        state = isChecked;
        CheckMark?.Enabled = isChecked;
        if (!started)
            return;

        foreach (var hidden in isChecked ? HiddenWhileChecked : ShownWhileChecked)
            hidden.SetActive(false);
        foreach (var shown in isChecked ? ShownWhileChecked : HiddenWhileChecked)
            shown.SetActive(true);
        StateChanged.Invoke(isChecked);
        (Receiver ?? SceneObject).SendMessage(Message, isChecked);
    }
}
