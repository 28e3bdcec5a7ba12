using jux.tutorial;

namespace jux.decks;

/// <summary>
/// Gives Escape one meaning while a deck is open: it steps back from the deck's show-all view to its kinds before it leaves the
/// builder, as it closes an open list or panel before the screen behind it, and otherwise presses Close. While the view shows, the
/// key presses Show by kind and Close's key waits; the bar's way home, which takes Escape on a menu screen, waits for as long as the
/// deck is open, or one stroke would both close the deck and go home, each asking about its unsaved changes. A help tip shown over
/// the builder takes the key before either, so both wait while it shows.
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

    private (bool ShowingAll, bool TipTakes) holding;

    protected override void OnCreate() => apply((false, false));

    protected override void OnEnabled() => HomeEscape.Hold(this, true);

    protected override void OnFrame()
    {
        var now = (Deck.AllCardsDisplayed, TipEscape.Takes);
        if (now != holding)
            apply(now);
    }

    protected override void OnDisabled() => HomeEscape.Hold(this, false);

    protected override void OnDestroyed() => HomeEscape.Hold(this, false);

    // A binding that comes on takes no key until the next frame, so the stroke that closed the view does not also leave.
    private void apply((bool ShowingAll, bool TipTakes) state)
    {
        holding = state;
        (Leave.Enabled, StepBack.Enabled) = (!state.TipTakes && !state.ShowingAll, !state.TipTakes && state.ShowingAll);
    }
}
