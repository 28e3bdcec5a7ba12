using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>An evolution on the scripted board, and the reminder after it, which goes away by itself or by its OK.</summary>
public sealed class EvolutionJourneys
{
    /// <summary>How much later than its ten seconds the reminder may go: the fade of its closing.</summary>
    private const float ClosingSeconds = 1f;

    [Fact]
    public void The_reminder_after_an_evolution_closes_by_itself_after_ten_seconds() =>
        Journey.Play(
            player =>
            {
                var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
                var mine = board.Entities.Player1Zones;
                Assert.True(GamePrefs.EvolveReminder.Value);

                var evolve = Evolve(basic, evolution, mine.ActiveVexling!);
                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.WaitForText(title, 20f);
                var shownAt = Clock.Time;
                Assert.Equal(mine.ActiveVexling, evolution.Parent);
                Assert.Equal(evolution, basic.Parent);
                player.Wait(0.5f);
                player.Screenshot("evolve-reminder");
                Assert.False(evolve.Completed, "the evolution waits for its reminder");

                // Nobody clicks: the reminder stays for its ten seconds and then goes.
                player.Wait(EvolveSequence.ReminderSeconds - 1f);
                Assert.True(player.Sees(title), "the reminder stays until its time is up");
                player.WaitUntil(() => evolve.Completed && !player.Sees(title), 1f + ClosingSeconds);
                Assert.InRange(
                    Clock.Time - shownAt,
                    EvolveSequence.ReminderSeconds - 0.1f,
                    EvolveSequence.ReminderSeconds + ClosingSeconds
                );
                Assert.Contains(board.Provider.gameLog.Entries, entry => entry.Type == GameLogActions.Evolved);
                player.Screenshot("evolve-reminder-closed");
            },
            MatchScreens
        );

