namespace jux.playmat;

/// <summary>
/// A small button of the playmat that generic button code can show, label and click. Showing and enabling are one thing: a hidden button
/// leaves the grid of the playmat's buttons, which closes the gap at once.
/// </summary>
public class PlaymatButton : Behaviour, IFHWButton
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public ImageButton button = null!;

    [Authored(Optional = true)]
    public WidgetGrid? grid;

    public virtual bool Show
    {
        get => ButtonEnabled;
        set => SetButtonEnabled(value);
    }

    public virtual string? Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public virtual Vector3 Size => Vector3.One;

    public virtual ButtonStates State => ButtonStates.Up;

    public virtual bool ButtonEnabled => SceneObject.ActiveInHierarchy;

    public virtual void SetButtonEnabled(bool enabled)
    {
        SceneObject.SetActive(enabled);
        grid?.Reposition();
    }

    public void SetShow(bool show) => Show = show;

    public void SetText(string? text) => Text = text;

    public void Click() => OnClick();

    public virtual void OnClick() => this.DispatchEvent(new ButtonClicked(this));
}

/// <summary>
/// The playmat's cancel button. While cards are collected it sends its message to a receiver of the scene; otherwise a press only
/// reports the click.
/// </summary>
public sealed class PlaymatCancelButton : PlaymatButton
{
    /// <summary>The message that means nothing is to be sent.</summary>
    public const string NoMessage = "";
    public const string CollectMessage = "CollectCardsCancelled";

    [Authored(Optional = true)]
    public SceneObject? receiver;

    private SavedButtonState? savedState;

    public string message { get; private set; } = NoMessage;

    protected override void OnCreate()
    {
        label.Text = L.LT(ChoiceTexts.NextCancel);
        button.IsEnabled = false;
    }

    /// <param name="cancelable">Accepted for the callers' sake; collected cards can always be cancelled.</param>
    public void CollectCards(bool cancelable)
    {
        savedState = new SavedButtonState { enabled = button.IsEnabled };
        label.Text = L.LT(ChoiceTexts.NextCancel);
        message = CollectMessage;
    }

    public void UncollectCards()
    {
        if (savedState is not { } saved)
            return;
        message = NoMessage;
        button.IsEnabled = saved.enabled && !string.IsNullOrEmpty(label.Text);
        savedState = null;
    }

    /// <summary>The board is shown over the collected cards: the button keeps its state, provided it has a label.</summary>
    public void handleShowPlaymatClicked()
    {
        savedState = new SavedButtonState { enabled = button.IsEnabled };
        UncollectCards();
    }

    public override void OnClick()
    {
        if (message != NoMessage)
            receiver?.SendMessage(message);
        base.OnClick();
    }
}

/// <summary>
/// The playmat's continue button: it sends an ordered choice, reveals cards, or resumes a paused game, each by a message to a receiver
/// of the scene.
/// </summary>
public sealed class PlaymatContinueButton : PlaymatButton
{
    public const string NoMessage = PlaymatCancelButton.NoMessage;
    public const string SendOrderMessage = "SendSelectionOrder";
    public const string RevealMessage = "RevealCards";
    public const string ResumeMessage = "ResumeFromClientPause";

    [Authored(Optional = true)]
    public SceneObject? receiver;

    /// <summary>What a click sends; the reveal of a card sets it to nothing while it borrows the button.</summary>
    public string message { get; set; } = NoMessage;

    protected override void OnCreate()
    {
        label.Text = L.LT(ChoiceTexts.NextDone);
        SetButtonEnabled(false);
    }

    public void handleSelectionOrderComplete(bool readyForSend)
    {
        if (!readyForSend)
        {
            message = NoMessage;
            return;
        }
        SetButtonEnabled(true);
        label.Text = L.LT(ChoiceTexts.NextDone);
        message = SendOrderMessage;
    }

    public void RevealCards()
    {
        label.Text = L.LT(ChoiceTexts.NextDone);
        SetButtonEnabled(true);
        message = RevealMessage;
    }

    public void StartClientPauseEffect(string buttonText)
    {
        label.Text = L.LT(buttonText);
        SetButtonEnabled(true);
        message = ResumeMessage;
    }

    public void Disable()
    {
        message = NoMessage;
        SetButtonEnabled(false);
    }

    public override void OnClick()
    {
        if (message != NoMessage)
            receiver?.SendMessage(message);
        base.OnClick();
    }
}

/// <summary>A button without any scene object, for code that needs a button and has none to show.</summary>
public sealed class DetachedButton : IFHWButton
{
    public bool ButtonEnabled { get; private set; }
    public string? Text { get; set; }
    public bool Show { get; set; }
    public ButtonStates State => ButtonStates.Up;
    public Vector3 Size => Vector3.Zero;
    public SceneObject SceneObject => null!;
    public Transform Transform => null!;

    public void SetButtonEnabled(bool enabled) => ButtonEnabled = enabled;

    public void Click() => this.DispatchEvent(new ButtonClicked(this));
}
