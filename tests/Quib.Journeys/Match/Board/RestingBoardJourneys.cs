using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

public sealed class RestingBoardJourneys
{
    private const int Frames = 120;

    /// <summary>
    /// Less than the smallest object, averaged over the frames: the clock's figure, a new text once a second, is all that a waiting
    /// board may make, and a closure, a boxed enumerator or a list made again in every frame is more than this.
    /// </summary>
    private const double MostBytesPerFrame = 16;

    /// <summary>
    /// Garbage made in every frame shows in every run of frames; a burst that comes once, as a picture that a busy machine decodes
    /// late, does not. So the least of a few runs is what a frame at rest makes.
    /// </summary>
    private const int Runs = 3;

    private static void AssertAFrameAllocatesNextToNothing(Player player, string waitingFor)
    {
        var runs = new List<double>();
        for (var run = 0; run < Runs && (runs.Count == 0 || runs[^1] >= MostBytesPerFrame); run++)
        {
            // A card still on its way, held up by a busy machine, is no board at rest.
            player.WaitUntil(TurnSteps.IsStill);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++)
                FrameLoop.Step();
            runs.Add((GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames);
        }

        var allocated = runs.Select(bytes => bytes.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(
            runs.Min() < MostBytesPerFrame,
            $"A frame waiting for {waitingFor} allocated {string.Join(", then ", allocated)} bytes."
        );
    }

    [Fact]
    public void A_frame_of_the_board_waiting_for_the_players_turn_leaves_the_collector_next_to_nothing() =>
        Journey.Play(
            player =>
            {
                var (board, active, _) = player.OfferTheAttackTurn();
                ScriptedBoard.AttachEnergies(board.Entities, active, 2);
                player.Wait(1f);

                AssertAFrameAllocatesNextToNothing(player, "the player's turn");
            },
            MatchScreens
        );

    [Theory]
    // As the server asks for a new active creature: its first stage, the source, is passed over at once.
    [InlineData(true)]
    // A choice of the source first, each source with a target of its own.
    [InlineData(false)]
    public void A_frame_of_the_board_waiting_for_a_pick_with_targets_leaves_the_collector_next_to_nothing(bool sourcePassedOver) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var bench = mine.Bench!.Children.ToList();
                var offer = sourcePassedOver
                    ? ChoiceSteps.Pick(SelectionWire.Kinds.ReplaceActive, MatchPrompts.ReplaceActive, bench, 1, 1)
                    : SourcesFirst(bench.Take(2), board.Entities.Player2Zones.ActiveVexling!.Children[0]);
                var sent = offer.Offer();
                player.Wait(1f);
                Assert.IsType<SelectionWithTargetsNode>(Selection.Get().CurrentOffer);

                AssertAFrameAllocatesNextToNothing(player, sourcePassedOver ? "a new active creature" : "a source to be chosen");
                Assert.Empty(sent);
            },
            MatchScreens
        );

    [Fact]
    public void A_frame_of_the_board_waiting_for_the_energy_that_pays_a_retreat_leaves_the_collector_next_to_nothing() =>
        Journey.Play(
            player =>
            {
                var (_, _, _, sent) = player.PayOnePipOfARetreat();

                AssertAFrameAllocatesNextToNothing(player, "the energy that pays a retreat");
                Assert.Empty(sent);
            },
            MatchScreens
        );

    public enum Choice
    {
        /// <summary>The energy attached to the active that pays a cost given by energy type, one card already chosen.</summary>
        EnergyCost,

        /// <summary>A multiple selection's first stage: the bench creatures that wait for their targets.</summary>
        Sources,

        /// <summary>A multiple selection's second stage: the targets of the source just chosen.</summary>
        TargetsOfASource,
    }

    [Theory]
    [InlineData(Choice.EnergyCost)]
    [InlineData(Choice.Sources)]
    [InlineData(Choice.TargetsOfASource)]
    public void A_frame_of_the_board_waiting_for_a_choice_of_several_cards_leaves_the_collector_next_to_nothing(Choice choice) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var active = mine.ActiveVexling!.Children[0];
                var bench = mine.Bench!.Children.Take(2).ToList();
                var target = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                if (choice == Choice.EnergyCost)
                {
                    var energy = ScriptedBoard.AttachEnergies(board.Entities, active, 3);
                    var sent = EnergyCost(active, energy).Offer();
                    player.Wait(1f);
                    var cost = Assert.IsType<EnergyCostEntityListTargetNode>(Selection.Get().CurrentChoice);
                    player.Click(Target.With<ClickableObject>(card => card.Model == energy[0]));
                    player.WaitUntil(() => cost.PreviousSelections.Count == 1);
                    player.Wait(1f);

                    AssertAFrameAllocatesNextToNothing(player, "the rest of an energy cost");
                    Assert.Empty(sent);
                    return;
                }

                var offered = MultipleSources(bench, target).Offer();
                player.Wait(1f);
                var root = Assert.IsType<MultipleSelectionWithTargetsNode>(Selection.Get().CurrentChoice);
                if (choice == Choice.TargetsOfASource)
                {
                    // The source is chosen, then taken on with the next button.
                    player.Click(Target.With<ClickableObject>(card => card.Model == bench[0]));
                    player.WaitUntil(() => root.SelectedEntity is not null);
                    player.Click("NextButton");
                    player.WaitUntil(() => Selection.Get().CurrentChoice is MultipleTargetInformationNode);
                    player.Wait(1f);
                }

                AssertAFrameAllocatesNextToNothing(
                    player,
                    choice == Choice.Sources ? "a source to be worked on" : "the targets of a source"
                );
                Assert.Empty(offered);
            },
            MatchScreens
        );

    /// <summary>The active's cost of two colorless energy, which its attached cards pay one unit each.</summary>
    private static SelectionWithTargetsRequired EnergyCost(EntityComponent active, IEnumerable<EntityComponent> energy)
    {
        var payers = string.Join(
            ",",
            energy.Select(card => $$$"""{"entity":"{{{card.EntityID}}}","energyProvided":{"1":["Colorless"]}}""")
        );
        return ChoiceSteps.Read<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{active.EntityID}}}":[{"name":"EnergyCostEntityListTargetInformation",
             "forced":true,"energyRequirements":{"Colorless":2},"validTargets":[{{{payers}}}]}]}
            """
        );
    }

    /// <summary>A multiple selection: each of the sources may choose the one target.</summary>
    private static MultipleSelectionWithTargetsRequired MultipleSources(IEnumerable<EntityComponent> sources, EntityComponent target)
    {
        var map = string.Join(
            ",",
            sources.Select(source =>
                $$$""" "{{{source.EntityID}}}":{"numberToSelect":1,"targets":[{"name":"TargetInfo","entity":"{{{target.EntityID}}}"}]}"""
            )
        );
        return ChoiceSteps.Read<MultipleSelectionWithTargetsRequired>(
            "MultipleSelectionWithTargetsRequired",
            $$$""" "forced":true,"forcedTargets":[],"targetMap":{{{{map}}}}"""
        );
    }

    /// <summary>A choice of one of the sources, each of which then chooses the target.</summary>
    private static SelectionWithTargetsRequired SourcesFirst(IEnumerable<EntityComponent> sources, EntityComponent target)
    {
        var map = string.Join(
            ",",
            sources.Select(source =>
                $$$"""
                    "{{{source.EntityID}}}":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","selected":true,
                     "validTargets":["{{{target.EntityID}}}"],"numberToSelect":1,"minimumToSelect":1,"forced":true}]
                    """
            )
        );
        return ChoiceSteps.Read<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "prompt":"{{{MatchPrompts.NewActive}}}","targetType":"{{{SelectionWire.Kinds.Pick}}}","ignoreFirst":false,"forced":true,
             "targetMap":{{{{map}}}}
            """
        );
    }
}
