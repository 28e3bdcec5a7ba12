/*
 * Covers client event responses, which the server installs and which answer a trigger with a list
 * of actions. SignalTrigger matches the installed responses against the trigger and returns a
 * step-by-step run, which AsCommand makes into a command; for the actions of a matching response,
 * getClientActionCommand supplies the commands that run one after another. The tests use a
 * RecordingResponder added to the managers for each test, whose list Ran shows which marked
 * actions ran and in which order. An action can also deny the trigger, which the tests read from
 * its Denied flag.
 */
namespace Quib.Client.Tests.core.eventTriggers;

public sealed class ClientEventResponderTests : ClientFixture
{
    private const string GuidA = "0000000a-0000-4000-8000-000000000001";
    private const string GuidB = "0000000b-0000-4000-8000-000000000002";

    private readonly RecordingResponder responder;

    public ClientEventResponderTests() => responder = Managers.AddComponent<RecordingResponder>();

    [Fact]
    public void The_server_installs_a_response_through_a_run_client_action_message_read_from_its_wire_form()
    {
        // The "name" fields choose the classes of action, event and sub-event. GAME and HANDLE are
        // replaced afterwards, because a raw string full of braces would be awkward to
        // interpolate.
        var message = JSON.Deserialize<RunClientAction>(
            """
            {"name":"RunClientAction","value":{"gameID":"GAME","clientAction":{"name":"InstallEventResponse","eventResponse":{
              "event":{"name":"OrClientEvent","subevents":[{"name":"EndTurnClick","stateChecks":[],"phase":"main"},{"name":"Nop"}]},
              "action":[{"name":"ShowPopup","text":"tutorial.match.endturn","blocking":false,"modal":true},{"name":"NopBlock"}],
              "handle":"HANDLE"}}}}
            """.Replace("GAME", GuidA, StringComparison.Ordinal).Replace("HANDLE", GuidB, StringComparison.Ordinal)
        )!;

        // The command is not told of the responder; it has to find the one among the managers and
        // install the response there.
        Run(new RunClientActionCommand(message));

        var response = Assert.Single(responder.Responses);
        Assert.Equal(new ClientEventResponseID(GuidB), response.Handle);
        var or = Assert.IsType<OrClientEvent>(response.Event);
        Assert.Equal("main", Assert.IsType<EndTurnClick>(or.SubEvents[0]).Phase);
        Assert.IsType<Nop>(or.SubEvents[1]);
        Assert.Collection(
            response.Actions,
            popup => Assert.True(Assert.IsType<ShowPopup>(popup).Modal),
            deny => Assert.IsType<NopBlock>(deny)
        );
    }

    [Fact]
    public void A_kind_that_names_no_class_fails_the_whole_message()
    {
        // The rest of the message is well formed, so the unknown event name alone makes the read
        // fail.
        var read = JSON.TryDeserialize<ClientEventResponse>(
            """{"event":{"name":"NoSuchEvent"},"action":[],"handle":"0000000a-0000-4000-8000-000000000001"}""",
            out _
        );

        Assert.False(read);
        TakeErrors();
    }

    [Fact]
    public void Matching_responses_answer_in_install_order_each_with_its_actions_in_order()
    {
        responder.InstallResponse(Response(GuidA, new AnyClientEvent(), new Mark("a1"), new Mark("a2")));
        responder.InstallResponse(Response(GuidB, new EndTurnClick(), new Mark("b1")));
        // Installed like the others but never matching, so its mark must be missing from Ran.
        responder.InstallResponse(Response("0000000c-0000-4000-8000-000000000003", new NeverClientEvent(), new Mark("never")));

        Run(responder.SignalTrigger(new EndTurnClickTrigger()).AsCommand());

        Assert.Equal(["a1", "a2", "b1"], responder.Ran);
    }

    [Fact]
    public void A_second_response_under_a_taken_handle_is_refused_and_the_first_stays()
    {
        responder.InstallResponse(Response(GuidA, new AnyClientEvent(), new Mark("first")));
        // The same handle again: the call does not throw, but the second response is not taken.
        responder.InstallResponse(Response(GuidA, new AnyClientEvent(), new Mark("second")));

        Run(responder.SignalTrigger(new EndTurnClickTrigger()).AsCommand());

        Assert.Equal(["first"], responder.Ran);
    }

