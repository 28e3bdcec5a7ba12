using FreeTypePlugin;

namespace jux.playmat;

/// <summary>A window over the board that lays out a list of discarded cards under a header, with a button that closes it.</summary>
public sealed class DiscardRevealDialog : VersionedView<VersionedList<EntityComponent>>
{
    [Authored]
    public DiscardEntityPlayArea entityArea = null!;

    [Authored]
    public FreeTypeLocalizer headerLabel = null!;

    [Authored]
    public TriggeredInstantiator CloseInstantiator = null!;

    private bool started;

    public FuiButton CloseButton { get; private set; } = null!;

    public event Action? Closed;

    public void SetHeaderText(string key)
    {
        headerLabel.LocaleKey = key;
        headerLabel.Localize();
    }

    public void Close() => Closed?.Invoke();

    protected override void OnCreate()
    {
        Model = new VersionedList<EntityComponent>(null);
        CloseButton = CloseInstantiator.Instantiate()!.GetComponentInChildren<FuiButton>()!;
        CloseButton.Clicked += handleCloseButtonClicked;
        CloseButton.LabelText.SetValue(L.LT(ViewerTexts.DiscardRevealClose));
    }

    protected override void OnStart()
    {
        base.OnStart();
        started = true;
    }

    // The cards were let go when the window was last hidden, so they are laid out again whether or not the list has changed.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (started && Model is not null)
            dirtyUpdate();
    }

    protected override void OnDisabled() => entityArea.RemoveAllEntities();

    protected override void OnDestroyed() => CloseButton.Clicked -= handleCloseButtonClicked;

    protected override void dirtyUpdate()
    {
        entityArea.RemoveAllEntities();
        foreach (var card in Model)
            entityArea.AddEntity(card);
    }

    private void handleCloseButtonClicked(object? sender, ClickedEventArgs args) => Close();
}
