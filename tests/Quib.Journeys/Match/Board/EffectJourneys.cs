using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;
using Arrows = Quib.enums.VisualizationArrows;

namespace Quib.Journeys.Match;

/// <summary>The lasting effects on cards: the status window beside a zoomed card and beside a popped-out one.</summary>
public sealed class EffectJourneys
{
    private static SpecialVisualization Effect(VisualizationTypes type, Arrows arrow) => new() { DisplayType = type, Arrow = arrow };

    private static Target CardOf(EntityComponent entity) =>
        Target.With<SubscriptionProvider>(view =>
            view.Data?.TryGetOne<EntityComponent>()?.EntityID == entity.EntityID && view.GetComponent<MozHangarController>() is null
        );

    private static MozHangarController PoppedOut() =>
        Target.With<MozHangarController>(_ => true).Candidates().Single().GetComponent<MozHangarController>()!;

    [Fact]
    public void A_zoomed_or_popped_out_card_lists_its_lasting_effects_beside_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;

                // Four effects on the active creature: the zoom shows three, helpful first, and pages to the fourth.
                var active = entities.Player1Zones.ActiveVexling!.Children[0];
                entities.ModifyAttribute(
                    active.EntityID,
                    A.Visualizations.Factory([
                        Effect(VisualizationTypes.CannotRetreat, Arrows.Negative),
                        Effect(VisualizationTypes.HPMaxUp, Arrows.Positive),
                        Effect(VisualizationTypes.DamageTakenReduced, Arrows.Positive),
                        Effect(VisualizationTypes.AttackCostIncreased, Arrows.Negative),
                    ])
                );
                // On the board the card carries a marker for each kind; a hand card's marker stands where its neighbour leaves it visible.
                var held = entities.Player1Zones.Hand!.Children[2];
                entities.ModifyAttribute(
                    held.EntityID,
                    A.Visualizations.Factory([Effect(VisualizationTypes.AttackCostDecreased, Arrows.Positive)])
                );
                player.Wait(0.5f);
                player.Screenshot("effect-markers");

                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                CommandUtil.Execute(new ZoomEntityCommand(active));
                player.WaitUntil(() => zoom.Zooming);
                player.WaitForText("Lasting effects");
                player.WaitForText("Has more HP");
                Assert.False(player.Sees("Attacks cost more Energy"));
                player.Wait(0.4f);
                player.Screenshot("zoom-status");
                player.Click("NextEffects");
                player.WaitForText("Attacks cost more Energy");
                Assert.False(player.Sees("Has more HP"));
                player.Screenshot("zoom-status-paged");
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);
                player.WaitUntilGone("Lasting effects");

                // Flown into the zoom slot, the card slides its status window out to its right.
                board.Provider.cardZoomController!.Zoom(active, new GlobalTransform(board.Provider.activeTransform));
                player.WaitUntil(() => board.Provider.zoomArea!.ZoomedCard == active);
                player.WaitForText("Has more HP");
                player.Wait(0.3f);
                player.Screenshot("zoom-area-status");
                player.Click("CloseFlyingZoom");
                player.WaitUntilGone("Lasting effects");

                // A benched creature near the left end hangs its window on its right, one at the right end on its left.
                var bench = entities.Player1Zones.Bench!;
                foreach (var benched in new[] { bench.Children[0], bench.Children[4] })
                    entities.ModifyAttribute(
                        benched.EntityID,
                        A.Visualizations.Factory([Effect(VisualizationTypes.CannotAttack, Arrows.Negative)])
                    );
                player.Hover(CardOf(bench.Children[0]));
                player.WaitUntil(JuxCardMozzer.IsMozzing);
                player.WaitForText("Cannot attack");
                Assert.True(PoppedOut().HangsRight);
                player.Screenshot("pop-out-status");
                player.Hover(CardOf(bench.Children[4]));
                player.Wait(0.1f);
                player.WaitUntil(JuxCardMozzer.IsMozzing);
                player.WaitForText("Cannot attack");
                Assert.False(PoppedOut().HangsRight);
                player.Screenshot("pop-out-status-left");

                // Resting on the player's own corner for a moment shows the lasting effects on the player.
                entities.ModifyAttribute(
                    entities.Player1Zones.Player!.EntityID,
                    A.Visualizations.Factory([Effect(VisualizationTypes.CannotPlaySupporter, Arrows.Negative)])
                );
                player.Hover("Player1Corner");
                player.Wait(0.3f);
                Assert.False(player.Sees("Supporter cards cannot be played"));
                // At once the corner's rim lights, to say that something is coming.
                var corner = World.Find("Player1Corner")!;
                var raise = corner.GetComponent<TogglePlayerAnimParamFromInput>()!;
                Assert.True(raise.Displayed);
                Assert.True(corner.GetComponent<Animator>()!.GetBool(TogglePlayerAnimParamFromInput.Player1Parameter));
                player.Screenshot("player-corner-raised");

                // A card carried over the corner, as a click that picks a hand card up carries it, lowers the corner.
                var pile = Finder.FindOrThrow<JuxClickAndDragPile>();
                pile.SetDragTarget(entities.Player1Zones.Hand!.Children[0], sticky: true, handlingInHandAbilitySelection: false);
                player.Wait(0.1f);
                Assert.False(raise.Displayed);
                pile.ForceDragEnd();
                player.Wait(0.1f);
                Assert.True(raise.Displayed);
                player.WaitForText("Supporter cards cannot be played");
                player.Wait(0.2f);
                player.Screenshot("player-status");

                // A creature without lasting effects pops out alone.
                player.Hover(CardOf(bench.Children[2]));
                player.Wait(0.1f);
                player.WaitUntil(JuxCardMozzer.IsMozzing);
                player.Wait(0.2f);
                Assert.False(player.Sees("Lasting effects"));
                Assert.False(raise.Displayed, "the corner is lowered once the pointer has left it");
            },
            MatchScreens
        );
}
