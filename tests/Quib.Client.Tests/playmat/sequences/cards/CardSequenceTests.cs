/*
 * Plays whole card sequences, such as knockouts, retreats, draws, shuffles, devolutions and prize
 * flips, on a laid-out match board. A test lays entities under fixed ids, builds a sequence from
 * moves like the server's, and compares the zones, the log and the presentation areas with what
 * those moves ask for. Lay must come before Sequence, because a sequence can look up its cards and
 * refuse missing ones while it is being built. Several tests therefore check a sequence before
 * playing it, and others stop partway to tell when the data changes and when the cards fly.
 * FlightStarts does the timing for the draws.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class CardSequenceTests : CardSequenceFixture
{
    /// <summary>
    /// The distance a card must be from its resting position before FlightStarts counts it as
    /// having left.
    /// </summary>
    private const float LeftItsPlace = 0.05f;

    [Fact]
    public void A_knockout_sheds_the_attached_energy_and_leaves_the_creature_and_its_energy_in_the_discard_pile()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1, Energy(101, Player1), Energy(102, Player1))]);
        // The energy goes to places 0 and 1 and the creature to 2, so the discard pile must read
        // 101, 102, 100 at the end.
        var knockout = Sequence<KnockoutSequence>(
            SequenceNames.Knockout,
            Move(101, Player1Discard, 0),
            Move(102, Player1Discard, 1),
            Move(100, Player1Discard, 2)
        );
        // The sequence already knows its creature before it is played; with two energy moves ahead
        // of it, the first move alone would give the wrong card.
        Assert.Equal(Id(100), knockout.KnockedOutEntity?.EntityID);

        Run(knockout, limitSeconds: 10f);
        Assert.Equal([Id(101), Id(102), Id(100)], In(Player1Discard));
        Assert.Empty(In(Player1Active));
        // The knockout pile is only a stop on the way: a card left in it would still be held there
        // after its move to the discard pile.
        Assert.Empty(Provider.knockoutPile.Contents);
        Assert.True(Assert.Single(Provider.gameLog.Entries).Knockout);
    }

    /// <summary>
    /// The opponent's hit leaves the player's active creature knocked out, thrown back onto the player's pile; the opponent then
    /// chooses, as which energy their attack discards, and the board says so: the creature lies down in its place meanwhile, and its
    /// knockout, which comes after the choice, still plays whole.
    /// </summary>
    [Fact]
    public void A_knocked_out_creature_lies_down_while_the_opponent_chooses_and_its_knockout_plays_after()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1, Energy(101, Player1))]);
        var creature = Entities[Id(100)];
        // Put on the pile by hand in place of the opponent's hit; no move has been sent yet, so
        // the discard can come only from the knockout below.
        Provider.knockoutPile.Add(creature, kickout: true);

        Run(
            new PauseOnPromptCommand(new PauseOnPromptEffect { Prompt = new LocalizableTextVariables("match.prompt.turn") }),
            limitSeconds: 5f
        );
        // It flies back from the pile to its spot, and is let go there.
        StepUntil(() => !Provider.knockoutPile.Contains(creature), 5f, "the creature laid down");
        // Leaving the pile has to clear the kickout area too, or the creature would still be held
        // by it.
        Assert.False(Provider.knockoutPile.kickoutArea.Contains(creature));

        // The energy is still attached and the creature still in its zone, so this knockout has
        // both of its moves to make.
        Run(Sequence<KnockoutSequence>(SequenceNames.Knockout, Move(101, Player1Discard, 0), Move(100, Player1Discard, 1)), 10f);
        Assert.Equal([Id(101), Id(100)], In(Player1Discard));
        Assert.Empty(Provider.knockoutPile.Contents);
    }

    /// <summary>
    /// A creature laid back down is let go by the area as its flight sets off, so that the flight ends where its place puts it, flat:
    /// held until the flight ended, it would drop its turn there in one frame.
    /// </summary>
    [Theory]
    [InlineData(ZoneNames.Active)]
    [InlineData(ZoneNames.Bench)]
    public void A_creature_laid_down_is_let_go_as_its_flight_back_sets_off(string zone)
    {
        Lay([Vexling(zone, 100, Player1)]);
        var creature = Entities[Id(100)];
        Provider.knockoutPile.Add(creature, kickout: true);

        // The handle is kept so that two moments can be told apart: the pile letting the creature
        // go, and the flight being over.
        var setDown = CommandUtil.Execute(Provider.knockoutPile.SetDown(creature));
        StepUntil(() => !Provider.knockoutPile.Contains(creature), limitSeconds: 5f);
        // At the step where the pile lets go, a motion of this very creature must be started and
        // not completed, which shows that the release came before the landing.
        Assert.Contains(
            World.FindComponents<CurveMotion>(),
            motion => motion is { Started: true, Completed: false } && motion.DataToAnimate == creature.Composition
        );
        StepUntil(() => setDown.IsDone, limitSeconds: 5f);
    }

    /// <summary>The knockout is the doing of the creature that the server names, and of none when it names none, as poison's.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_knockout_is_logged_as_the_doing_of_the_creature_named_as_dealing_it(bool named)
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)], Vexling(ZoneNames.Active, 200, Player2));
        Command[] moves = [Move(100, Player1Discard)];
        // The dealer is named by a data child ahead of the move; without it the sequence has only
        // the move to go by.
        var knockout = Sequence<KnockoutSequence>(
            SequenceNames.Knockout,
            named ? [Named(SequenceDataKeys.KnockedOutBy, 200), .. moves] : moves
        );

        Run(knockout, limitSeconds: 10f);

        var entry = Assert.Single(Provider.gameLog.Entries);
        var (fallen, dealer) = (Provider.gameLog.cardName(Entities[Id(100)]), Provider.gameLog.cardName(Entities[Id(200)]));
        // With a dealer, the line has the dealer as source and the fallen creature as target;
        // without one, the fallen creature becomes the source and the target stays null.
        Assert.Equal(named ? (dealer, fallen) : (fallen, null), (entry.Source, entry.Target));
        Assert.True(entry.Knockout);
    }

    [Fact]
    public void A_knockout_takes_the_last_creature_that_leaves_the_board_and_not_an_earlier_stage_under_it()
    {
        // Card 201 is a creature card as well, lying under 200 as its earlier stage, so the card
        // type alone cannot tell which of the two was knocked out.
        Lay(
            [],
            Vexling(
                ZoneNames.Active,
                200,
                Player2,
                Card(201, EntityNames.Vexling, Player2, [GameAttributes.CardType.Factory(CardTypes.Vexling)])
            )
        );
        // The earlier stage leaves first and the top card last; taking the first creature to move
        // would give 201 instead of 200.
        var knockout = Sequence<KnockoutSequence>(SequenceNames.Knockout, Move(201, Player2Discard, 0), Move(200, Player2Discard, 1));
        Assert.Equal(Id(200), knockout.KnockedOutEntity?.EntityID);
        Run(knockout, limitSeconds: 10f);
        Assert.Equal([Id(201), Id(200)], In(Player2Discard));
    }

    [Fact]
    public void A_knockout_that_moves_no_creature_off_the_board_still_plays_its_moves()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1, Energy(101, Player1))]);
        // Only the energy leaves, so there is no creature to present, and the sequence has to
        // apply its move with a null KnockedOutEntity.
        var knockout = Sequence<KnockoutSequence>(SequenceNames.Knockout, Move(101, Player1Discard));
        Assert.Null(knockout.KnockedOutEntity);
        Run(knockout, limitSeconds: 10f);
        Assert.Equal([Id(101)], In(Player1Discard));
        Assert.Equal([Id(100)], In(Player1Active));
    }

    [Fact]
    public void A_retreat_swaps_the_two_creatures_and_discards_the_cost()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1, Energy(101, Player1)), Vexling(ZoneNames.Bench, 110, Player1)]);
        // The two named children say which creature leaves and which takes over; the moves then
        // discard the cost and swap the places.
        var retreat = Sequence<RetreatSequence>(
            SequenceNames.Retreat,
            Named(SequenceDataKeys.RetreatingKey, 100),
            Named(SequenceDataKeys.NewActiveKey, 110),
            Move(101, Player1Discard),
            Move(100, Player1Bench),
            Move(110, Player1Active)
        );
        // The creature coming in is the target, not the one that retreats.
        Assert.Equal([Id(110)], retreat.GetNonDamagingEffectTargets());
        // The retreat is in the log before it is run, so this also shows that the line does not
        // wait for the moves.
        Assert.Single(Provider.gameLog.Entries);
        Run(retreat, limitSeconds: 10f);
        Assert.Equal([Id(110)], In(Player1Active));
        Assert.Equal([Id(100)], In(Player1Bench));
        Assert.Equal([Id(101)], In(Player1Discard));
    }

    [Fact]
    public void A_retreat_without_its_new_active_creature_is_not_built()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        // The exception comes from building the sequence, as the retreat looks up its new active
        // creature by key; nothing is played.
        Assert.Throws<KeyNotFoundException>(() =>
            Sequence<RetreatSequence>(SequenceNames.Retreat, Named(SequenceDataKeys.RetreatingKey, 100), Move(100, Player1Bench))
        );
    }

    [Fact]
    public void A_hand_shuffled_into_the_deck_gathers_in_the_shuffle_area_before_the_moves_and_leaves_it_empty()
    {
        // The deck starts with three cards at places 0 to 2, which is why the moves below put the
        // hand at 3, 4 and 5.
        Lay([
            Vexling(ZoneNames.Hand, 100, Player1),
            Vexling(ZoneNames.Hand, 101, Player1),
            Vexling(ZoneNames.Hand, 102, Player1),
            .. Unseen(ZoneNames.Deck, Player1, 120, 121, 122),
        ]);
        var shuffle = Sequence<HandShuffledAndMovedToDeckSequence>(
            SequenceNames.HandShuffledAndMovedToDeck,
            Move(100, Player1Deck, 3),
            Move(101, Player1Deck, 4),
            Move(102, Player1Deck, 5),
            new ShuffledCommand(new Shuffled { GameID = Game, EntityID = (Guid)Id(Player1Deck) })
        );
        shuffle.Execute();
        StepSeconds(0.5f);
        // Half a second in, the cards are gathering on screen while the data still has all three
        // in the hand; the moves must not be applied before that is done.
        Assert.Equal(3, In(Player1Hand).Count);
        StepUntil(() => shuffle.Completed, 10f);
        Assert.Empty(In(Player1Hand));
        // The three cards already in the deck and the three from the hand make six.
        Assert.Equal(6, In(Player1Deck).Count);
        // The shuffle area must stop showing its cards, or they would be seen there as well as in
        // the deck.
        Assert.False(Provider.player1HandShuffleAnimator.GetComponent<HideableCardAreaRenderer>()!.ShowEntities);
    }

    // The second player's hand is hidden from this side, the first one's is not: the line names no card either way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hand_shuffled_into_the_deck_is_one_line_of_the_log_before_the_cards_are_moved(bool own)
    {
        var (owner, deck) = own ? (Player1, Player1Deck) : (Player2, Player2Deck);
        (string, SerializedEntity)[] hand = own
            ? [Vexling(ZoneNames.Hand, 100, owner), Vexling(ZoneNames.Hand, 101, owner)]
            : Unseen(ZoneNames.Hand, owner, 100, 101);
        if (own)
            Lay(hand);
        else
            Lay([], hand);
        var shuffle = Sequence<HandShuffledAndMovedToDeckSequence>(
            SequenceNames.HandShuffledAndMovedToDeck,
            Move(100, deck, 0),
            Move(101, deck, 1),
            new ShuffledCommand(new Shuffled { GameID = Game, EntityID = (Guid)Id(deck) })
        );

        shuffle.Execute();
        // Read right after Execute with no step in between, so the line was written before any
        // card had time to move.
        var line = Assert.Single(Provider.gameLog.Entries);
        StepUntil(() => shuffle.Completed, 10f);

        Assert.Equal(GameLogActions.ShuffleHandIntoDeck, line.Type);
        // Counted again at the end, because the moves and the shuffle must not add lines of their
        // own.
        Assert.Single(Provider.gameLog.Entries);
        // Only the ending is compared, which leaves open how the player is named and still rules
        // out a card's name in the sentence itself.
        Assert.EndsWith(" shuffles the hand into the deck.", ExportGameLogCommand.Plain(Provider.gameLog.TextOf(0)));
    }

    [Fact]
    public void A_replacement_moves_the_promoted_creature_after_everything_else()
    {
        Lay([Vexling(ZoneNames.Bench, 110, Player1), Vexling(ZoneNames.Hand, 120, Player1)]);
        var promoted = Move(110, Player1Active);
        var discard = Move(120, Player1Discard);
        var replace = Sequence<ReplaceActiveSequence>(SequenceNames.ReplaceActive, discard, promoted);
        Run(replace, limitSeconds: 10f);
        // The flag keeps a move from playing a flight of its own, as the sequence presents the
        // promoted creature itself.
        Assert.True(promoted.primaryMotionHandled);
        Assert.Equal([Id(110)], In(Player1Active));
        Assert.Equal([Id(120)], In(Player1Discard));
    }

    [Fact]
    public void An_energy_played_onto_a_creature_lands_under_it_through_the_attach_presentation()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), (ZoneNames.Hand, Energy(130, Player1))]);
        // The destination is the creature's id and not a zone's, and that is what makes this move
        // an attachment.
        var play = Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(130, 100));
        // WrapSequence replaces the plain move with the command that presents it; it is checked
        // before the run, which would only show where the card lands.
        Assert.IsType<AttachCardCommand>(Assert.Single(play.WrapSequence(play.Sequence)));
        Run(play, limitSeconds: 10f);
        Assert.Equal([Id(130)], In(100));
        Assert.Empty(In(Player1Hand));
    }

    [Theory]
    [InlineData(ZoneNames.Hand, Player1Discard, typeof(EntityMovedCommand))]
    [InlineData("creature", Player1Discard, typeof(DetachCardCommand))]
    [InlineData("creature", 110, typeof(TransferAttachedCardCommand))]
    [InlineData(ZoneNames.Hand, 110, typeof(AttachCardCommand))]
    public void An_energy_move_is_presented_by_where_it_comes_from_and_goes(string from, int to, Type presented)
    {
        var energy = Energy(130, Player1);
        // "creature" is no zone name but this test's mark for the energy lying under creature 100.
        Lay(
            from == ZoneNames.Hand
                ? [Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Bench, 110, Player1), (ZoneNames.Hand, energy)]
                : [Vexling(ZoneNames.Active, 100, Player1, energy), Vexling(ZoneNames.Bench, 110, Player1)]
        );
        var play = Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(130, to));
        // Both ends decide the command. Energy 130 going from creature 100 to creature 110 is a
        // transfer, but going from 100 to the discard pile it is a detachment. The sequence is
        // only wrapped here, not played.
        Assert.IsType(presented, Assert.Single(play.WrapSequence(play.Sequence)));
    }

    [Theory]
    [InlineData(false, AttachTags.EnergyTransferEffect)]
    [InlineData(true, AttachTags.ToolTransferEffect)]
    public void A_card_moved_between_creatures_leaves_the_pip_tray_plays_its_transfer_and_lands_under_the_other(bool tool, string effect)
    {
        var moved = tool ? creatureTool(130) : Energy(130, Player1);
        Lay([Vexling(ZoneNames.Active, 100, Player1, moved), Vexling(ZoneNames.Bench, 110, Player1)]);
        // Put in the tray by hand, so that the check below can see the transfer take it out.
        Provider.pipTray.Add(Id(130));
        var play = Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(130, 110));
        var transfer = Assert.IsType<TransferAttachedCardCommand>(Assert.Single(play.WrapSequence(play.Sequence)));
        // A Stack built from a list pushes its items in order, so the group's name is on top of
        // "Outer", as it would be inside a running group.
        var stack = new Stack<string>(["Outer", SequenceNames.GroupedMove]);
        transfer.SequenceStack = stack;

        Run(transfer, limitSeconds: 10f);

        Assert.Equal(effect, transfer.EffectPath);
        Assert.False(Provider.pipTray.Contains(Entities[Id(130)]));
        Assert.Equal([Id(130)], In(110));
        Assert.Empty(In(100));
        // A stack is read from the top, so this is the stack as it was given: whatever the
        // transfer pushes while it plays, it must pop again.
        Assert.Equal([SequenceNames.GroupedMove, "Outer"], stack);
    }

    [Fact]
    public void A_draw_applies_every_move_before_the_cards_fly_and_ends_with_them_in_the_hand()
    {
        Lay([
            Vexling(ZoneNames.Deck, 100, Player1),
            (ZoneNames.Deck, Energy(101, Player1)),
            (ZoneNames.Deck, Card(102, EntityNames.Trainer, Player1, [GameAttributes.CardType.Factory(CardTypes.TrainerCard)])),
        ]);
        // The places in the hand differ from the order in the deck, so the final order shows that
        // the moves' own places were kept.
        var moves = new[] { Move(101, Player1Hand, 0), Move(102, Player1Hand, 1), Move(100, Player1Hand, 2) };
        var draw = Sequence<DrawSequence>(SequenceNames.Draw, moves);
        // Already set when the draw is built: the draw flies the cards itself, and a move that
        // flew its card too would animate it twice.
        Assert.All(moves, move => Assert.True(move.primaryMotionHandled));
        draw.Execute();
        // Two steps are too few for any flight to end, yet all three cards must be in the hand, so
        // the data runs ahead of what is seen.
        Step(2);
        Assert.Equal([Id(101), Id(102), Id(100)], In(Player1Hand));
        Assert.False(draw.Completed);
        StepUntil(() => draw.Completed, 10f);
    }

    [Fact]
    public void Drawn_cards_fly_creature_trainer_energy_a_fifth_of_a_second_apart_while_the_hand_makes_room()
    {
        // The drawn cards lie as energy, trainer, creature, the reverse of the expected flights,
        // so neither the deck's order nor the moves' order can pass for the right one.
        Lay([
            Vexling(ZoneNames.Hand, 90, Player1),
            (ZoneNames.Deck, Energy(101, Player1)),
            (ZoneNames.Deck, Card(102, EntityNames.Trainer, Player1, [GameAttributes.TrainerType.Factory(TrainerTypes.Item)])),
            Vexling(ZoneNames.Deck, 100, Player1),
        ]);
        var draw = Sequence<DrawSequence>(
            SequenceNames.Draw,
            Move(101, Player1Hand, 1),
            Move(102, Player1Hand, 2),
            Move(100, Player1Hand, 3)
        );

        // The ids are given in the expected order of leaving, so index 0 is the card already in
        // the hand, 1 the creature, 2 the trainer and 3 the energy.
        var flying = FlightStarts(draw, 90, 100, 102, 101);

        Assert.True(flying[0] < 0.1f, $"the hand card made room after {flying[0]} s");
        // The last argument is a tolerance: a gap from 0.17 s to 0.23 s passes, which leaves room
        // for the length of a step.
        Assert.Equal(0.2f, flying[2] - flying[1], 0.03f);
        Assert.Equal(0.2f, flying[3] - flying[2], 0.03f);
        // The order of flight does not change the order in the hand, which follows the places
        // given by the moves.
        Assert.Equal([Id(90), Id(101), Id(102), Id(100)], In(Player1Hand));
    }

    [Fact]
    public void Drawn_cards_fly_in_the_order_of_what_they_are_drawn_as_not_of_the_cards_that_had_their_places_before_a_shuffle()
    {
        // Three energy cards went back into the deck; a deck's places keep their ids, and other cards are drawn under them.
        Lay([(ZoneNames.Deck, Energy(100, Player1)), (ZoneNames.Deck, Energy(101, Player1)), (ZoneNames.Deck, Energy(102, Player1))]);
        // The reset makes the places forget their energy cards, so that the introductions below
        // decide what each one is.
        foreach (var card in new[] { 100, 101, 102 })
            Run(new PlaymatAttributesResetCommand(Id(card)));
        // The introductions stand before the moves and make 100 energy, 101 a trainer and 102 a
        // creature. Sorting by the old cards would see three energy cards and leave them in the
        // order of the moves.
        var draw = Sequence<DrawSequence>(
            SequenceNames.Draw,
            Introduced(100, EntityNames.Energy, GameAttributes.CardType.Factory(CardTypes.Energy)),
            Introduced(101, EntityNames.Trainer, GameAttributes.TrainerType.Factory(TrainerTypes.Item)),
            Introduced(102, EntityNames.Vexling, GameAttributes.CardType.Factory(CardTypes.Vexling)),
            Move(100, Player1Hand, 0),
            Move(101, Player1Hand, 1),
            Move(102, Player1Hand, 2)
        );

        var flying = FlightStarts(draw, 102, 101, 100);

        // The comparisons are strict, so cards that leave at the same step fail the test as well.
        Assert.True(flying[0] < flying[1] && flying[1] < flying[2], $"the flights left at {string.Join(", ", flying)} s");
    }

    /// <summary>
    /// Plays the draw to its end and gives the seconds after its start at which each of the numbered cards left its place; each must
    /// have left it, and none may be moving at the end.
    /// </summary>
    private float[] FlightStarts(DrawSequence draw, params int[] ids)
    {
        // The order of the ids is kept all through, so each result belongs to the id at the same
        // index.
        var cards = ids.Select(id => Entities[Id(id)]).ToArray();
        var start = Clock.Time;
        draw.Execute();
        // The drawn cards are held at the deck by their flights until each is played.
        var rest = cards.Select(card => Drawn(card).Position).ToArray();
        // Null means that the card has not left yet, which a zero could not tell from leaving at
        // once.
        var flying = new float?[cards.Length];
        // The condition also does the measuring: it is evaluated again as time advances, so a
        // start is known only to the nearest step.
        StepUntil(
            () =>
            {
                for (var card = 0; card < cards.Length; card++)
                {
                    // Only the first time beyond the threshold is kept; later steps find a value
                    // there and leave it alone.
                    if (flying[card] is null && Vector3.Distance(rest[card], Drawn(cards[card]).Position) > LeftItsPlace)
                        flying[card] = Clock.Time - start;
                }
                return draw.Completed;
            },
            10f
        );
        // Checked before the values are read, since a card that never left would otherwise end in
        // an exception that does not say why.
        Assert.All(flying, time => Assert.NotNull(time));
        Assert.All(cards, card => Assert.False(card.Composition!.GetOne<InMotionData>().Moving));
        return [.. flying.Select(time => time!.Value)];
    }

    [Fact]
    public void Both_opening_hands_are_dealt_at_once_at_the_quicker_pace()
    {
        Lay(Unseen(ZoneNames.Deck, Player1, 100, 101), Unseen(ZoneNames.Deck, 200, Player2), Unseen(ZoneNames.Deck, 201, Player2));
        var mine = Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(100, Player1Hand, 0), Move(101, Player1Hand, 1));
        var theirs = Sequence<GroupedMoveSequence>(SequenceNames.GroupedMove, Move(200, Player2Hand, 0), Move(201, Player2Hand, 1));
        var deal = Sequence<DealInitialHandsSequence>(SequenceNames.DealInitialHands, mine, theirs);
        deal.Execute();
        // A tenth of a second, half the gap between cards in an ordinary draw; the deal sets it on
        // both groups.
        Assert.Equal(0.1f, mine.MoveDelay);
        Assert.Equal(0.1f, theirs.MoveDelay);
        // Both groups have started after a single Execute with no step between, so neither waits
        // for the other to finish.
        Assert.True(mine.Started);
        Assert.True(theirs.Started);
        StepUntil(() => deal.Completed, 10f);
        Assert.Equal([Id(100), Id(101)], In(Player1Hand));
        Assert.Equal([Id(200), Id(201)], In(Player2Hand));
    }

    [Fact]
    public void A_devolution_returns_the_top_card_to_the_hand_leaves_the_creature_in_its_place_and_is_logged_with_nothing_attached()
    {
        // The top card 101 holds everything: the earlier stage 100, an energy and a tool. After
        // the devolution 100 must hold the last two.
        Lay([
            Vexling(
                ZoneNames.Active,
                101,
                Player1,
                Card(100, EntityNames.Vexling, Player1, [GameAttributes.CardType.Factory(CardTypes.Vexling)]),
                Energy(102, Player1),
                creatureTool(103)
            ),
        ]);
        // The server's order: the stage beneath takes the top card's place, the top card's energy and tool come down onto it, and
        // the top card goes to the hand.
        var devolve = Sequence<DevolveSequence>(
            SequenceNames.Devolve,
            Named(SequenceDataKeys.Devolved, 101),
            Named(SequenceDataKeys.RemainingVexlingKey, 100),
            Move(100, Player1Active, 0),
            Move(102, 100, 0),
            Move(103, 100, 1),
            Move(101, Player1Hand, 0)
        );
        Assert.Equal([Id(101)], devolve.GetNonDamagingEffectTargets());
        Run(devolve, limitSeconds: 10f);
        Assert.Equal([Id(100)], In(Player1Active));
        Assert.Equal([Id(102), Id(103)], In(100));
        Assert.Equal([Id(101)], In(Player1Hand));
        Assert.Contains(Provider.gameLog.Entries, entry => entry.Type == GameLogActions.Devolved);
        // Cards 102 and 103 do move onto a creature here, which on its own could be logged as
        // attaching them, but they were attached before and only change hands.
        Assert.DoesNotContain(
            Provider.gameLog.Entries,
            entry => entry.Type is GameLogActions.AttachEnergy or GameLogActions.AttachVexlingTool
        );
        // The returned card must be visible again, or it would be in the hand by the data and
        // missing on screen.
        Assert.True(Entities[Id(101)].Composition!.GetOne<VisualizationsData>().Show);
    }

    [Fact]
    public void A_devolution_without_the_creature_that_remains_is_not_built()
    {
        Lay([Vexling(ZoneNames.Active, 101, Player1)]);
        // Only the devolved card is named, so the lookup of the remaining creature fails while the
        // sequence is being built.
        Assert.Throws<KeyNotFoundException>(() => Sequence<DevolveSequence>(SequenceNames.Devolve, Named(SequenceDataKeys.Devolved, 101)));
    }

    [Fact]
    public void Burn_damage_between_turns_is_shown_as_burn()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        var damage = new PlaceDamageEffectCommand(new PlaceDamageEffect { DestinationID = Id(100), Amount = 20 });
        // The result is not needed: building the sequence is what marks its damage child as burn,
        // and nothing is played.
        Sequence<BurnDamageSequence>(SequenceNames.BurnDamage, damage);
        Assert.Equal(SpecialConditions.Burned, damage.SpecialCondition);
    }

    [Fact]
    public void A_transform_swap_with_no_new_card_still_applies_the_servers_moves()
    {
        Lay([Unseen(ZoneNames.Bench, 110, Player1), Unseen(ZoneNames.Hand, 120, Player1)]);
        // Only the old card is named, so there is no new one to introduce and the sequence has
        // just the server's move to apply.
        var swap = Sequence<TransformSwapSequence>(SequenceNames.TransformSwap, Named("Old", 110), Move(120, Player1Discard));
        Assert.Empty(swap.IntroducedEntities);
        Run(swap, limitSeconds: 10f);
        Assert.Equal([Id(120)], In(Player1Discard));
    }

    [Fact]
    public void A_card_transformed_in_place_without_a_start_signal_still_applies_the_servers_moves()
    {
        Lay([Vexling(ZoneNames.Bench, 110, Player1, Hidden(111, Player1)), Unseen(ZoneNames.Hand, 120, Player1)]);
        // The new card 110 already holds the old one, 111, beneath it, so the swap has happened in
        // the data and only its presentation is left.
        var swap = Sequence<TransformSwapSequence>(
            SequenceNames.TransformSwap,
            Named("New", 110),
            Named("Old", 111),
            Move(120, Player1Discard)
        );
        Assert.Equal([Id(110)], swap.IntroducedEntities.Select(card => card.EntityID));
        // No start signal is ever sent, so a swap that waited for one without end would run into
        // the limit here.
        Run(swap, limitSeconds: 10f);
        Assert.Equal([Id(120)], In(Player1Discard));
        Assert.Equal([Id(110)], In(Player1Bench));
    }

    [Fact]
    public void A_card_back_from_out_of_play_moves_without_a_flight_and_the_discarded_card_takes_the_destroyed_ones_place_on_show()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1), Vexling(ZoneNames.Hand, 120, Player1)]);
        // Added under the out-of-play area after the board was laid, so it has no node until
        // KnowEveryEntity gives it one.
        Entities.Add(Id(130), Player1, Id(2));
        KnowEveryEntity();
        // Card 100 is on show and is also the one destroyed below, so the display needs another
        // card to take its place.
        Provider.targetSelectArea.SetDisplayedEntity(Entities[Id(100)].Composition);
        var back = Move(130, Player1Hand, 1);
        var swap = Sequence<VuroTalemsindeSequence>(
            SequenceNames.VuroTalemsinde,
            back,
            Move(120, Player1Discard, 0),
            new RemoveDestroyedEntityCommand(new EntityDestroyed { EntityID = Id(100) })
        );
        // The answer depends on the card being reset: true for 100, which this sequence destroys,
        // and false for 120, which it only discards.
        Assert.True(swap.ShouldDelay([new PlaymatAttributesResetCommand(Id(100))]));
        Assert.False(swap.ShouldDelay([new PlaymatAttributesResetCommand(Id(120))]));
        Run(swap, limitSeconds: 10f);
        Assert.True(back.primaryMotionHandled);
        // Compared by reference: the area must show the discarded card's own composition and not a
        // copy of it.
        Assert.Same(Entities[Id(120)].Composition, Provider.targetSelectArea.DisplayedEntity);
        Assert.Contains(Id(130), In(Player1Hand));
    }

    [Fact]
    public void Prize_cards_introduced_by_an_attack_turn_over_and_a_list_without_them_does_nothing()
    {
        Lay(Unseen(ZoneNames.PrizePile, Player1, 150, 151), Unseen(ZoneNames.PrizePile, 250, Player2));
        // One command turns the prizes of both players; 151 is not in its list and must stay face
        // down.
        Run(new PrizeFlipCommand([creatureIntroduced(150), creatureIntroduced(250)]), limitSeconds: 5f);
        Assert.True(Entities[Id(150)].Introduced);
        Assert.True(Entities[Id(250)].Introduced);
        Assert.False(Entities[Id(151)].Introduced);

        var nothing = new PrizeFlipCommand([Move(151, Player1Hand)]);
        // A move introduces no card, so the command must finish at its first step and not hold up
        // the playback.
        nothing.MoveNext();
        Assert.True(nothing.Completed);
    }

    [Fact]
    public void Prize_cards_turn_face_up_only_once_their_group_animation_has_lifted_them()
    {
        Lay(Unseen(ZoneNames.PrizePile, Player1, 150));
        var flip = new PrizeFlipCommand([creatureIntroduced(150)]);
        flip.Execute();
        // Taken right after Execute, so the time measured below is the wait between the start and
        // the turn.
        var start = Clock.Time;

        StepUntil(() => Entities[Id(150)].Introduced, 2f);
        var turned = Clock.Time - start;
        StepUntil(() => flip.Completed, 2f);

        // The lower bound fails a card that turns before it has been lifted; the upper one leaves
        // some room for the length of a step.
        Assert.InRange(turned, 0.2f, 0.35f);
    }

    /// <summary>A tool card of the player's, to lie attached to a creature.</summary>
    private static SerializedEntity creatureTool(int id) =>
        Card(
            id,
            EntityNames.Trainer,
            Player1,
            [GameAttributes.CardType.Factory(CardTypes.TrainerCard), GameAttributes.TrainerType.Factory(TrainerTypes.VexlingTool)]
        );

    /// <summary>The server's word that shows a face-down card as a creature.</summary>
    private static jux.playmat.EntityIntroducedCommand creatureIntroduced(int id) =>
        new(
            new EntityIntroduced
            {
                EntityID = Id(id),
                EntityName = EntityNames.Vexling,
                AttributeMap = new([GameAttributes.CardType.Factory(CardTypes.Vexling)]),
            }
        );
}
