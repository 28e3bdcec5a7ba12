namespace jux.decks;

/// <summary>One of the wizard's two build buttons: a deck from the chosen seed cards, or one from seeds drawn at random.</summary>
public sealed class DeckWizardCreateDeckButton : Behaviour
{
    public enum DeckWizardAction
    {
        CreateRandom,
        CreateFromSelected,
    }

    [Authored]
    public DeckWizardAction actionType;

    [Authored]
    public DeckWizardDialogView view = null!;

    private ButtonBase button = null!;

    public Prop<bool> Active { get; } = new(true);

    protected override void OnStart()
    {
        button = RequireComponent<ButtonBase>();
        Active.AddValueChangedHandler(follow);
        button.IsEnabled = Active.Value;
    }

    protected override void OnDestroyed() => Active.RemoveValueChangedHandler(follow);

    public void OnClick()
    {
        if (!Active.Value)
            return;
        if (actionType == DeckWizardAction.CreateFromSelected)
            view.runDeckWizard();
        else
            view.randomDeckWizard();
    }

    private void follow(object? sender, ValueChangeEventArgs<bool> change) => button.IsEnabled = change.NewValue;
}
