/*
 * Runs the same checks on the discard pile and on the lost zones, with an enum value choosing the
 * pile. Small helpers turn that value into the zone to fill, the handler to click and the viewer
 * to watch, so the test bodies stay the same for both. A click is dispatched on the pile, and the
 * test steps frames until a viewer appears, or for a fixed number of frames where none may come.
 * The tap helper takes any component and also serves the phone tests of the discard pile.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.viewers;

/// <summary>The tap surfaces of the player's discard pile and of the lost zones, on a desktop.</summary>
public sealed class PileTapHandlerTests : MatchBoardFixture
{
    /// <summary>
    /// Public because the public test methods take it as a parameter. The helpers treat whatever is
    /// not Discard as the lost zones, so a third value would need a branch of its own in each of
    /// them.
    /// </summary>
    public enum Pile
    {
        Discard,
        LostZone,
    }

    // One card to a place, so that the viewer needs no card store to group them.
    public PileTapHandlerTests() => GamePrefs.StackCards.Set(false);

    private PlaymatProvider Provider => PlaymatProvider.Find();

    [Theory]
    [InlineData(Pile.Discard)]
    [InlineData(Pile.LostZone)]
    public void On_a_desktop_the_pile_surface_for_long_presses_is_off(Pile pile)
    {
        Lay(EmptyBoard([(zoneOf(pile), NamedCreature(301, Player1))]));

        var surface =
            pile == Pile.Discard ? Provider.P1DiscardClickHandler.discardCollider : Provider.LostZoneClickHandler.lostZoneCollider;
        Assert.False(surface.Enabled);
    }

    [Theory]
    [InlineData(Pile.Discard)]
    [InlineData(Pile.LostZone)]
    public void A_pile_looked_at_over_a_selection_window_hides_its_way_back_and_its_card_until_the_viewer_closes(Pile pile)
    {
        Lay(
            EmptyBoard([
                (zoneOf(pile), NamedCreature(301, Player1)),
                (zoneOf(pile), NamedCreature(302, Player1)),
                (ZoneNames.Hand, NamedCreature(201, Player1)),
                (ZoneNames.Hand, NamedCreature(202, Player1)),
            ])
        );
        // Called before the search is offered, with the ids of the two hand cards that the search
        // is about to name.
        KnowCreatures(201, 202);
        OfferSearch(201, 202);
        StepUntil(() => Provider.selectionRevealArea is not null);
        var window = Provider.selectionRevealArea!;
        // Turns from the window to the playmat behind it, which brings up the button that leads
        // back to the window.
        window.handleTogglePlaymatView(true);
        var back = window.ShowSelectionRevealButtonSceneObject!;
        Assert.True(back.ActiveSelf);

        Tap(handlerOf(pile), 1);
        StepUntil(() => viewerOf(pile) is not null);
        Step();
        Assert.True(Provider.model!.pileViewerOpen);
        Assert.False(back.ActiveSelf);
        Assert.False(Provider.targetSelectArea.SceneObject.ActiveSelf);

        // The two handlers name their closing commands differently, so the choice is made here
        // rather than in a shared helper.
        CommandUtil.Execute(
            pile == Pile.Discard
                ? Provider.P1DiscardClickHandler.ForceCloseDiscardPile()
                : Provider.LostZoneClickHandler.ForceCloseLostZone()
        );
        StepUntil(() => viewerOf(pile)!.Completed);
        Step();
        Assert.False(Provider.model.pileViewerOpen);
        Assert.True(back.ActiveSelf);
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Pile.Discard)]
    [InlineData(Pile.LostZone)]
    public void A_pile_opened_with_no_selection_window_leaves_the_target_card_alone(Pile pile)
    {
        Lay(EmptyBoard([(zoneOf(pile), NamedCreature(301, Player1))]));

        Tap(handlerOf(pile), 1);
        StepUntil(() => viewerOf(pile) is not null);
        Step();

        Assert.True(Provider.model!.pileViewerOpen);
        // With no selection window, an open viewer leaves the card showing, so the hiding tested
        // above depends on both.
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    /// <summary>The discard pile opens at any click of a desktop; the lost zones only at the first of a double click.</summary>
    [Theory]
    [InlineData(Pile.Discard, true)]
    [InlineData(Pile.LostZone, false)]
    public void The_second_click_of_a_double_click_opens_the_discard_pile_but_not_the_lost_zones(Pile pile, bool opens)
    {
        Lay(EmptyBoard([(zoneOf(pile), NamedCreature(301, Player1))]));

        // Only a click numbered 2 is sent, with no first click before it, so a viewer that appears
        // can have come from this click alone.
        Tap(handlerOf(pile), 2);
        // A fixed number of frames, because the lost zones should open nothing and a wait for a
        // viewer would have no end to reach.
        Step(WaitFrames);

        Assert.Equal(opens, viewerOf(pile) is not null);
    }

    /// <summary>More than the frame that a click waits for before it is judged.</summary>
    private const int WaitFrames = 5;

    /// <summary>A press that lands and ends on the pile, the <paramref name="consecutive"/>-th in a row.</summary>
    internal static void Tap(Component pile, int consecutive)
    {
        // The hit lists the pile's transform, which places the press on the pile; its first
        // argument is null.
        var onPile = new InputSample(0f, Vector2.Zero, new InputHit(null!, default, [pile.Transform]));
        pile.Transform.DispatchEvent(
            new ClickedEvent(new MutableMousePress(() => { }, onPile, MouseButton.Left).AsReadOnly, pile.Transform, consecutive)
        );
    }

    private static string zoneOf(Pile pile) => pile == Pile.Discard ? ZoneNames.Discard : ZoneNames.LostZone;

    private Component handlerOf(Pile pile) => pile == Pile.Discard ? Provider.P1DiscardClickHandler : Provider.LostZoneClickHandler;

    /// <summary>
    /// Null until the pile has been opened; after closing, the handler still holds the viewer, and
    /// the tests wait on its Completed flag.
    /// </summary>
    private Command? viewerOf(Pile pile) =>
        pile == Pile.Discard ? Provider.P1DiscardClickHandler.Viewer : Provider.LostZoneClickHandler.Viewer;
}
