/*
 * Checks the buttons that page through a long prize pile and the index they move. Each shift
 * button carries a signed amount and an arrow object; ToggleButton decides whether it can be used,
 * and a click passes the amount to the handler of the player whose prizes are displayed. The
 * helpers spawn bare objects with just the needed components, so no match board is laid.
 */
namespace Quib.Client.Tests.playmat.prizes;

public sealed class PrizePagingTests : ThemedFixture
{
    /// <summary>
    /// A forward button needs index + shift below the prize count: with 8 prizes, 0 + 6 shows it
    /// and 6 + 6 = 12 hides it.
    /// </summary>
    [Theory]
    // Six prizes fit on a page of twelve: no page buttons at all.
    [InlineData(12, false, 6, 12, 0, false)]
    [InlineData(-12, false, 6, 12, 0, false)]
    // More prizes than fit: backward only away from the start, forward only while more follow.
    [InlineData(6, false, 8, 6, 0, true)]
    [InlineData(-6, false, 8, 6, 0, false)]
    [InlineData(-6, false, 8, 6, 6, true)]
    [InlineData(6, false, 8, 6, 6, false)]
    // Forced off wins over everything.
    [InlineData(6, true, 8, 6, 0, false)]
    public void A_page_button_shows_only_when_the_prizes_do_not_fit_and_it_can_move(
        int shift,
        bool forced,
        int prizeCount,
        int pageSize,
        int index,
        bool shown
    )
    {
        var button = shiftButton(shift, out var target);

        button.ToggleButton(forced, prizeCount, pageSize, index);

        // Arrow and collider must change together, or a hidden button would still take clicks.
        Assert.Equal((shown, shown), (target.ActiveSelf, button.SceneObject.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void A_page_click_moves_the_shown_players_prizes_and_only_for_the_primary_button()
    {
        // Only the second player's prizes are displayed, so the left click must move that index
        // from 0 to 6 and leave the first player's at 0.
        var (p1, p2) = (handler("P1"), handler("P2"));
        var button = shiftButton(6, out _);
        (button.P1PrizeClickHandler, button.P2PrizeClickHandler) = (p1, p2);
        p2.SetPrizesDisplayed(true);

        button.clicked(new MouseClickEvent(null, MouseButton.Right));
        Assert.Equal((0, 0), (p1.CurrentPrizeIndex, p2.CurrentPrizeIndex));

        button.clicked(new MouseClickEvent(null, MouseButton.Left));
        Assert.Equal((0, 6), (p1.CurrentPrizeIndex, p2.CurrentPrizeIndex));
    }

    [Fact]
    public void Disabling_the_page_buttons_hides_them_and_stops_their_clicks()
    {
        var prizes = handler("P1");
        var forward = shiftButton(6, out var forwardArrow);
        var backward = shiftButton(-6, out var backwardArrow);
        (prizes.IncrementButton, prizes.DecrementButton) = (forward, backward);
        // Both buttons are switched on first, forward at index 0 and backward at index 6 of 12
        // prizes, so that disabling them has something to change.
        forward.ToggleButton(false, 12, 6, 0);
        backward.ToggleButton(false, 12, 6, 6);

        prizes.DisableButtons();

        Assert.Equal(
            (false, false, false, false),
            (
                forwardArrow.ActiveSelf,
                forward.SceneObject.GetComponent<BoxCollider>()!.Enabled,
                backwardArrow.ActiveSelf,
                backward.SceneObject.GetComponent<BoxCollider>()!.Enabled
            )
        );
    }

    [Fact]
    public void An_index_below_zero_starts_at_the_first_prize()
    {
        var prizes = handler("P1");
        // Moving to 4 first proves that the later 0 comes from the limit and is not just the
        // starting value.
        prizes.SetCurrentPrizeIndex(4);
        prizes.SetCurrentPrizeIndex(-6);

        Assert.Equal(0, prizes.CurrentPrizeIndex);
    }

    /// <summary>
    /// The arrow is a child object, apart from the collider on the parent, so tests can read the
    /// two states separately.
    /// </summary>
    private static PrizePileIndexShiftComponent shiftButton(int shift, out SceneObject target)
    {
        target = new SceneObject("Arrow");
        var button = new PrizePileIndexShiftComponent { AmountToShift = shift, Button = target };
        new SceneObject("Shift", target).With(new BoxCollider { Size = Vector3.One }).With(button).Spawn();
        return button;
    }

    private static PrizeCardClickHandler handler(string name)
    {
        var prizes = new PrizeCardClickHandler { entityObject = new EntityObject() };
        new SceneObject(name).With(prizes.entityObject).With(prizes).Spawn();
        return prizes;
    }
}
