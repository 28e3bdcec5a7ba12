/*
 * Plays named playmat sequences on a scripted match board and checks where cards, coins and effect
 * counters end up. Every journey runs through AtTheScriptedBoard, which opens the board and hands
 * over the player, the board and the player's own zones. The steps pick cards first, build
 * server-like commands from them with SequenceSteps, start the sequence, then wait on its
 * Completed flag between screenshots. Where a flight matters, a FlightWatch is opened on the card
 * before the sequence starts and asked AssertSmooth only once the sequence has ended. Cards are
 * held in locals throughout, because their places among a pile's children change while a sequence
 * runs.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static jux.cards.CardConstants;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using Arrows = Quib.enums.VisualizationArrows;

namespace Quib.Journeys.Match;

/// <summary>
/// Sequences played on the scripted board as the server's messages would have them played, each to its end, with a picture of each
/// in <c>artifacts/screens/match/</c>. The cards that fly are watched frame by frame: they must not jump, vanish or flicker.
/// </summary>
public sealed class SequenceJourneys
{
    [Fact]
    public void Coins_flip_over_every_foe_at_once_the_heads_are_hit_and_the_coins_stay_until_the_next_such_flips() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                // The foes are the opponent's active creature and the first two on the bench, in
                // that order. The coin and hit indexes below rely on it.
                var theirs = board.Entities.Player2Zones;
                var attacker = mine.ActiveVexling!.Children[0];
                var foes = (List<EntityComponent>)[theirs.ActiveVexling!.Children[0], .. theirs.Bench!.Children.Take(2)];
                // Each call builds new commands for the same foes, so the sequence can be played
                // twice. The coin at index 1 lands tails and those at 0 and 2 land heads, which is
                // why only foes[0] and foes[2] get a hit.
                Command flips() =>
                    board.PlaySequence(
                        SequenceNames.SimultaneousFlipThenAction,
                        attacker,
                        [
                            .. foes.Select((foe, index) => CoinFlip(foe, heads: index != 1, by: attacker)),
                            hit(attacker, foes[0]),
                            hit(attacker, foes[2]),
                        ]
                    );

                var first = flips();
                // There is one coin per foe, so three display objects mean that all the coins are
                // out, which the title's "at once" asks for.
                player.WaitUntil(() => board.Provider.TemporaryEffectDisplayObjects.Count == foes.Count, 10f);
                player.Wait(0.45f);
                player.Screenshot("seq-flip-then-action");
                player.WaitUntil(() => first.Completed, 20f);
                player.Screenshot("seq-flip-then-action-hits");
                // ToList copies the references, so these coins can still be asked about after the
                // second run has changed the provider's own collection.
                var kept = board.Provider.TemporaryEffectDisplayObjects.ToList();
                // Completion alone must not remove the coins: all three of the first run still
                // have to exist here.
                Assert.Equal(foes.Count, kept.Count(coin => coin.Exists()));

                // The next flips take the coins that are still lying there away first.
                var second = flips();
                player.WaitUntil(() => second.Completed, 20f);
                // Only the first run's coins are in the list, so coins that the second run leaves
                // lying do not disturb this check.
                Assert.All(kept, coin => Assert.False(coin.Exists()));
            }
        );

    [Fact]
    public void An_attack_that_tosses_a_coin_over_every_foe_shows_the_coins_land_and_go_before_the_heads_are_hit() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                var theirs = board.Entities.Player2Zones;
                var attacker = mine.ActiveVexling!.Children[0];
                var foes = (List<EntityComponent>)[theirs.ActiveVexling!.Children[0], .. theirs.Bench!.Children];
                // Every even index is heads: with six foes, 0, 2 and 4 are hit while 1, 3 and 5
                // are spared.
                var heads = foes.Where((_, index) => index % 2 == 0).ToList();
                // The list must be built once. The same command objects go into the sequence and
                // are asked for Started and Completed later; a lazy query would make new commands
                // at each enumeration, and those would never have been played.
                var hits = heads.Select(foe => hit(attacker, foe)).ToList();

                // As the server sends it: the coins and their hits in a sequence of their own inside the attack.
                var flips = new PlaymatSequenceCommands().Create(
                    new SequenceID(Guid.NewGuid()),
                    SequenceNames.SimultaneousFlipThenAction,
                    new(),
                    [
                        new StringDataEffectCommand(new StringDataEffect { Key = SequenceDataKeys.DestroyCoinsOnCompletion, Value = "" }),
                        .. foes.Select(foe => CoinFlip(foe, heads.Contains(foe), by: attacker)),
                        .. hits,
                    ],
                    isRoot: false
                )!;
                // PlayAttack names the attacker on the playmat and puts these effects between the
                // ability's beginning and its end. The coin sequence was created with isRoot false
                // because it runs as a child of the attack.
                var attack = board.PlayAttack(
                    attacker,
                    "Ember Scatter",
                    flips,
                    new CleanupAttackEffectCommand(new CleanupAttackEffect { EntityID = attacker.EntityID })
                );

                // Waiting for the number of flipping coins to equal the number of foes proves that
                // they are all in the air together; coins tossed in turn would never reach it.
                player.WaitUntil(() => World.FindComponents<JuxCoinEffect>().Count(coin => coin.Flipping) == foes.Count, 10f);
                Assert.All(hits, hit => Assert.False(hit.Started));
                // The attack's banner goes first, then the coins are seen landing on the bench as well.
                player.WaitUntil(() => board.Provider.AbilityPopin.isIdle, 5f);
                // The coins must outlast the banner, or the player would not see them land.
                Assert.NotEmpty(World.FindComponents<JuxCoinEffect>());
                player.Screenshot("seq-flip-then-action-attack");
                player.WaitUntil(() => hits.Any(hit => hit.Started), 20f);
                // By the time any hit is seen to have started, no coin may be left, unlike in the
                // journey above, whose sequence carries no DestroyCoinsOnCompletion entry.
                Assert.Empty(World.FindComponents<JuxCoinEffect>());
                player.WaitUntil(() => attack.Completed, 30f);
                Assert.All(hits, hit => Assert.True(hit.Completed));
                Assert.Empty(board.Provider.TemporaryEffectDisplayObjects);
            }
        );

    [Fact]
    public void A_creature_turns_into_a_card_from_the_deck_which_flies_to_the_active_spot_while_the_old_one_goes_into_the_deck() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                // Both cards are picked before anything moves: afterwards the first child of the
                // active spot is the new card, and the deck's last child is another one.
                var old = mine.ActiveVexling!.Children[0];
                var into = mine.Deck!.Children[^1];

                // The watch is opened before the sequence starts so that it covers the flight from
                // its first frame.
                using var watch = new FlightWatch(player, into.EntityID);
                // The introduction comes first, giving the deck card its name and attributes
                // before it moves. It then takes position 0 of the active spot, and the old
                // creature goes to the end of the deck.
                var transform = PlaySequence(
                    SequenceNames.TransformEntity,
                    introduce(mine.Player!, into, ScriptedBoard.Basics[3]),
                    Move(into, mine.ActiveVexling!),
                    MoveToEnd(old, mine.Deck!)
                );
                // The picture of a card that has just been introduced comes as a download would, in the frame after.
                player.WaitUntil(() => into.Introduced, 10f);
                into.Composition!.GetOne<CardImageTextureData>().CardImage = ScriptedBoard.Face(ScriptedBoard.Basics[3]);
                // The picture is held back until the watch has counted more than six sightings, so
                // that it shows the card under way and not just the board before the flight.
                player.WaitUntil(() => watch.Seen > 6, 10f);
                player.Screenshot("seq-transform-entity");
                player.WaitUntil(() => transform.Completed, 20f);
                player.Wait(0.5f);
                player.Screenshot("seq-transform-entity-done");

                Assert.Equal(mine.ActiveVexling, into.Parent);
                Assert.Equal(mine.Deck, old.Parent);
                watch.AssertSmooth();
            }
        );

    [Fact]
    public void A_destroyed_creature_gives_way_to_a_discarded_card_that_flies_out_of_its_place() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                var destroyed = mine.Bench!.Children[1];
                var discarded = mine.Hand!.Children[0];

                using var watch = new FlightWatch(player, discarded.EntityID);
                var sequence = PlaySequence(SequenceNames.BrelthOmyn, MoveToEnd(discarded, mine.Discard!), Destroyed(destroyed));
                // Whichever comes first ends the wait: enough sightings for a picture of the
                // flight, or the end of the sequence. A flight with fewer sightings therefore does
                // not run into the timeout.
                player.WaitUntil(() => sequence.Completed || watch.Seen > 25, 20f);
                player.Screenshot("seq-brelth-omyn");
                player.WaitUntil(() => sequence.Completed, 20f);
                player.Wait(0.3f);

                // The destroyed creature must be gone from the entities altogether, not merely
                // moved to another pile.
                Assert.False(board.Entities.EntityExists(destroyed.EntityID));
                Assert.Equal(mine.Discard, discarded.Parent);
                watch.AssertSmooth();
            }
        );

    [Fact]
    public void The_counts_of_lasting_effects_on_the_player_rise_move_into_the_first_slot_and_shrink_away() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                var me = mine.Player!.EntityID;
                // The lookup narrows the drivers to the one under the player's own corner. Single
                // throws unless exactly one matches, so a renamed or doubled corner fails here and
                // not in a later count.
                var counts = World
                    .FindComponents<AnimateSpecialVisualizationUpdates>()
                    .Single(driver => driver.SceneObject.Parent?.Name == "Player1Corner");
                // The attribute is replaced as a whole, so each call lists all the effects now in
                // force, not just the new ones. An effect left out has ended, and a call without
                // arguments ends them all.
                void give(params SpecialVisualization[] effects)
                {
                    board.Entities.ModifyAttribute(me, GameAttributes.Visualizations.Factory(effects));
                    // This short wait lets the change begin animating. Without it the next
                    // condition could hold at once, before either slot had started to move.
                    player.Wait(0.1f);
                    player.WaitUntil(() => !counts.slot0Display.AnimatingChange && !counts.slot1Display.AnimatingChange, 5f);
                    // The update ends in the frame after its last animation.
                    player.Wait(0.1f);
                }

                give(effect(VisualizationTypes.CannotPlaySupporter, Arrows.Negative, "Supporter cards cannot be played"));
                Assert.Equal(Arrows.Negative, counts.Slot0ArrowType);
                give(
                    effect(VisualizationTypes.CannotPlaySupporter, Arrows.Negative, "Supporter cards cannot be played"),
                    effect(VisualizationTypes.HPMaxUp, Arrows.Positive, "Has 30 more HP"),
                    effect(VisualizationTypes.DamageTakenReduced, Arrows.Positive, "Takes 20 less damage")
                );
                player.Wait(0.2f);
                // One negative and two positive effects are in force. The negative one keeps the
                // first slot, so the second slot has to show 2 and count as positive.
                Assert.Equal((2, true), (counts.slot1Display.currentValue, counts.slot1Display.isPositive));
                player.Screenshot("seq-effect-counts");

                give(
                    effect(VisualizationTypes.HPMaxUp, Arrows.Positive, "Has 30 more HP"),
                    effect(VisualizationTypes.DamageTakenReduced, Arrows.Positive, "Takes 20 less damage")
                );
                // With the negative effect gone, the two positive ones are the only group left:
                // the first slot takes over their arrow and their count of 2, and the second slot
                // is hidden.
                Assert.Equal(
                    (Arrows.Positive, 2, "ShownUp"),
                    (counts.Slot0ArrowType, counts.slot0Display.currentValue, counts.slot0Display.animator.StateName)
                );
                Assert.Equal("Hidden", counts.slot1Display.animator.StateName);
                player.Screenshot("seq-effect-counts-helpful");

                give();
                Assert.Equal(Arrows.None, counts.Slot0ArrowType);
            }
        );

    [Theory]
    [InlineData(SequenceNames.SerialSequence)]
    [InlineData(SequenceNames.ParallelSequence)]
    public void Cards_put_into_a_container_sequence_fly_one_after_another_or_all_at_once(string container) =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                // The list is fixed before the moves, because a query over the hand would pick
                // other cards once these had left it. Only the first of the three is watched in
                // flight.
                var cards = mine.Hand!.Children.Take(3).ToList();

                using var watch = new FlightWatch(player, cards[0].EntityID);
                // The server sends a container inside the sequence that it belongs to.
                var inner = new PlaymatSequenceCommands().Create(
                    new SequenceID(Guid.NewGuid()),
                    container,
                    new(),
                    [.. cards.Select((card, index) => (Command)MoveToEnd(card, mine.Discard!, index))],
                    isRoot: false
                )!;
                // The container travels as the single child of a root GroupedMove. Its moves aim
                // at successive places: with n cards in the discard pile they go to n, n + 1 and n
                // + 2, since each index counts the cards that earlier moves put there.
                var played = PlaySequence(SequenceNames.GroupedMove, inner);
                player.Wait(0.15f);
                player.Screenshot(container == SequenceNames.SerialSequence ? "seq-serial" : "seq-parallel");
                player.WaitUntil(() => played.Completed, 20f);
                Assert.All(cards, card => Assert.Equal(mine.Discard, card.Parent));
                watch.AssertSmooth();
            },
            variant: container
        );

    [Fact]
    public void A_benched_creature_swaps_in_over_a_face_down_prize_and_comes_back_after_the_servers_moves() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                var swapping = mine.Bench!.Children[2];
                var prize = mine.PrizePile!.Children[0];
                var discarded = mine.Hand!.Children[0];

                using var watch = new FlightWatch(player, swapping.EntityID);
                // The two creatures of the swap are only named to the sequence under the keys New
                // and Old. The one real move is that of the discarded card, so nothing here tells
                // the board to change the parent of the other two.
                var swap = PlaySequence(
                    SequenceNames.TransformSwap,
                    Named("New", swapping),
                    Named("Old", prize),
                    MoveToEnd(discarded, mine.Discard!)
                );
                player.Wait(0.3f);
                player.Screenshot("seq-transform-swap");
                player.WaitUntil(() => swap.Completed, 20f);
                // The swap is for show only: the creature must still belong to the bench when the
                // sequence is over.
                Assert.Equal(mine.Bench, swapping.Parent);
                Assert.Equal(mine.Discard, discarded.Parent);
                watch.AssertSmooth();
            }
        );

    [Fact]
    public void A_card_comes_back_from_out_of_play_without_a_flight_while_the_discarded_one_takes_the_destroyed_ones_place() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                var entities = board.Entities;
                var destroyed = mine.Bench!.Children[3];
                var discarded = mine.Hand!.Children[1];
                // The returning card is added out of play first, and KnowEveryCard runs after that
                // so that the new card is included.
                var back = ScriptedBoard.AddCards(entities, entities.OutOfPlay!, [ScriptedBoard.Basics[5]])[0];
                board.KnowEveryCard();

                var sequence = PlaySequence(
                    SequenceNames.VuroTalemsinde,
                    MoveToEnd(back, mine.Hand!),
                    MoveToEnd(discarded, mine.Discard!),
                    Destroyed(destroyed)
                );
                player.Wait(0.2f);
                player.Screenshot("seq-vuro-talemsinde");
                player.WaitUntil(() => sequence.Completed, 20f);
                Assert.Equal((mine.Hand, mine.Discard), (back.Parent, discarded.Parent));
                Assert.False(entities.EntityExists(destroyed.EntityID));
            }
        );

    [Fact]
    public void Open_prize_cards_lie_face_up_over_the_board_while_one_is_taken_then_the_rest_go_back_and_the_pile_closes() =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                // The first prize leaves the pile during the sequence, so the pair is fixed in a
                // list; prizes[1] must still mean the same card when the pile is closed.
                var prizes = mine.PrizePile!.Children.Take(2).ToList();
                var shown = (CreatureCard[])[ScriptedBoard.Basics[1], ScriptedBoard.Basics[2]];

                var open = PlaySequence(
                    SequenceNames.WithOpenPrizeCards,
                    [.. prizes.Zip(shown, (prize, card) => (Command)introduce(mine.Player!, prize, card)), MoveToEnd(prizes[0], mine.Hand!)]
                );
                // The condition also does work: each time it is checked, it gives a face to any
                // prize introduced since, as the two need not be introduced in the same frame. It
                // holds once both are.
                player.WaitUntil(
                    () =>
                    {
                        // The ??= assigns a face only where none is set, so repeated checks leave
                        // an existing picture alone.
                        foreach (var (prize, card) in prizes.Zip(shown).Where(pair => pair.First.Introduced))
                            prize.Composition!.GetOne<CardImageTextureData>().CardImage ??= ScriptedBoard.Face(card);
                        return prizes.All(prize => prize.Introduced);
                    },
                    10f
                );
                player.Wait(0.8f);
                player.Screenshot("seq-with-open-prize-cards");
                player.WaitUntil(() => open.Completed, 30f);
                Assert.Equal(mine.Hand, prizes[0].Parent);

                // These commands are built only after the first sequence has completed, so the
                // hand's first card and the end of the prize pile are read from the board as it
                // then stands.
                var close = PlaySequence(
                    SequenceNames.ClosePrizePile,
                    new PlaymatAttributesResetCommand(prizes[1].EntityID),
                    MoveToEnd(mine.Hand!.Children[0], mine.PrizePile!)
                );
                player.Wait(0.2f);
                player.Screenshot("seq-close-prize-pile");
                player.WaitUntil(() => close.Completed, 20f);
                // One prize went to the hand and one hand card came back to the pile: 6 - 1 + 1 =
                // 6.
                Assert.Equal(6, mine.PrizePile!.Children.Count);
            }
        );

    [Theory]
    [InlineData(SequenceNames.RecursiveReturnToOwnersHand)]
    [InlineData(SequenceNames.InitialPick)]
    [InlineData(SequenceNames.TrainerPresent)]
    [InlineData(SequenceNames.StadiumPresent)]
    [InlineData(SequenceNames.AlwaysReveal)]
    public void Cards_moved_in_a_sequence_of_their_own_fly_to_their_places_and_land(string name) =>
        AtTheScriptedBoard(
            (player, board, mine) =>
            {
                var entities = board.Entities;
                // Each name gets a card and the place where it must end. For AlwaysReveal the
                // place is the hand that the card is already in, so the same check on its parent
                // at the end proves that it came back.
                var trainers = Catalog.Load().Cards.OfType<TrainerCard>().ToList();
                (EntityComponent Card, EntityComponent To) play = name switch
                {
                    SequenceNames.RecursiveReturnToOwnersHand => (mine.Bench!.Children[4], mine.Hand!),
                    SequenceNames.InitialPick => (mine.Hand!.Children[0], mine.Bench!),
                    SequenceNames.TrainerPresent => (
                        ScriptedBoard.AddTrainer(entities, mine.Deck!, trainers.First(card => card.Kind == TrainerTypes.Item)),
                        entities.ActiveTrainer!
                    ),
                    SequenceNames.StadiumPresent => (
                        ScriptedBoard.AddTrainer(entities, mine.Deck!, trainers.First(card => card.Kind == TrainerTypes.Stadium)),
                        entities.ActiveStadium!
                    ),
                    // A card of the player's own hand, which only a reveal for everyone shows to its owner too.
                    _ => (mine.Hand!.Children[2], mine.Hand!),
                };
                // The card to play was picked above and is held by reference, so sending a
                // creature to the end of the hand does not change which card is played.
                if (name == SequenceNames.InitialPick)
                {
                    // The bench of five has room for one more once a creature has gone back to the hand.
                    var room = PlaySequence(SequenceNames.GroupedMove, MoveToEnd(mine.Bench!.Children[^1], mine.Hand!));
                    player.WaitUntil(() => room.Completed, 10f);
                }
                // This follows the switch because two of its arms add a trainer to the deck, which
                // has to be known as well before it is played.
                board.KnowEveryCard();
                player.Wait(0.5f);

                using var watch = new FlightWatch(player, play.Card.EntityID);
                // A reveal has no destination, so it replaces the move; every other name gets a
                // single move to the end of its place.
                Command[] children = name == SequenceNames.AlwaysReveal ? [reveal(play.Card)] : [MoveToEnd(play.Card, play.To)];
                var sequence = PlaySequence(name, children);
                player.Wait(name == SequenceNames.AlwaysReveal ? 0.6f : 0.15f);
                player.Screenshot($"seq-{Kebab(name)}");
                player.WaitUntil(() => sequence.Completed, 20f);
                player.Wait(0.3f);
                Assert.Equal(play.To, play.Card.Parent);
                watch.AssertSmooth();
            },
            variant: name
        );

    /// <summary>
    /// Plays steps at the scripted board, whose every card the game state knows, with the player's own zones at hand. A row of a
    /// theory names its <paramref name="variant"/>, since its arguments are not among what the steps given here hold.
    /// </summary>
    private static void AtTheScriptedBoard(Action<Player, ScriptedMatch, PlayerZones> steps, string variant = "") =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                steps(player, board, board.Entities.Player1Zones);
            },
            MatchScreens with
            {
                Variant = variant,
            }
        );

    /// <summary>
    /// Return is set because the card is to end in the hand it was shown from.
    /// </summary>
    private static RevealCardToAllCommand reveal(EntityComponent card) =>
        new(new RevealCardToAllEffect { EntityID = (Guid)card.EntityID, Return = true });

    /// <summary>
    /// Turns a name into part of a picture's file name: "InitialPick" becomes "initial-pick". The
    /// index test keeps a hyphen from the front, and each later capital gets its own, so "HPMax"
    /// would give "h-p-max".
    /// </summary>
    private static string Kebab(string name) =>
        string.Concat(
            name.Select(
                (letter, index) =>
                    char.IsUpper(letter) && index > 0 ? "-" + char.ToLowerInvariant(letter) : char.ToLowerInvariant(letter).ToString()
            )
        );

    /// <summary>
    /// An attack effect of 20 damage from the attacker to one target. It knows nothing of coins:
    /// the callers must pass only the foes whose coin lands heads.
    /// </summary>
    private static AttackEffectCommand hit(EntityComponent attacker, EntityComponent target) =>
        new(
            new QuibAttackEffect
            {
                DamageSource = attacker.EntityID,
                EntityID = target.EntityID,
                DamageAmount = 20,
                DamageType = ["Psychic"],
                AttackName = new LocalizableText("Ember Scatter"),
                VisualType = InteractionVisualizations.DamagingAction,
            }
        );

    /// <summary>
    /// Serializes a creature for the player and keeps only its name and attributes, sent under the
    /// ID of the card already on the board. That card thereby takes on the shown creature's data
    /// and no second entity is added. The player must have an OwningPlayerID.
    /// </summary>
    private static jux.playmat.EntityIntroducedCommand introduce(EntityComponent player, EntityComponent card, CreatureCard shown)
    {
        var serialized = ScriptedBoard.Creature(player.OwningPlayerID!, shown);
        return new(
            new EntityIntroduced
            {
                EntityID = card.EntityID,
                EntityName = serialized.EntityName!,
                AttributeMap = serialized.Attributes!,
            }
        );
    }

    /// <summary>
    /// One lasting effect for the counters. The arrow decides which count it joins, so two effects
    /// of different types with the same arrow add up to 2.
    /// </summary>
    private static SpecialVisualization effect(VisualizationTypes type, Arrows arrow, string text) =>
        new()
        {
            DisplayType = type,
            Arrow = arrow,
            HangerText = new LocalizableTextVariables(text),
        };
}
