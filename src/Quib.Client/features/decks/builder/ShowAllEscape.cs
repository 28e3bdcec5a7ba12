namespace jux.decks;

/// <summary>
/// Lets Escape step back from the deck's show-all view to its kinds before it leaves the builder, as it closes an open list or panel
/// before the screen behind it: while the view shows, the key presses Show by kind, and the keys of Close and of the bar's way home
/// wait.
/// </summary>
public sealed class ShowAllEscape : Behaviour
{
    [Authored]
    public QuibDeckBuilderDeckDataSource Deck = null!;

    /// <summary>Escape on Close, which leaves the builder.</summary>
    [Authored]
    public KeyBinding Leave = null!;

    /// <summary>Escape on the show-all switch, which brings the kinds back.</summary>
    [Authored]
    public KeyBinding StepBack = null!;

    private bool holding;

    protected override void OnCreate() => apply(false);

    protected override void OnFrame()
    {
        if (Deck.AllCardsDisplayed != holding)
            apply(Deck.AllCardsDisplayed);
    }

    protected override void OnDestroyed() => HomeEscape.Hold(this, false);

    // A binding that comes on takes no key until the next frame, so the stroke that closed the view does not also leave.
    private void apply(bool showingAll)
    {
        holding = showingAll;
        (Leave.Enabled, StepBack.Enabled) = (!showingAll, showingAll);
        HomeEscape.Hold(this, showingAll);
    }
}
