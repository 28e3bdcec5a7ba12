/*
 * Checks that opening the lost zones' viewer over a selection window hides the window's way back
 * and the target card, and that closing the viewer brings both back. The click is dispatched on
 * the handler's transform, and the test then steps frames until a viewer is held. A second test
 * opens the viewer with no window on screen, to show that the card is hidden on account of the
 * window and not of the viewer alone.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.viewers;

public sealed class LostZoneViewerTests : MatchBoardFixture
{
    private PlaymatProvider Provider => PlaymatProvider.Find();

    private LostZoneClickHandler Handler => Provider.LostZoneClickHandler!;

    // One card to a place, so that the viewer needs no card store to group them.
    public LostZoneViewerTests() => GamePrefs.StackCards.Set(false);

    [Fact]
    public void Lost_zones_looked_at_over_a_selection_window_hide_its_way_back_and_its_card_until_the_viewer_closes()
    {
        Lay(
            EmptyBoard([
                (ZoneNames.LostZone, creature(301)),
                (ZoneNames.LostZone, creature(302)),
                (ZoneNames.Hand, creature(201)),
                (ZoneNames.Hand, creature(202)),
            ])
        );
        // Offers the two hand cards by their ids; the window comes up some frames later, hence the
        // wait that follows.
        OfferSearch(201, 202);
        StepUntil(() => Provider.selectionRevealArea is not null);
        var window = Provider.selectionRevealArea!;
        window.handleTogglePlaymatView(true);
        var back = window.ShowSelectionRevealButtonSceneObject!;
        Assert.True(back.ActiveSelf);

        click(Handler.Transform);
        StepUntil(() => Handler.Viewer is not null);
        // One frame more, because the checks concern what follows from the viewer being there, not
        // the viewer itself.
        Step();
        Assert.True(Provider.model!.pileViewerOpen);
        Assert.False(back.ActiveSelf);
        Assert.False(Provider.targetSelectArea.SceneObject.ActiveSelf);

        CommandUtil.Execute(Handler.ForceCloseLostZone());
        StepUntil(() => Handler.Viewer!.Completed);
        Step();
        Assert.False(Provider.model.pileViewerOpen);
        Assert.True(back.ActiveSelf);
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Lost_zones_opened_with_no_selection_window_leave_the_target_card_alone()
    {
        Lay(EmptyBoard([(ZoneNames.LostZone, creature(301))]));

        click(Handler.Transform);
        StepUntil(() => Handler.Viewer is not null);
        Step();

        Assert.True(Provider.model!.pileViewerOpen);
        Assert.True(Provider.targetSelectArea.SceneObject.ActiveSelf);
    }

    private static SerializedEntity creature(int id) =>
        Card(id, EntityNames.Vexling, Player1, [A.Name.Factory(new LocalizableText("Mossback")), A.CardType.Factory(CardTypes.Vexling)]);

    /// <summary>
    /// The sample carries no hit, so the event finds its handler by the transform it is dispatched
    /// on. The last argument makes it the first click in a row.
    /// </summary>
    private static void click(Transform target, MouseButton button = MouseButton.Left) =>
        target.DispatchEvent(
            new ClickedEvent(new MutableMousePress(() => { }, new InputSample(0f, Vector2.Zero, null), button).AsReadOnly, target, 1)
        );
}
