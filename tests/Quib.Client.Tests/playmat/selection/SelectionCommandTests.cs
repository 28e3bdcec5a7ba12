/*
 * Records which enter and exit routines run as an offer moves between choices. RecordingFactory
 * makes a Recording command for each kind of node in the offer, and every routine it overrides
 * adds a line to the shared trail. The tests begin the turn offer, advance, cancel or end it, and
 * compare the trail with the expected order. The frames stepped between these calls matter,
 * because commands change over in coroutines and a choice that passes too soon is not presented.
 */
using Quib.Client.Tests.match.selection;

namespace Quib.Client.Tests.playmat.selection;

public sealed class SelectionCommandTests : SelectionFixture
{
    // Card 1 attaches an energy to creature 10 or 11.
    private static readonly string turn = $$$"""
        "targetType":"Turn","forced":false,"targetMap":[
          {"entityID":"{{{Id(1)}}}","selectableAction":{"actionID":"{{{Id(
            101
        )}}}","description":"DefaultEnergyPlayAbility","selectionType":"Play"},
           "targetInfoLst":[{{{ListStep("EntityListTargetInformation", 1, 1, true, 10, 11)}}}]}]
        """;

    /// <summary>
    /// Static, so that the nested commands can write to it without a reference to the test; the
    /// constructor therefore empties it before each test.
    /// </summary>
    private static readonly List<string> trail = [];

    public SelectionCommandTests()
    {
        trail.Clear();
        Factory = Managers.AddComponent<RecordingFactory>();
        // The factory's first command, which presents nothing, takes a few frames to idle.
        Step(3);
    }

    private RecordingFactory Factory { get; }

    [Fact]
    public void Advancing_runs_the_old_exit_by_advance_and_cancelling_the_old_exit_by_cancel_then_the_new_enter()
    {
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        Step(3);
        ((IEntityListSelection)Current).Select(Entity(1));
        // Advancing leaves the card choice for the action choice of card 1, whose kind is Play;
        // the cancel below goes back to Turn.
        Root.Advance();
        Step(3);
        Root.Cancel();
        Step(3);

        Assert.Equal(
            [
                "Turn enters by advance",
                "Turn exits by advance",
                "Play enters by advance",
                // The exit by advance stands for the exit by cancel that the command does not override.
                "Play exits by advance",
                "Turn enters by cancel",
            ],
            trail
        );
    }

    [Fact]
    public void A_choice_that_passes_before_the_command_idles_gets_no_command()
    {
        // Turn now needs three frames to enter but gets only one before the choices move on, so it
        // is still entering when both advances happen.
        Factory.EnterFrames = 3;
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        Step();
        ((IEntityListSelection)Current).Select(Entity(1));
        Root.Advance();
        ((IActionSelection)Current).Select(new AbilityID(Guid.Parse(Id(101))));
        // The second advance leaves the action choice within the same frame, so no line for Play
        // may appear in the trail.
        Root.Advance();
        // Twelve frames are enough for Turn to finish entering, leave again and give way to the
        // last step.
        Step(12);

        // The step is no child of the card choice that was presented last, so it counts as reached by cancelling.
        Assert.Equal(["Turn enters by advance", "Turn exits by advance", "EntityListTargetInformation enters by cancel"], trail);
    }

    [Fact]
    public void The_end_of_an_offer_leaves_its_command_by_advance_and_presents_nothing()
    {
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        Step(3);
        // Kept in a local because ending the offer puts another command in CurrentCommand, while
        // the old one's flags are still to be checked.
        var shown = Factory.CurrentCommand;
        Selection.EndOffer();
        Step(3);

        Assert.Equal(["Turn enters by advance", "Turn exits by advance"], trail);
        // Ending the offer finishes the command without marking it as cancelled, which agrees with
        // the exit by advance in the trail.
        Assert.True(shown.Finished);
        Assert.False(shown.Cancelled);
        Assert.IsType<NullSelectionCommand>(Factory.CurrentCommand);
        Assert.True(shown.Completed);
    }

    [Fact]
    public void A_node_kept_current_while_its_contents_change_gets_no_new_command()
    {
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        Step(3);
        var shown = Factory.CurrentCommand;
        ((IEntityListSelection)Current).Select(Entity(1));
        Step(3);

        // Selecting changes what the node holds but does not move to another node; only Advance
        // would do that, so the very same command must remain.
        Assert.Same(shown, Factory.CurrentCommand);
        Assert.False(shown.Finished);
    }

    /// <summary>Writes what its commands do, and presents every kind of the offer above.</summary>
    public sealed class RecordingFactory : SelectionNodeCommandFactory
    {
        /// <summary>
        /// Read when a command is created, so a test has to set it before it begins its offer.
        /// </summary>
        public int EnterFrames { get; set; }

        /// <summary>
        /// The lambdas read CurrentCommand when they are called, not when the table is built, so
        /// each new command gets the one that is current at that moment as its predecessor.
        /// </summary>
        protected override Dictionary<string, Func<bool, SelectionCommand>> Factories =>
            new()
            {
                ["Turn"] = cancelled => new Recording(CurrentCommand, cancelled, "Turn", EnterFrames),
                ["Play"] = cancelled => new Recording(CurrentCommand, cancelled, "Play", EnterFrames),
                ["EntityListTargetInformation"] = cancelled => new Recording(
                    CurrentCommand,
                    cancelled,
                    "EntityListTargetInformation",
                    EnterFrames
                ),
            };
    }

    /// <summary>
    /// Overrides both entrances but only the exit by advance, which leaves the exit by cancel to
    /// the base class.
    /// </summary>
    private sealed class Recording(SelectionCommand? previous, bool fromCancel, string kind, int enterFrames)
        : SelectionCommand(previous, fromCancel)
    {
        protected override IEnumerator enterFromAdvance()
        {
            trail.Add($"{kind} enters by advance");
            // Holds the entrance open for the given number of frames; with 0 the routine ends
            // without waiting.
            for (var frame = 0; frame < enterFrames; frame++)
                yield return null;
        }

        protected override IEnumerator exitFromAdvance()
        {
            trail.Add($"{kind} exits by advance");
            yield break;
        }

        protected override IEnumerator enterFromCancel()
        {
            trail.Add($"{kind} enters by cancel");
            yield break;
        }

        protected override IEnumerator idle()
        {
            // Idles until the command is finished from outside. Without the loop, idling would be
            // over at once, whatever the offer does.
            while (!Finished)
                yield return null;
        }
    }
}
