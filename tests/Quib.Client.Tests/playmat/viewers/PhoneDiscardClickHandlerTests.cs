/*
 * Runs the discard pile's handler on an Android fixture, where a single tap has to wait in case a
 * second one follows. The tests place taps at chosen times by stepping seconds between them, then
 * look at the handler's viewer and at the zoom requester to see which of the two answered. Long
 * presses are sent as start and end events around a check of the pile's collider.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.viewers;

/// <summary>The discard pile's tap surface on a phone: one tap opens the viewer once no second tap came, two zoom the top card.</summary>
public sealed class PhoneDiscardClickHandlerTests : MatchBoardFixture
{
    public PhoneDiscardClickHandlerTests()
        : base(Player1, PlatformKind.Android) => GamePrefs.StackCards.Set(false);

    private PlaymatProvider Provider => PlaymatProvider.Find();

    private DiscardClickHandler Handler => Provider.P1DiscardClickHandler;

    private ZoomRenderRequester Zoom => Finder.FindOrThrow<ZoomRenderRequester>();

    [Fact]
    public void A_single_tap_opens_the_viewer_only_once_the_double_tap_time_has_passed()
    {
        LayDiscard();

        PileTapHandlerTests.Tap(Handler, 1);
        StepSeconds(0.15f);
        // At 0.15 seconds the tap is still undecided; the wait below then allows one more second
        // for the viewer.
        Assert.Null(Handler.Viewer);

        StepUntil(() => Provider.model!.pileViewerOpen, 1f);
        Assert.False(Zoom.Zooming);
    }

    [Fact]
    public void A_second_tap_within_the_double_tap_time_zooms_the_top_card_and_opens_no_viewer()
    {
        LayDiscard();

        PileTapHandlerTests.Tap(Handler, 1);
        StepSeconds(0.1f);
        PileTapHandlerTests.Tap(Handler, 2);
        StepUntil(() => Zoom.Zooming, 1f);
        // Half a second more gives the first tap's delayed opening time to show up, had the second
        // tap not called it off.
        StepSeconds(0.5f);

        Assert.Null(Handler.Viewer);
        Assert.False(Provider.model!.pileViewerOpen);
    }

    [Fact]
    public void A_long_press_switches_the_pile_surface_off_until_it_ends()
    {
        LayDiscard();
        // On from the start, so that the switch to off below is a real change.
        Assert.True(Handler.discardCollider.Enabled);
        var press = Press();

        Handler.Transform.DispatchEvent(new LongPressStartedEvent(press, Handler.Transform));
        Assert.False(Handler.discardCollider.Enabled);

        Handler.Transform.DispatchEvent(new LongPressEndedEvent(press, Handler.Transform));
        Assert.True(Handler.discardCollider.Enabled);
    }

    private void LayDiscard() =>
        Lay(EmptyBoard([(ZoneNames.Discard, NamedCreature(301, Player1)), (ZoneNames.Discard, NamedCreature(302, Player1))]));
}