    [Fact]
    public void A_reminder_hidden_under_another_popup_still_goes_ten_seconds_after_it_came() =>
        Journey.Play(
            player =>
            {
                var (_, evolve) = player.EvolveTheActiveUntilTheReminder();
                var came = Clock.Time;

                // A notice comes over the reminder and stands longer than the reminder's time: the evolution does not wait for it.
                var notice = StandardDialog.DefaultDialog("Slow connection", "Your opponent's connection is slow.")!;
                player.WaitUntilShown("Your opponent's connection is slow.");
                player.WaitUntil(() => evolve.Completed, EvolveSequence.ReminderSeconds + ClosingSeconds);
                Assert.InRange(Clock.Time - came, EvolveSequence.ReminderSeconds - 1f, EvolveSequence.ReminderSeconds + ClosingSeconds);

                player.Click(Target.Inside(notice.PopupData.View!.SceneObject.Name, "OK"));
                player.WaitUntilGone("Your opponent's connection is slow.");
                Assert.False(player.Sees(L.LT(EvolveSequence.EvolveReminderTitle)!), "the reminder came back after its time");
            },
            MatchScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_reminder_after_an_evolution_stands_beside_the_board_with_the_evolved_creature_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var (board, evolve) = player.EvolveTheActiveUntilTheReminder();
                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.Wait(0.5f);
                board.AssertTheReminderLeavesTheBoardInSight();
                player.Screenshot($"evolve-reminder-{width}x{height}");
                player.Click(L.LT(CommonTexts.Ok));
                player.WaitUntil(() => evolve.Completed && !player.Sees(title), 1f + ClosingSeconds);
            },
            MatchScreens.Sized(width, height)
        );

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Escape)]
    public void The_reminder_after_an_evolution_closes_by_its_key(Key key) =>
        Journey.Play(
            player =>
            {
                var (_, evolve) = player.EvolveTheActiveUntilTheReminder();
                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.Wait(1f);
                player.Press(key);
                player.WaitUntil(() => evolve.Completed && !player.Sees(title), 1f + ClosingSeconds);
            },
            MatchScreens with
            {
                Variant = key.ToString(),
            }
        );

    /// <summary>
    /// The opponent's creature evolves in the opponent's turn, after the player's attack was chosen from the menu and the window
    /// took a new size: its reminder comes once the player's own turn is offered, and Return closes it as it closes the player's own.
    /// </summary>
    [Fact]
    public void The_reminder_after_the_opponents_evolution_closes_by_Return() =>
        Journey.Play(player => ReturnClosesTheReminderOfTheOpponentsEvolution(player, screenshots: true), MatchScreens);

    [RealEventsFact]
    public void The_reminder_after_the_opponents_evolution_closes_by_Return_on_real_events() =>
        Journey.Play(
            player => ReturnClosesTheReminderOfTheOpponentsEvolution(player, screenshots: false),
            MatchScreens with
            {
                RealEvents = true,
                ScreenFolder = null,
            }
        );

    /// <param name="screenshots">Whether to picture the board: the system's screen is smaller than the window grown here.</param>
    private static void ReturnClosesTheReminderOfTheOpponentsEvolution(Player player, bool screenshots)
    {
        var board = player.OpenBoardWithAttacks();
        var entities = board.Entities;
        var active = ChoiceSteps.Active(entities);
        var attack = ChoiceSteps.CardOf(active).Attacks.First().Name;
        ScriptedBoard.AttachEnergies(entities, active, 5);
        var sent = ChoiceSteps.AttackTurn(entities).Offer();
        player.Wait(0.5f);
        player.OpenTheMenuOf(active, attack);
        player.WaitUntil(() => board.Provider.abilitySelectArea.DisplayedEntity == active.Composition);
        player.Click(attack);
        player.WaitUntil(() => sent.Count == 1);
        player.Stage.ResizeWindow(1600, 900);
        player.WaitUntilGone(attack);
        player.Wait(1f);

        // The opponent's turn, its clock running on the board.
        board.Model.activePlayerAccount = board.Model.player2Account;
        var clock = board.Provider.view.chessClock;
        clock.SetPlayer2ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, -1f));
        var theirs = entities.Player2Zones;
        var evolution = board.AddDrask(theirs.Hand!);
        board.KnowEveryCard();
        var evolve = Evolve(theirs.ActiveVexling!.Children[0], evolution, theirs.ActiveVexling!);
        var title = L.LT(EvolveSequence.EvolveReminderTitle)!;
        // The opponent's turn plays on: its reminder waits for the player's own turn rather than stand over the opponent's moves.
        player.WaitUntil(() => evolve.Completed, 20f);
        player.Wait(1f);
        Assert.False(player.Sees(title), "the reminder stands over the opponent's turn");
        if (screenshots)
            player.Screenshot("opponents-evolution-in-their-turn");

        clock.SetPlayer2ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, 0f));
        board.Model.activePlayerAccount = board.Model.player1Account;
        ChoiceSteps.AttackTurn(entities).Offer();
        player.WaitForText(title, 20f);
        player.Wait(1f);
        if (screenshots)
            player.Screenshot("opponents-evolution-reminder-in-own-turn");
        player.Press(Key.Return);
        player.WaitUntil(() => !player.Sees(title), 1f + ClosingSeconds);
    }

    [Fact]
    public void A_click_as_the_reminder_goes_by_itself_is_not_taken_for_a_pick_of_the_card_behind_it() =>
        Journey.Play(
            player =>
            {
                var (board, evolve) = player.EvolveTheActiveUntilTheReminder();
                var mine = board.Entities.Player1Zones;
                // The game asks for a creature of the bench behind the reminder.
                var benched = mine.Bench!.Children[0];
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.Target, mine.Bench.Children, 1, 1).Offer();
                player.Wait(1f);
                var point = Sight.PointOf(CardFrames.Drawn(benched.EntityID)!.SceneObject)!.Value;
                InputQueue.Post(new MouseMoved(point));

                // The player means to close the reminder, and clicks just as it closes by itself.
                player.WaitUntil(() => evolve.Completed, EvolveSequence.ReminderSeconds + ClosingSeconds);
                InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: true));
                player.Stage.Step();
                InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: false));
                player.Stage.Step();
                player.Wait(ClosingSeconds);
                Assert.Empty(sent);
                player.Screenshot("evolve-reminder-click-held");

                // Once the reminder has gone, the card is picked by a click of its own.
                player.Click(Target.With<ClickableObject>(card => card.Model == benched));
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{benched.EntityID}\"", sent[0]);
            },
            MatchScreens
        );

    /// <summary>
    /// The player reaches for the reminder just as its time runs out: a click whose press and release reach the game in one frame, on
    /// its OK or its check box, in the frame the reminder goes or while it shrinks away, reaches nothing of the board under it, and
    /// the reminder's choice stays as it was.
    /// </summary>
    [Theory]
    [InlineData(CommonTexts.Ok, 0f)]
    [InlineData(HintTemplates.NeverShowAgain, 0.2f)]
    public void A_quick_click_on_the_reminder_as_it_goes_by_itself_reaches_nothing_under_it(string control, float late) =>
        Journey.Play(
            player =>
            {
                var (board, evolve) = player.EvolveTheActiveUntilTheReminder();
                player.Wait(0.5f);
                Target aimed = L.LT(control);
                var point = aimed.Candidates().Select(Sight.PointOf).First(found => found.HasValue)!.Value;
                var clicks = 0;
                foreach (var pile in World.FindComponents<PrizeCardClickHandler>())
                    pile.Transform.AddListener<ClickedEvent>(_ => clicks++);

                player.WaitUntil(() => evolve.Completed, EvolveSequence.ReminderSeconds + ClosingSeconds);
                if (late > 0f)
                    player.Wait(late);
                player.Stage.DeliverQuickClick(point, MouseButton.Left);
                player.Wait(ClosingSeconds);
                Assert.True(clicks == 0, "The board took the click meant for the reminder.");
                Assert.True(GamePrefs.EvolveReminder.Value, "The reminder's choice changed.");
                Assert.Null(board.Provider.abilitySelectArea.DisplayedEntity);
            },
            MatchScreens with
            {
                Variant = $"{control}-{late}",
            }
        );

    /// <summary>
    /// The reminder stands beside the board, over the player's prizes, whose pile takes a click. A click on the reminder's OK whose
    /// press and release reach the game in one frame, as a quick click does while frames are slow, closes the reminder and no more:
    /// the board reads the same click after the dialog's button has, and must not find the pile under the button in it. The shrinking
    /// dialog holds it here, as its shield does for a dialog that lets go of clicks at once (ModalShieldTransitionTests). A pointer
    /// that jumps onto the OK and presses in that frame, letting go in the next, as a scripted or quick hand's click reaches a window
    /// whose frames are quick, is answered the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_click_on_the_OK_of_the_reminder_closes_it_and_reaches_nothing_under_it(bool pressOnArrival) =>
        Journey.Play(
            player =>
            {
                var (board, evolve) = player.EvolveTheActiveUntilTheReminder();
                var mine = board.Entities.Player1Zones;
                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.Wait(0.5f);

                Target ok = L.LT(CommonTexts.Ok);
                var point = ok.Candidates().Select(Sight.PointOf).First(found => found.HasValue)!.Value;
                var prizes = World.FindComponents<PrizeCardClickHandler>().Single(pile => pile.entityObject.Entity == mine.PrizePile);
                var camera = Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera;
                Assert.True(
                    prizes.GetComponent<Collider>()!.Cast(camera.ScreenPointToRay(point), out _),
                    "The reminder's OK stands over the player's prizes."
                );
                var clicks = 0;
                prizes.Transform.AddListener<ClickedEvent>(_ => clicks++);
                player.Screenshot("evolve-reminder-over-the-prizes");

                if (pressOnArrival)
                    player.ClickOnArrival(ok);
                else
                    player.QuickClick(ok);
                player.WaitUntil(() => evolve.Completed && !player.Sees(title), 1f + ClosingSeconds);
                player.Wait(0.5f);
                Assert.True(clicks == 0, "The prizes under the reminder's OK took its click.");
                player.Screenshot("evolve-reminder-answered");

                // The next click reaches the prizes.
                player.ClickAt(point);
                player.WaitUntil(() => clicks == 1);
            },
            MatchScreens
        );

    [Fact]
    public void The_zoom_of_an_evolved_creature_draws_the_card_beneath_without_the_damage_it_had_before() =>
        Journey.Play(
            player =>
            {
                var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
                var hp = basic.Composition!.TryGetOne<HitPointsLookup>()!.Max;
                // The creature took 50 damage, evolved, and its evolution was healed since: the card beneath keeps its last number.
                var evolve = PlaySequence(
                    SequenceNames.Evolve,
                    [
                        new PlaymatAttributeModifiedCommand(
                            new AttributeModified { EntityID = basic.EntityID, Attribute = A.HitPoints.Factory(hp - 50, hp, null) }
                        ),
                        .. EvolveChildren(basic, evolution, board.Entities.Player1Zones.ActiveVexling!),
                    ]
                );
                player.WaitForText(L.LT(EvolveSequence.EvolveReminderTitle), 20f);
                player.Wait(1f);
                player.Press(Key.Return);
                player.WaitUntil(() => evolve.Completed, 1f + ClosingSeconds);

                player.Click(Target.With<ClickableObject>(card => card.Card == evolution), MouseButton.Right);
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.WaitUntil(() => zoom.Zooming, 5f);
                player.Wait(1f);
                var beneath = World
                    .FindComponents<DamageRenderer>()
                    .Where(counter =>
                        counter.Data?.TryGetOne<EntityComponent>()?.EntityID == basic.EntityID && zoom.IsZoomedCard(counter.Data)
                    )
                    .ToList();
                Assert.NotEmpty(beneath);
                Assert.All(beneath, counter => Assert.Equal("", counter.label.Text));
                player.Screenshot("evolved-zoom-beneath");
            },
            MatchScreens
        );
}
