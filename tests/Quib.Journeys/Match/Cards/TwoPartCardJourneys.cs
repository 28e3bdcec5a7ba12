/*
 * Checks how the board draws cards that stand for several: a creature made of two halves, and
 * energies that share pips. Each journey opens a scripted board, adds cards straight to its
 * entities, waits for the views to follow and then counts or inspects the renderers found in the
 * world. The energy journeys use shownPips and counts, which keep only the active views whose card
 * is attached to the given creature. The number of cards attached decides what they expect: one
 * pip a card, counted pips, or four pips and a plus.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>Cards that the board draws from more than one card: a creature played as two halves, and a row of like energies.</summary>
public sealed class TwoPartCardJourneys
{
    [Fact]
    public void A_two_part_creature_on_the_bench_shows_both_its_halves_and_zooms_with_them() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var bench = board.Entities.Player1Zones.Bench!;
                // The bench holds five already: one leaves, and the two-part creature takes its place.
                board.Entities.Remove(bench.Children[^1].EntityID);
                // Gives the entity of the whole and those of its two halves; the checks below tie
                // the three together in both directions.
                var (whole, top, bottom) = ScriptedBoard.TwoPart(board.Entities, bench);
                player.Wait(0.5f);

                // Renderers without a model draw nothing here and are passed over, so exactly one
                // must be left for the one creature.
                var drawn = Assert.Single(World.FindComponents<TessilaryCardRenderer>(), view => view.Model is not null);
                Assert.Equal((top.EntityID, bottom.EntityID), (drawn.topEntity!.EntityID, drawn.bottomEntity!.EntityID));
                Assert.Same(top.Composition, drawn.topSub.Data);
                Assert.Same(bottom.Composition, drawn.botSub.Data);
                // The link back: the half's own data leads to the whole, just as the renderer
                // leads from the whole to its halves.
                Assert.Same(whole, top.Composition!.GetOne<SplitCardData>().ParentTessilary);
                player.Screenshot("two-part-card");

                // A secondary click zooms the whole card, drawn by its halves, with the top half beside it in the fan.
                player.Click(
                    Target.With<SubscriptionProvider>(view => view.Data?.TryGetOne<EntityComponent>()?.EntityID == whole.EntityID),
                    MouseButton.Right
                );
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming);
                Assert.Equal(2, zoom.ZoomCardCount);
                player.Wait(0.5f);
                // The board and the zoom draw with the same renderer type, so the object's name
                // tells the zoomed copy from the one on the bench.
                Assert.Contains(
                    World.FindComponents<TessilaryCardRenderer>(),
                    view => view.SceneObject.Name == "ZoomTessilCard" && view.bottomEntity?.EntityID == bottom.EntityID
                );
                player.Screenshot("two-part-card-zoomed");
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);
            },
            MatchScreens
        );

    [Fact]
    public void Five_energies_are_five_pips_and_a_sixth_merges_like_ones_into_counted_pips() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                // The numbers are cards per energy: 3 of one and 2 of another make five cards,
                // which still get a pip each.
                ScriptedBoard.AttachLikeEnergies(board.Entities, active, 3, 2);
                player.Wait(0.5f);
                Assert.Equal(5, shownPips(active));
                player.Screenshot("five-pips");

                ScriptedBoard.AttachLikeEnergies(board.Entities, active, 1);
                player.Wait(0.5f);
                // Six cards of two energies: one pip for each energy, each counting its cards.
                Assert.Equal(2, shownPips(active));
                // The sixth card joins the three, so 3 + 1 = 4 stands beside the untouched 2. The
                // counts come sorted, whichever pip is found first.
                Assert.Equal(["2", "4"], counts(active));
                player.Screenshot("six-pips-merged");
            },
            MatchScreens with
            {
                Width = 1920,
                Height = 1080,
            }
        );

    [Fact]
    public void Seven_kinds_of_energy_show_four_pips_and_a_plus_for_the_rest() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                // Two cards of each of seven energies, so fourteen cards in all, and more energies
                // than there are pips to show them.
                ScriptedBoard.AttachLikeEnergies(board.Entities, active, 2, 2, 2, 2, 2, 2, 2);
                player.Wait(0.5f);
                // The plus is known by its symbol showing the pip's own plusTexture. The pattern
                // demands a texture first, so a pip with neither texture set is no match.
                var plus = Assert.Single(
                    World.FindComponents<EnergyPipTextureRenderer>(),
                    pip =>
                        pip.SceneObject.ActiveInHierarchy
                        && pip.Data?.TryGetOne<EntityComponent>()?.Parent == active
                        && pip.Symbol.Texture is { } texture
                        && texture == pip.plusTexture
                );
                Assert.NotNull(plus.plusTexture);
                // The plus is a pip as well and is counted: four energies and the plus make 5.
                Assert.Equal(5, shownPips(active));
                player.Screenshot("plus-pip");
            },
            MatchScreens with
            {
                Width = 1920,
                Height = 1080,
            }
        );

    /// <summary>
    /// Reads the numbers on the counted pips of one creature. The card behind a counter is found
    /// through its SubscriptionProvider, and a label without text gives an empty string. The order
    /// is that of text, not of value, so "10" would come before "2".
    /// </summary>
    private static List<string> counts(EntityComponent creature) =>
        [
            .. World
                .FindComponents<StackController>()
                .Where(counter =>
                    counter.SceneObject.ActiveInHierarchy
                    && counter.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<EntityComponent>()?.Parent == creature
                )
                .Select(counter => counter.Label!.Text ?? "")
                .Order(StringComparer.Ordinal),
        ];

    /// <summary>
    /// Counts the pips in sight whose card has this creature as its parent. Hidden pips and those
    /// of other creatures on the board are left out, and a pip without data fails the comparison
    /// instead of throwing.
    /// </summary>
    private static int shownPips(EntityComponent creature) =>
        World
            .FindComponents<EnergyPipTextureRenderer>()
            .Count(pip => pip.SceneObject.ActiveInHierarchy && pip.Data?.TryGetOne<EntityComponent>()?.Parent == creature);
}
