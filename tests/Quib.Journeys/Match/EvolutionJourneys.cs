using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;

namespace Quib.Journeys.Match;

/// <summary>An evolution on the scripted board, and the reminder after it, which goes away by itself or by its OK.</summary>
public sealed class EvolutionJourneys
{
    private static readonly JourneyOptions Match = new() { ScreenFolder = "match" };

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
            Match
        );

    [Fact]
    public void A_click_as_the_reminder_goes_by_itself_is_not_taken_for_a_pick_of_the_card_behind_it() =>
        Journey.Play(
            player =>
            {
                var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
                var mine = board.Entities.Player1Zones;

                var evolve = Evolve(basic, evolution, mine.ActiveVexling!);
                player.WaitForText(L.LT(EvolveSequence.EvolveReminderTitle), 20f);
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
            Match
        );

    /// <summary>
    /// The reminder stands over the active creature, whose click opens its attacks. A click on the reminder's OK whose press and
    /// release reach the game in one frame, as a quick click does while frames are slow, closes the reminder and no more: the board
    /// reads the same click after the dialog's button has, and must not find the creature under the button in it. The shrinking
    /// dialog holds it here, as its shield does for a dialog that lets go of clicks at once (ModalShieldTransitionTests). A pointer
    /// that jumps onto the OK and presses in that frame, letting go in the next, as a scripted or quick hand's click reaches a window
    /// whose frames are quick, is answered the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_click_on_the_OK_of_the_reminder_over_the_active_creature_closes_it_and_opens_no_attacks(bool pressOnArrival) =>
        Journey.Play(
            player =>
            {
                var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
                var mine = board.Entities.Player1Zones;
                var evolve = Evolve(basic, evolution, mine.ActiveVexling!);
                var title = L.LT(EvolveSequence.EvolveReminderTitle);
                player.WaitForText(title, 20f);
                Assert.Equal(mine.ActiveVexling, evolution.Parent);
                ChoiceSteps.GiveAbilities(board.Entities, evolution);
                var sent = ChoiceSteps.AttackTurn(board.Entities).Offer();
                var attack = ChoiceSteps.CardOf(evolution).Attacks.First().Name;
                player.Wait(0.5f);

                Target ok = L.LT(EvolveSequence.ReminderConfirm);
                var point = ok.Candidates().Select(Sight.PointOf).First(found => found.HasValue)!.Value;
                var creature = World
                    .FindComponents<ClickableObject>()
                    .Single(card => card.Model == evolution && card.SceneObject.ActiveInHierarchy);
                var camera = Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera;
                Assert.True(
                    creature.GetComponent<Collider>()!.Cast(camera.ScreenPointToRay(point), out _),
                    "The reminder's OK stands over the active creature."
                );
                player.Screenshot("evolve-reminder-over-the-active");

                if (pressOnArrival)
                    player.ClickOnArrival(ok);
                else
                    player.QuickClick(ok);
                player.WaitUntil(() => evolve.Completed && !player.Sees(title), 1f + ClosingSeconds);
                player.Wait(0.5f);
                Assert.False(player.Sees(attack), "The creature's attacks opened under the reminder's OK.");
                Assert.Null(board.Provider.abilitySelectArea.DisplayedEntity);
                Assert.Empty(sent);
                player.Screenshot("evolve-reminder-answered");

                // The next click reaches the creature, and opens its attacks.
                player.OpenTheMenuOf(evolution, attack);
            },
            Match
        );
}
