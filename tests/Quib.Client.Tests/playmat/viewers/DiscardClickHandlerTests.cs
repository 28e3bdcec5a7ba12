/*
 * Checks what a click on the player's discard pile does to a laid board: whether the viewer opens,
 * and what becomes of a selection window already on screen. A test lays a board, dispatches a
 * click event on the pile's own transform, then steps frames until the handler holds a viewer,
 * since the viewer need not be there when the dispatch returns. Closing goes through the handler's
 * own command, run by the test. The constructor sets the stacking preference before a board is
 * laid.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.viewers;

public sealed class DiscardClickHandlerTests : MatchBoardFixture
{
    // One card to a place, so that the viewer needs no card store to group them.
    public DiscardClickHandlerTests() => GamePrefs.StackCards.Set(false);

    /// <summary>
    /// Looked up at every use, so that a test holds no provider from before its board was laid.
    /// </summary>
    private PlaymatProvider Provider => PlaymatProvider.Find();

    private DiscardClickHandler Handler => Provider.P1DiscardClickHandler;

    [Fact]
    public void On_a_desktop_the_pile_surface_for_long_presses_is_off()
    {
        Lay(EmptyBoard([(ZoneNames.Discard, Creature(301))]));

        Assert.False(Handler.discardCollider.Enabled);
    }

    [Fact]
    public void A_discard_pile_looked_at_over_a_selection_window_hides_its_way_back_and_its_card_until_the_viewer_closes()
    {
        Lay(
            EmptyBoard([
                (ZoneNames.Discard, Creature(301)),
                (ZoneNames.Discard, Creature(302)),
                (ZoneNames.Hand, Creature(201)),
                (ZoneNames.Hand, Creature(202)),
            ])
        );
        OfferSearch(201, 202);
        StepUntil(() => Provider.selectionRevealArea is not null);
        var window = Provider.selectionRevealArea!;
        window.handleTogglePlaymatView(true);
        var back = window.ShowSelectionRevealButtonSceneObject!;
        // The way back has to be showing here, or the later check that it is hidden would prove
        // nothing.
        Assert.True(back.ActiveSelf);

        Tap(Handler, 1);
        StepUntil(() => Handler.Viewer is not null);
        Step();
        Assert.True(Provider.model!.pileViewerOpen);
        Assert.False(back.ActiveSelf);
        Assert.False(Provider.targetSelectArea.SceneObject.ActiveSelf);

        CommandUtil.Execute(Handler.ForceCloseDiscardPile());
        // Reads the viewer through the handler again, so the handler must still hold it once it
        // has completed.
        StepUntil(() => Handler.Viewer!.Completed);
        Step();
        Assert.False(Provider.model.pileViewerOpen);
        Assert.True(back.ActiveSelf);
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_discard_pile_opened_with_no_selection_window_leaves_the_target_card_alone()
    {
        Lay(EmptyBoard([(ZoneNames.Discard, Creature(301))]));

        Tap(Handler, 1);
        StepUntil(() => Handler.Viewer is not null);
        Step();

        Assert.True(Provider.model!.pileViewerOpen);
        // The open flag alone must not hide the card; that takes a selection window as well.
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    internal static SerializedEntity Creature(int id) =>
        Card(id, EntityNames.Vexling, Player1, [A.Name.Factory(new LocalizableText("Mossback")), A.CardType.Factory(CardTypes.Vexling)]);

    /// <summary>A press that lands and ends on the pile, the <paramref name="consecutive"/>-th in a row.</summary>
    internal static void Tap(DiscardClickHandler pile, int consecutive)
    {
        // The hit lists the pile's transform and nothing else: its first argument is null and its
        // second the default, so a handler that reads those needs a fuller hit here.
        var onPile = new InputSample(0f, Vector2.Zero, new InputHit(null!, default, [pile.Transform]));
        pile.Transform.DispatchEvent(
            new ClickedEvent(new MutableMousePress(() => { }, onPile, MouseButton.Left).AsReadOnly, pile.Transform, consecutive)
        );
    }
}
