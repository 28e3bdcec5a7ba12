/*
 * Plays two scripted matches and checks how the bench and the music answer changes of state. Each
 * journey opens a scripted board, plays command sequences on it, waits for each to complete, and
 * compares the result with what it recorded beforehand: the cards' horizontal positions in one,
 * the music's id and play time in the other. Each change starts from the state the last one left,
 * so the steps within a journey depend on their order.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>How the board answers the state of the match: the bench keeps its places as cards come and go, and the music follows.</summary>
public sealed class BoardMoodJourneys
{
    /// <summary>
    /// The middle of five places, 0 to 4, so cards stand on both sides of the gap and a bench that
    /// closed up would show other positions.
    /// </summary>
    private const int LeavingSlot = 2;

    [Fact]
    public void A_bench_card_that_leaves_leaves_its_place_empty_and_the_next_card_benched_there_fills_it() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var bench = mine.Bench!;
                player.Wait(0.5f);
                // ToList fixes the positions now; a deferred query would read the places again at
                // each later comparison and prove nothing.
                var before = bench.Children.Select(card => XOf(card)).ToList();
                Assert.Equal(5, before.Count);
                Assert.True(before.Zip(before.Skip(1)).All(pair => pair.Second > pair.First), "the bench lies from left to right");

                var leaving = bench.Children[LeavingSlot];
                var left = PlaySequence(SequenceNames.GroupedMove, MoveToEnd(leaving, mine.Discard!));
                player.WaitUntil(() => left.Completed);
                // A completed sequence is not taken to mean that the cards lie still: the
                // CurveMotion components must be gone too before positions are compared.
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.3f);
                player.Screenshot("bench-gap");
                // Keeps the recorded positions 0, 1, 3 and 4. The four cards left must still stand
                // there, which fails if the bench closes the gap.
                var staying = before.Where((_, slot) => slot != LeavingSlot).ToList();
                Assert.Equal(staying, bench.Children.Select(card => XOf(card)), new Near());

                var arriving = mine.Hand!.Children[0];
                var benched = PlaySequence(SequenceNames.GroupedMove, Move(arriving, bench, LeavingSlot));
                player.WaitUntil(() => benched.Completed);
                player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
                player.Wait(0.3f);
                player.Screenshot("bench-gap-filled");
                Assert.Equal(before, bench.Children.Select(card => XOf(card)), new Near());
                Assert.Same(arriving, bench.Children[LeavingSlot]);
            },
            MatchScreens
        );

    [Fact]
    public void A_condition_on_the_active_creature_and_the_last_two_prizes_change_the_music_from_where_it_was() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var active = mine.ActiveVexling!.Children[0];
                player.Wait(1f);
                Assert.Equal(SoundIds.MatchMusic, Sounds.Music?.Id);
                var position = Sounds.Music!.Time;

                var asleep = Condition(SequenceNames.AddSpecialCondition, active, [SpecialConditions.Asleep]);
                player.WaitUntil(() => asleep.Completed, 10f);
                player.Screenshot("asleep-music");
                Assert.Equal(SoundIds.MatchStatusMusic, Sounds.Music?.Id);
                // The time must be past the value read before the change; a loop started from zero
                // would show just the short time since the switch.
                Assert.True(Sounds.Music!.Time > position, "the tense loop goes on where the match loop was");

                // The array is the whole list of conditions after the change, so the removal
                // passes an empty one.
                var awake = Condition(SequenceNames.RemoveSpecialCondition, active, []);
                player.WaitUntil(() => awake.Completed, 10f);
                Assert.Equal(SoundIds.MatchMusic, Sounds.Music?.Id);

                // The player takes four prizes: two are left, and the bright loop comes and stays.
                position = Sounds.Music!.Time;
                var prizes = mine.PrizePile!.Children.Take(4).ToList();
                var taken = PlaySequence(
                    SequenceNames.GroupedMove,
                    [.. prizes.Select((prize, index) => (Command)MoveToEnd(prize, mine.Hand!, index))]
                );
                player.WaitUntil(() => taken.Completed, 10f);
                Assert.Equal(2, mine.PrizePile.Children.Count);
                Assert.Equal(SoundIds.MatchNearVictoryMusic, Sounds.Music?.Id);
                Assert.True(Sounds.Music!.Time >= position, "the bright loop goes on where the match loop was");

                // With two prizes left, the near victory music outranks a condition: the kind of
                // change that brought the status music above now leaves the music alone.
                var again = Condition(SequenceNames.AddSpecialCondition, active, [SpecialConditions.Paralyzed]);
                player.WaitUntil(() => again.Completed, 10f);
                Assert.Equal(SoundIds.MatchNearVictoryMusic, Sounds.Music?.Id);
            },
            MatchScreens
        );

    /// <summary>The server's change of a creature's conditions, in the sequence that presents it.</summary>
    private static Command Condition(string name, EntityComponent card, SpecialConditions[] conditions) =>
        PlaySequence(
            name,
            new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.ConditionTarget, Value = card.EntityID }),
            new PlaymatAttributeModifiedCommand(
                new AttributeModified { EntityID = card.EntityID, Attribute = A.SpecialConditions.Factory(conditions) }
            )
        );

    /// <summary>
    /// The Collider test passes over views of the card that have none. First throws if no view is
    /// left, and the lookup runs afresh on each call, so the result follows the card.
    /// </summary>
    private static float XOf(EntityComponent card) =>
        World
            .FindComponents<SubscriptionProvider>()
            .First(view => view.Data == card.Composition && view.GetComponent<Collider>() is not null)
            .Transform.Position.X;

    private sealed class Near : IEqualityComparer<float>
    {
        private const float Tolerance = 0.01f;

        public bool Equals(float a, float b) => MathF.Abs(a - b) < Tolerance;

        /// <summary>
        /// Nearness does not carry from pair to pair: 1.000 is near 1.009, and 1.009 near 1.018,
        /// but 1.000 is not near 1.018. A constant keeps the rule that equal values have equal hash
        /// codes.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
