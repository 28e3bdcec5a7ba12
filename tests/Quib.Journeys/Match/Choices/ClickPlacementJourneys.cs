using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// A card is played by clicks: one on the card in the hand, which picks it up and lights where it may go, one where it goes.
/// </summary>
public sealed class ClickPlacementJourneys
{
    /// <summary>The share of its name's contrast that a lit spot keeps: its light tints the place, it does not hide it.</summary>
    private const float KeptContrast = 0.5f;

    /// <summary>How far the brightest pixel of a printed name stands above the darkest around it, in steps of 0 to 255.</summary>
    private static int NameContrast(SceneObject name)
    {
        var area = RayUtil.WidgetScreenRect(name.GetComponentInChildren<JuxFTPTextArea>()!.Transform);
        var screen = Screen.Capture();
        var (darkest, brightest) = (int.MaxValue, int.MinValue);
        for (var y = Math.Max(0, (int)area.YMin); y <= Math.Min(screen.Height - 1, (int)area.YMax); y++)
        for (var x = Math.Max(0, (int)area.XMin); x <= Math.Min(screen.Width - 1, (int)area.XMax); x++)
        {
            var pixel = screen.GetPixel(x, y);
            var light = (pixel.R + pixel.G + pixel.B) / 3;
            (darkest, brightest) = (Math.Min(darkest, light), Math.Max(brightest, light));
        }
        screen.DestroyNow();
        return brightest - darkest;
    }

    [Fact]
    public void A_starter_goes_to_the_active_spot_in_two_clicks_also_when_the_pointer_jumps_there_and_clicks_at_once() =>
        Journey.Play(
            player =>
            {
                var (provider, entities, offered) = OfferTheStarter(player);
                var starter = offered[0];
                var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
                player.Wait(1f);
                // Before any click the hand shows which of its cards may start: those glow, and no other does.
                var hinter = Finder.FindOrThrow<JuxHinter>();
                Assert.All(
                    entities.Player1Zones.Hand!.Children,
                    card => Assert.Equal(offered.Contains(card.EntityID), hinter.IsHinted(card.Composition!))
                );
                player.Screenshot("click-placement-offered");
                var spotName = provider.activeTransform.SceneObject.GetComponent<SpotPrint>()!.Label;
                var unlit = NameContrast(spotName);

                player.Click(Playmat.MatchSteps.Card(starter));
                player.WaitUntil(() => pile.DragInProgress, 5f);
                player.Wait(0.4f);
                // The held card hangs over the hand and the active spot glows: the one place that it may go.
                player.Screenshot("click-placement-picked-up");
                // The spot's light leaves its print in sight: its name stands out from the place nearly as it does unlit.
                var lit = NameContrast(spotName);
                Assert.True(lit >= unlit * KeptContrast, $"the lit spot's name stands out by {lit} where unlit it does by {unlit}");

                // The pointer jumps to the spot and clicks there in one frame: the card is put under it before the press finds what it
                // hits, so the click lands on the card and lets it go onto the spot beneath.
                player.ClickOnArrival(provider.activeTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 10f);
                Assert.False(pile.DragInProgress);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Screenshot("click-placement-placed");

                // The bench of the opening is filled the same way, when the hand holds another basic creature to put there.
                player.WaitUntil(
                    () => Selection.Get().CurrentChoice?.Kind == SelectionWire.Kinds.InitialBench || !hand().Any(EntityUtil.IsBasicVexling),
                    20f
                );
                if (Selection.Get().CurrentChoice is not IEntityListSelection { Kind: SelectionWire.Kinds.InitialBench } bench)
                    return;
                var benched = bench.AvailableSelections.First(id => EntityUtil.IsHand(entities[id].Parent));
                player.Wait(1f);
                player.Click(Playmat.MatchSteps.Card(benched));
                player.WaitUntil(() => pile.DragInProgress, 5f);
                player.ClickOnArrival(provider.benchTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsBench(entities[benched].Parent), 10f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Screenshot("click-placement-benched");

                IEnumerable<EntityComponent> hand() => entities.Player1Zones.Hand!.Children;
            },
            MatchScreens
        );

    [Fact]
    public void Escape_puts_a_card_picked_up_by_a_click_back_in_the_hand_and_opens_nothing() =>
        Journey.Play(
            player =>
            {
                var (provider, entities, offered) = OfferTheStarter(player);
                var starter = offered[0];
                var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
                var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
                player.Wait(1f);

                player.Click(Playmat.MatchSteps.Card(starter));
                player.WaitUntil(() => pile.DragInProgress, 5f);
                player.Wait(0.4f);
                player.Press(Key.Escape);
                player.WaitUntil(() => !pile.DragInProgress, 2f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.5f);
                Assert.Null(popups.CurrentPopup);
                Assert.True(EntityUtil.IsHand(entities[starter].Parent));
                player.Screenshot("click-placement-put-back");

                // The choice is open as before: the card is picked up again and placed by two clicks.
                Assert.Contains(starter, ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections);
                player.Click(Playmat.MatchSteps.Card(starter));
                player.WaitUntil(() => pile.DragInProgress, 5f);
                player.ClickOnArrival(provider.activeTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 10f);

                // With nothing held, Escape opens the options as ever.
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Press(Key.Escape);
                player.WaitUntil(() => popups.CurrentPopup is not null, 5f);
            },
            MatchScreens
        );

    /// <summary>
    /// A card picked up by a click and then dragged somewhere that it may not go is not played there: let go, it glides back to the
    /// hand and the choice stays open.
    /// </summary>
    [Fact]
    public void A_card_picked_up_by_a_click_and_dragged_where_it_may_not_go_goes_back_to_the_hand() =>
        Journey.Play(
            player =>
            {
                var (_, entities, offered) = OfferTheStarter(player);
                var starter = offered[0];
                var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
                player.Wait(1f);

                player.Click(Playmat.MatchSteps.Card(starter));
                player.WaitUntil(() => pile.DragInProgress, 5f);
                player.Wait(0.4f);
                // The button goes down on the held card, and the hand carries it to the far corner of the opponent's side.
                var from = Mouse.Position;
                player.Stage.Deliver(new MouseButtonChanged(MouseButton.Left, Down: true));
                player.Wait(0.3f);
                player.Glide(from, new Vector2(Screen.Width * 0.12f, Screen.Height * 0.2f), 0.08f);
                player.Wait(0.4f);
                player.Release();
                player.WaitUntil(() => !pile.DragInProgress, 3f);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.5f);
                player.Screenshot("click-placement-dragged-nowhere");
                Assert.True(EntityUtil.IsHand(entities[starter].Parent));
                Assert.False(EntityUtil.IsActiveArea(entities[starter].Parent));
                Assert.Contains(starter, ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections);
            },
            MatchScreens
        );

    /// <summary>
    /// Signs in, starts a practice match and answers its opening up to the choice of the starter; returns the cards offered.
    /// </summary>
    private static (PlaymatProvider Provider, MatchEntities Entities, IReadOnlyList<EntityID> Offered) OfferTheStarter(Player player)
    {
        player.SignIn("Wren");
        player.EnterPracticeMatch();
        player.WaitUntil(() => PlaymatProvider.Find().model?.matchEntities is not null, 60f);
        player.AnswerTheOpeningChoices();
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        var provider = PlaymatProvider.Find();
        var offered = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections;
        return (provider, provider.model!.matchEntities!, offered);
    }
}