    [Fact]
    public void Responses_installed_or_removed_by_the_actions_count_from_the_next_signal_on()
    {
        var later = Response(GuidB, new AnyClientEvent(), new Mark("installed later"));
        // The response removes itself with its first action and installs another with its second.
        // The signal keeps to what matched at its start, so the third action still runs and the
        // new response waits.
        responder.InstallResponse(
            Response(
                GuidA,
                new AnyClientEvent(),
                new UninstallEventResponse { Handle = new ClientEventResponseID(GuidA) },
                new InstallEventResponse { EventResponse = later },
                new Mark("still runs")
            )
        );

        Run(responder.SignalTrigger(new EndTurnClickTrigger()).AsCommand());
        Assert.Equal(["still runs"], responder.Ran);

        // Now the first response is gone and the later one answers, so "still runs" is not added
        // again.
        Run(responder.SignalTrigger(new EndTurnClickTrigger()).AsCommand());
        Assert.Equal(["still runs", "installed later"], responder.Ran);
    }

    [Fact]
    public void A_nop_block_denies_the_trigger_and_the_actions_after_it_still_run()
    {
        // The block stands first, so the mark after it shows that denying does not cut the list
        // short.
        responder.InstallResponse(Response(GuidA, new EndTurnClick(), new NopBlock(), new Mark("after")));
        var trigger = new EndTurnClickTrigger();

        Run(responder.SignalTrigger(trigger).AsCommand());

        Assert.True(trigger.Denied);
        Assert.Equal(["after"], responder.Ran);
    }

    [Fact]
    public void A_signal_with_no_matching_response_ends_in_its_first_step_and_denies_nothing()
    {
        responder.InstallResponse(Response(GuidA, new CancelClick(), new NopBlock()));
        var trigger = new EndTurnClickTrigger();

        var signal = responder.SignalTrigger(trigger);

        // With no match there is nothing to wait for, so the run ends without costing a frame.
        Assert.False(signal.MoveNext());
        Assert.False(trigger.Denied);
    }

    [Fact]
    public void A_waiting_action_holds_the_rest_of_the_signal()
    {
        responder.InstallResponse(Response(GuidA, new AnyClientEvent(), new Wait(), new Mark("after the wait")));

        var signal = responder.SignalTrigger(new EndTurnClickTrigger()).AsCommand();
        signal.Execute();
        // One step is fewer than the three frames of the wait, so the mark behind it cannot have
        // run yet.
        Step();

        Assert.Empty(responder.Ran);
        StepUntil(() => signal.Completed);
        Assert.Equal(["after the wait"], responder.Ran);
    }

    [Fact]
    public void A_nop_block_run_by_the_server_with_no_trigger_fails()
    {
        // With a null trigger there is nothing to deny. Making the command succeeds, and the
        // failure comes with its first step.
        var command = new JuxClientEventResponder().getClientActionCommand(null, new NopBlock());

        Assert.Throws<InvalidOperationException>(() => command.MoveNext());
        // A failed command still counts as completed, so code that waits for its end is not held
        // up.
        Assert.True(command.Completed);
    }

    [Fact]
    public void The_game_responder_gives_a_kind_without_a_command_one_that_completes_at_once()
    {
        var game = new JuxClientEventResponder();

        // These kinds get a Noop, whose first MoveNext already returns false, so they never hold
        // up the actions behind them.
        foreach (var action in new ClientAction[] { new Voiceover(), new WaitForMouse(), new SetIndicator(), new ForceZoomEntity() })
        {
            var command = game.getClientActionCommand(null, action);
            Assert.IsType<Noop>(command);
            Assert.False(command.MoveNext());
        }
    }

    /// <summary>
    /// The handle must be the text of a guid, and the actions run in the order given.
    /// </summary>
    private static ClientEventResponse Response(string handle, ClientEvent clientEvent, params ClientAction[] actions) =>
        new()
        {
            Handle = new ClientEventResponseID(handle),
            Event = clientEvent,
            Action = actions,
        };

    /// <summary>An action that the test responder records.</summary>
    private sealed class Mark(string name) : ClientAction
    {
        public string Name { get; } = name;
    }

    /// <summary>An action that waits a few frames.</summary>
    private sealed class Wait : ClientAction;

    /// <summary>
    /// Replaces just the choice of commands; installing, matching and running stay with the base
    /// class.
    /// </summary>
    private sealed class RecordingResponder : ClientEventResponder
    {
        private const int WaitFrames = 3;

        /// <summary>
        /// Supplies the commands for the real kinds, so that installing, uninstalling and blocking
        /// are tested as the game does them. What these commands install ends up in the responder
        /// under test.
        /// </summary>
        private readonly JuxClientEventResponder game = new();

        public List<string> Ran { get; } = [];

        /// <summary>
        /// A mark is recorded when its command runs, not when it is made, so the order in Ran is
        /// the order of execution.
        /// </summary>
        public override Command getClientActionCommand(ClientTrigger? trigger, ClientAction action) =>
            action switch
            {
                Mark mark => new AtomicAction(() => Ran.Add(mark.Name)),
                Wait => new WaitForFramesAndSeconds(WaitFrames, 0f),
                _ => game.getClientActionCommand(trigger, action),
            };
    }
}
