/*
 * Checks how EntityCurveMotionCommand chooses a flight path for a card, plays it and ends it, and
 * how CurveMotionGroupCommand follows several flights. The constructor picks the path from the
 * stack of sequence names and the tags of the card, and Play then sets the flight going. Until
 * Play the card is held at its start. After a flight its motion object is gone, and playing it
 * again has no effect.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.sequences;

public sealed class CurveMotionTests : MatchBoardFixture
{
    private readonly EntityComponent card;
    /// <summary>
    /// Entity 16, the container that the flight test moves the card into. The other sequence tests
    /// use the same id as the bench, and so does the message of that test.
    /// </summary>
    private readonly EntityComponent discard;

    public CurveMotionTests()
    {
        // The board is laid before the two lookups below, because the entities they ask for come
        // from it.
        Lay(EmptyBoard((ZoneNames.Deck, Creature(50, Player1)), (ZoneNames.Hand, Creature(51, Player1))));
        card = Entities[Id(51)];
        discard = Entities[Id(16)];
    }

    /// <summary>
    /// A paralysed and poisoned card gets the tag for paralysis alone, and a burned card is treated
    /// like one without conditions. The path is thus looked up with exactly one condition tag.
    /// </summary>
    [Theory]
    [InlineData(new[] { SpecialConditions.Paralyzed, SpecialConditions.Poisoned }, "ConditionParalyzed")]
    [InlineData(new[] { SpecialConditions.Burned }, EntityCurveMotionCommand.NoConditionTag)]
    [InlineData(new SpecialConditions[0], EntityCurveMotionCommand.NoConditionTag)]
    public void A_flight_is_chosen_with_one_tag_for_the_conditions_that_turn_a_card_and_leaves_the_stack_as_it_was(
        SpecialConditions[] conditions,
        string expected
    )
    {
        Entities.ModifyAttribute(card.EntityID, A.SpecialConditions.Factory(conditions));
        var stack = new Stack<string>(["Outer"]);

        // The command itself is dropped, since the constructor is what is under test: tags it
        // needs for its choice must not be left on the caller's stack.
        new EntityCurveMotionCommand(card, stack);

        Assert.Equal(["Outer"], stack);
        Assert.Equal([expected, PathTags.Player1SideTag], EntityCurveMotionCommand.CardTags(card, Player1));
        // The card belongs to Player1, yet the side tag becomes that of Player2. It follows the
        // player passed in, not the owner.
        Assert.Equal([expected, PathTags.Player2SideTag], EntityCurveMotionCommand.CardTags(card, Player2));
    }

    [Fact]
    public void A_card_is_named_by_the_zone_it_lies_in_unless_the_pip_tray_holds_it()
    {
        Assert.Equal(ZoneNames.Hand, CurveMotionProvider.GetLocationNameFor(card));

        PlaymatProvider.Find().pipTray.Add(card.EntityID);

        // The tray outranks the zone, so a flight of such a card is looked up from the tray and
        // not from the hand.
        Assert.Equal(CurveMotionProvider.PipTrayLocation, CurveMotionProvider.GetLocationNameFor(card));
    }

    [Fact]
    public void A_dealt_card_takes_the_deal_path_and_any_other_the_plain_flight()
    {
        var dealt = new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.DealInitialHands]));
        var other = new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove]));

        Assert.Equal("Deal", dealt.Motion.SceneObject.Name);
        Assert.Equal("Flight", other.Motion.SceneObject.Name);
    }

    [Fact]
    public void A_card_flies_from_where_it_was_drawn_rises_on_its_way_and_lands_where_the_layout_wants_it()
    {
        var start = Drawn(card);
        // The flight is made before the card changes its parent, so that it starts from where the
        // card was last drawn and not from the place that the new layout gives it.
        var flight = new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove]));
        discard.AddChild(card);
        Step();
        Assert.True(Vector3.Distance(start.Position, Drawn(card).Position) < 0.01f, "an unplayed flight holds the card at its start");

        flight.Play().Execute();
        // The lowest float lets the first height read replace it. The height is then sampled on
        // each check of the condition, as the top of the arc is passed between two frames.
        var highest = float.MinValue;
        StepUntil(() =>
        {
            highest = Math.Max(highest, Drawn(card).Position.Y);
            return flight.Completed;
        });
        Step(2);

        var landed = Drawn(card);
        // The card has to rise half a unit above the higher of its two ends; a straight climb to a
        // higher place would not pass.
        Assert.True(highest > Math.Max(start.Position.Y, landed.Position.Y) + 0.5f, $"the card rose to {highest}");
        Assert.False(card.Composition!.GetOne<InMotionData>().Moving);
        Assert.False(flight.Motion.Exists);
        Assert.True(Vector3.Distance(start.Position, landed.Position) > 1f, "the card reached the bench");
    }

    /// <summary>
    /// Once under way a card does not come to rest over the top of its arc: a step many times the one before it is a lurch that the eye
    /// takes for a jump. The last hundredth of the way, where the card settles after its overshoot, may slow as it likes.
    /// </summary>
    [Theory]
    [InlineData(SequenceNames.GroupedMove)]
    [InlineData(SequenceNames.DealInitialHands)]
    public void A_card_flies_on_over_the_top_of_its_arc_without_stopping_there(string sequence)
    {
        const float frame = 1f / 60f;
        const float settling = 0.01f;
        const float mostSpeedUp = 3f;
        // The flight is not played. Its path is read directly at frame times, which keeps the
        // measurement free of the layout and the clock.
        var path = new EntityCurveMotionCommand(card, new Stack<string>([sequence])).Motion.PathAnimator.Path;
        // Rounded up so that the end is included: a path of 0.51 s gives 30.6, so 31 frames and 32
        // points. The last time is cut to the duration, which can make the final step shorter.
        var frames = (int)MathF.Ceiling(path.GetDuration() / frame);
        var way = new List<Vector3>();
        for (var i = 0; i <= frames; i++)
        {
            path.GetTransformAtTime(Math.Min(i * frame, path.GetDuration()), out var at, out _, out _);
            way.Add(at);
        }
        var steps = way.Zip(way.Skip(1), Vector3.Distance).ToList();

        // A step is compared with the one before it, so the count starts at 1. A step of 0.07
        // after 0.02 is a lurch, being over 0.06, but 0.009 after 0.001 is passed over as
        // settling.
        var lurches = Enumerable
            .Range(1, steps.Count - 1)
            .Where(i => steps[i] > settling && steps[i] > mostSpeedUp * steps[i - 1])
            .Select(i => $"frame {i + 1}: {steps[i]:0.000} after {steps[i - 1]:0.000}")
            .ToList();
        Assert.True(lurches.Count == 0, $"The card stalled and lurched on: {string.Join("; ", lurches)}.");
        // The check for lurches misses a card that hangs still and then gathers speed gently, so
        // the steps in the first half must also be longer than the settling distance.
        Assert.True(steps.Take(frames / 2).Min() > settling, "the card stood still before half its flight was over");
    }

    [Fact]
    public void An_event_the_path_does_not_have_is_not_triggered_until_the_flight_is_over()
    {
        var flight = new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove])).Play();
        Assert.False(flight.Triggered("NoSuchMoment"));

        Run(flight);
        Step();

        // An unknown moment counts as triggered once the flight has ended, so that a caller
        // waiting for it is released instead of waiting without end.
        Assert.True(flight.Triggered("NoSuchMoment"));
    }

    [Fact]
    public void A_secondary_flight_leaves_the_card_being_played_alone()
    {
        var trainers = Scene.GetComponentInChildren<TrainerCardPileRenderer>()!;
        trainers.trainerBeingPlayed = card;

        // IsSecondary is set in the initializer, ahead of Play, as Play is where an ordinary
        // flight clears the trainer being played.
        new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove])) { IsSecondary = true }.Play();
        Assert.Same(card, trainers.trainerBeingPlayed);

        new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove])).Play();
        Assert.Null(trainers.trainerBeingPlayed);
    }

    [Fact]
    public void A_flight_that_is_over_does_nothing_when_it_is_played_again()
    {
        var flight = Run(new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove])).Play());
        var trainers = Scene.GetComponentInChildren<TrainerCardPileRenderer>()!;
        // Set after the first flight has ended. A repeated Play that still took effect would clear
        // it, as the test above shows.
        trainers.trainerBeingPlayed = card;

        flight.Play();
        Step();
        flight.Play();

        Assert.Same(card, trainers.trainerBeingPlayed);
        Assert.False(card.Composition!.GetOne<InMotionData>().Moving);
    }

    [Theory]
    [InlineData(SequenceNames.DealInitialHands, SoundIds.Draw)]
    [InlineData(SequenceNames.GroupedMove, SoundIds.Place)]
    public void A_flight_plays_the_sound_of_its_path_once(string sequence, string sound)
    {
        var played = new List<string>();
        Sounds.Played += heard => played.Add(heard.Id);

        Run(new EntityCurveMotionCommand(card, new Stack<string>([sequence])).Play());
        // The extra frames leave time for a second sound, which would make the list longer than
        // one and fail the test.
        Step(5);

        Assert.Equal([sound], played);
    }

    [Fact]
    public void A_group_of_flights_plays_while_one_is_left_and_forgets_those_that_have_ended()
    {
        var (first, second) = (
            new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove])),
            new EntityCurveMotionCommand(card, new Stack<string>([SequenceNames.GroupedMove]))
        );
        // Both motions are handed over before either is played, so the group has to count a flight
        // that has not begun as one still left.
        var group = new CurveMotionGroupCommand(card, [first.Motion, second.Motion]);

        Run(first.Play());
        Step();
        Assert.True(group.movePlaying());
        Assert.Equal([second.Motion], group.Motions);

        Run(second.Play());
        Step();
        Assert.False(group.movePlaying());
        Assert.Empty(group.Motions);
    }
}
