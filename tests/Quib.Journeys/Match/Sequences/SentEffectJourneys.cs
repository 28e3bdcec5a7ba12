/*
 * Drives the match board through effects such as reveals, energy swaps, shields and a throw of
 * rock, paper or scissors, and checks where the cards end up. The almanac test plays a card in a
 * match on the stage's server and compares the board with the server's own deck, while the others
 * set up a scripted board and feed it commands or messages. A typical test arranges the cards,
 * starts a sequence, waits for a passing sight such as a projectile, takes screenshots, and
 * asserts on parents only once the sequence has completed. The order matters, because a sight that
 * is waited for too late may already be gone.
 */
using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>Effects that the server sends in a played match, played on the match board as it sends them.</summary>
public sealed class SentEffectJourneys
{
    /// <summary>Gives the player the first turn of the Lamplight Vigil.</summary>
    private const int MatchSeed = 15;

    /// <summary>
    /// Index into the server's list of sides. The deck read there is the one the board holds under
    /// Player2Zones, which the almanac test relies on when it looks for the same cards in both
    /// places.
    /// </summary>
    private const int ComputerSeat = 1;

    /// <summary>
    /// Ties three views of the same cards together by id: the server's deck, the window on the
    /// board, and the opponent's deck zone after the window has closed.
    /// </summary>
    [Fact]
    public void An_almanac_played_in_a_match_shows_the_player_alone_the_top_of_the_opponents_deck_until_the_window_is_closed() =>
        Journey.Play(
            player =>
            {
                // The seed has to leave the player with the first turn, since the steps that
                // follow draw and play a card as that player.
                var (provider, entities) = player.OpenOwnTurn(MatchSeed);
                var almanac = player.DrawInTheNextTurn("Almanac of Omens", provider, entities);
                var server = player.Stage.Server;
                var gameId = (Guid)MatchContext.CurrentGameID;
                // Reads the three top cards before the almanac is played, so that the expectation
                // comes from the server and not from what the window shows. The top of a deck is
                // the end of its list: with 40 cards, TakeLast(3) gives indices 37, 38 and 39.
                // ToList fixes the ids inside the call, so later changes to the deck can't alter
                // them.
                var top = server.Change(() =>
                    server
                        .Service<MatchList>()
                        .Find(gameId)!
                        .Game.Sides[ComputerSeat]
                        .Deck.TakeLast(3)
                        .Select(card => new EntityID(card.Id))
                        .ToList()
                );

                player.Drag(Playmat.MatchSteps.Card(almanac.EntityID), provider.activeTransform.SceneObject);
                // The area may be null or refer to something that no longer exists, so both are
                // ruled out before it counts as open.
                player.WaitUntil(() => provider.revealArea is { } opened && opened.Exists, 30f);
                player.WaitUntilShown("The top of your opponent's deck, the top card first. Only you see them.");
                // Kept in a local so that the wait after Done asks this very window whether it
                // still exists, whatever the provider returns by then.
                var window = provider.revealArea!;
                // The cards are checked and photographed only after the board has come to rest,
                // not while they are still moving.
                player.WaitUntil(TurnSteps.IsStill, 20f);
                player.Wait(1f);
                Assert.All(top, id => Assert.True(window.ContainsComponent(entities[id]), $"{id} is in the window"));
                player.Screenshot("effect-reveal-to-player");

                // Done closes the window; the cards lie face down on the opponent's deck again, and the almanac draws a card.
                player.Click("Done");
                player.WaitUntil(() => !window.Exists, 20f);
                // Closing the window and hiding the cards are waited for separately: a card may
                // still be introduced when the window is gone. Only when all three have lost that
                // state is their place in the deck checked.
                player.WaitUntil(() => top.All(id => !entities[id].Introduced), 20f);
                Assert.All(top, id => Assert.Same(entities.Player2Zones.Deck, entities[id].Parent));
                // Both conditions must hold in the same poll, so the comparison with the server is
                // not made while the almanac is in the discard pile but other cards are still
                // moving.
                player.WaitUntil(() => almanac.Parent == entities.Player1Zones.Discard && TurnSteps.IsStill(), 30f);
                player.AssertMirrorsEqualTheServer("After the almanac");
            },
            MatchScreens
        );

    [Fact]
    public void Energy_sent_from_one_creature_to_another_charges_up_flies_as_a_projectile_and_lands_before_the_pip_moves() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var giver = mine.ActiveVexling!.Children[0];
                var receiver = mine.Bench!.Children[1];
                // Two energies are attached but only the first is sent, so the giver has another
                // that the commands below don't name.
                var energy = ScriptedBoard.AttachEnergies(board.Entities, giver, 2)[0];
                // Comes after the energies are attached, so that the new cards are on the board
                // when it runs.
                board.KnowEveryCard();
                player.Wait(0.5f);

                // The swap command carries the effect from giver to receiver, and the move command
                // names the energy and its new parent. Both go into one sequence, with the swap
                // first, so the flight precedes the change of parent.
                var swap = new EnergySwapEffectCommand(new EnergySwapEffect { Source = giver.EntityID, Targets = [receiver.EntityID] });
                var move = new EntityMovedCommand(new EntityMoved { EntityID = energy.EntityID, DestinationID = receiver.EntityID });
                var sequence = SequenceSteps.PlaySequence(SequenceNames.GroupedMove, swap, move);
                var requester = board.Scene.GetComponent<EffectRequester>()!;
                // Instances is searched afresh on each poll, and those whose object doesn't exist
                // are passed over. Waiting for the charge here and for the projectile afterwards
                // checks that they appear in that order.
                player.WaitUntil(() => requester.Instances.Any(effect => effect.EffectObject.Exists && IsCharge(effect)), 10f);
                player.Wait(0.2f);
                player.Screenshot("effect-energy-swap-charge");
                player.WaitUntil(() => requester.Instances.Any(effect => effect.EffectObject.Exists && IsProjectile(effect)), 10f);
                player.Screenshot("effect-energy-swap");
                // The series stops when the swap completes or after 8 pictures of 0.12 seconds,
                // about 0.96 seconds in all. It may therefore end before the effect does, which is
                // why the sequence is waited for separately. Its numbered names keep the picture
                // taken just before from being overwritten.
                player.ScreenshotSeries("effect-energy-swap", () => swap.Completed);

                player.WaitUntil(() => sequence.Completed, 20f);
                Assert.True(move.Completed);
                Assert.Same(receiver, energy.Parent);
                player.Wait(0.5f);
                player.Screenshot("effect-energy-swap-landed");
            },
            MatchScreens
        );

    [Fact]
    public void A_creature_that_moves_energy_by_its_ability_goes_back_from_where_it_was_shown_before_the_energy_flies() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var giver = mine.ActiveVexling!.Children[0];
                var receiver = mine.Bench!.Children[3];
                var energy = ScriptedBoard.AttachEnergies(board.Entities, giver, 1)[0];
                board.KnowEveryCard();
                // The creature stands where its abilities are chosen, as it does while its player answers them.
                var area = board.Provider.abilitySelectArea;
                // Puts the giver in the ability area before the sequence starts, so that the
                // sequence has something to dismiss.
                area.SetDisplayedEntity(giver.Composition);
                player.Wait(0.8f);
                player.Screenshot("effect-dismiss-ability-select-shown");

                var swap = new EnergySwapEffectCommand(new EnergySwapEffect { Source = giver.EntityID, Targets = [receiver.EntityID] });
                var move = new EntityMovedCommand(new EntityMoved { EntityID = energy.EntityID, DestinationID = receiver.EntityID });
                var sequence = SequenceSteps.PlaySequence(SequenceNames.DismissAbilitySelect, swap, move);
                // No frame is waited for between starting the sequence and these two checks: the
                // area must be empty as soon as PlaySequence returns, while the swap must still be
                // pending.
                Assert.Null(area.DisplayedEntity);
                Assert.False(swap.Completed, "the energy waits until the creature is back");
                player.ScreenshotSeries("effect-dismiss-ability-select", () => swap.Completed);

                player.WaitUntil(() => sequence.Completed, 20f);
                Assert.Same(receiver, energy.Parent);
                player.Wait(0.5f);
                player.Screenshot("effect-dismiss-ability-select-done");
            },
            MatchScreens
        );

    [Fact]
    public void A_throw_of_rock_paper_or_scissors_is_offered_with_its_three_buttons_and_the_servers_result_takes_back_one_still_open() =>
        Journey.Play(
            player =>
            {
                var (_, entities, _) = player.OpenScriptedBoard();
                var source = entities.Player1Zones.ActiveVexling!.Children[0];
                // The choices are numbered from 0 in the order of the buttons that Throw offers,
                // so the player's 0 is Rock, the same number the click below sends as its
                // selection.
                var throws = new Dictionary<AccountID, int?> { [ScriptedBoard.Player1] = 0, [ScriptedBoard.Player2] = 2 };

                // The player throws; the result that follows finds nothing open and leaves the board as it is.
                var sent = Throw(source).Offer();
                player.WaitUntilShown("Rock, paper or scissors? Your opponent chooses too.");
                player.WaitUntilShown("Scissors");
                player.Wait(0.8f);
                player.Screenshot("effect-rock-paper-scissors");
                player.Click("Rock");
                // The list returned by Offer fills as answers go out, so exactly one entry means
                // that the click was sent once.
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":0", sent[0]);
                var settled = SequenceSteps.PlaySequence(
                    SequenceNames.Attack,
                    new RockPaperScissorsCommand(new RockPaperScissorsEffect { Choices = throws })
                );
                player.WaitUntil(() => settled.Completed);
                player.WaitUntilGone("Scissors");

                // The server has settled the throw itself, as it does when the player's time has run out: the open offer goes.
                sent = Throw(source).Offer();
                player.WaitUntilShown("Scissors");
                var late = SequenceSteps.PlaySequence(
                    SequenceNames.Attack,
                    new RockPaperScissorsCommand(new RockPaperScissorsEffect { Choices = throws })
                );
                player.WaitUntil(() => late.Completed);
                // Nobody clicks in this round, so only the result played above can have cleared
                // the offer. The offer itself and its buttons are checked separately.
                player.WaitUntil(() => Selection.Get().CurrentOffer is null);
                player.WaitUntilGone("Scissors");
                player.Wait(0.5f);
                player.Screenshot("effect-rock-paper-scissors-settled");
            },
            MatchScreens
        );

    /// <summary>The offer of a throw as the server words it for the attacking creature.</summary>
    private static SelectionMessage Throw(EntityComponent source) =>
        ChoiceSteps.ButtonChoice(
            """{"id":"match.choice.rock"},{"id":"match.choice.paper"},{"id":"match.choice.scissors"}""",
            source: source,
            prompt: MatchPrompts.Throw,
            counter: 7
        );

    /// <summary>
    /// The messages of an attack that sinks the top card of the opponent's deck, as the server sends them: the card is shown to both
    /// players and goes back, and then to the bottom of the same deck, where it needs no flight.
    /// </summary>
    [Fact]
    public void A_card_revealed_from_the_top_of_the_deck_goes_back_and_then_to_the_bottom_without_flying_again() =>
        SinkTheTopCard(back: true, "effect-reveal-and-skip-move");

    /// <summary>
    /// Shown without being taken back, the card flies from the present area to the bottom of the deck once it lies there.
    /// </summary>
    [Fact]
    public void A_card_revealed_from_the_top_of_the_deck_and_kept_in_view_flies_from_there_to_the_bottom() =>
        SinkTheTopCard(back: false, "effect-reveal-kept-and-skip-move");

    /// <summary>
    /// Shared by the two tests above. The flag becomes the Return field of the reveal, and the step
    /// name keeps their screenshots apart. Whichever way the card travels, it must end at the
    /// bottom of the deck and be gone from the present area.
    /// </summary>
    private static void SinkTheTopCard(bool back, string step) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones;
                var deck = theirs.Deck!;
                var card = ScriptedBoard.AddCards(board.Entities, deck, [ScriptedBoard.Basics[5]])[0];
                board.KnowEveryCard();
                var present = board.Provider.multiPresentArea;

                var reveal = new RevealCardToAllCommand(new RevealCardToAllEffect { EntityID = (Guid)card.EntityID, Return = back });
                // The destination is the deck the card already belongs to, so only its position
                // changes. Position 0 is the bottom, the opposite end from the top, which is why
                // the card is later expected at Children[0].
                var move = new EntityMovedCommand(
                    new EntityMoved
                    {
                        EntityID = card.EntityID,
                        DestinationID = deck.EntityID,
                        PositionInParent = 0,
                    }
                );
                var sequence = SequenceSteps.PlaySequence(SequenceNames.RevealAndSkipMove, reveal, move);
                // Must come before the wait for completion, since the card is in the present area
                // only for part of the sequence.
                player.WaitUntil(() => present.AllEntities.Contains(card), 10f);
                player.Wait(0.3f);
                player.Screenshot(step);
                player.ScreenshotSeries(step, () => sequence.Completed);

                player.WaitUntil(() => sequence.Completed, 20f);
                Assert.True(reveal.Completed && move.Completed);
                Assert.False(present.AllEntities.Contains(card), "the shown card has left the present area");
                Assert.Same(card, deck.Children[0]);
                player.Wait(0.5f);
                player.Screenshot($"{step}-done");
            },
            MatchScreens
        );

    [Fact]
    public void A_shield_raised_over_a_benched_creature_in_an_attack_reaches_it_by_a_projectile() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var source = mine.ActiveVexling!.Children[0];
                var benched = mine.Bench!.Children[2];

                // The source is the active creature and the only target sits on the bench, so the
                // shield has a distance to cover and a projectile can be seen.
                var shield = new ShieldTargetsEffectCommand(
                    new ShieldTargetsEffect { Source = source.EntityID, Targets = [benched.EntityID] }
                );
                var sequence = board.PlayAttack(source, "Mist Veil", shield);
                var requester = board.Scene.GetComponent<EffectRequester>()!;
                player.WaitUntil(() => requester.Instances.Any(effect => effect.EffectObject.Exists && IsProjectile(effect)), 10f);
                player.Screenshot("effect-shield-projectile");
                player.ScreenshotSeries("effect-shield-projectile", () => sequence.Completed);
                player.WaitUntil(() => sequence.Completed, 20f);
            },
            MatchScreens
        );

    /// <summary>
    /// A shield over two of the player's benched creatures outside an attack, delivered as the server words it: each creature gets its
    /// projectile and its shield, and the sequence player goes on.
    /// </summary>
    [Fact]
    public void A_shield_raised_over_two_benched_creatures_in_a_grouped_move_reaches_each_and_lets_the_playback_go_on() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var source = mine.ActiveVexling!.Children[0];
                EntityID[] targets = [mine.Bench!.Children[1].EntityID, mine.Bench!.Children[2].EntityID];
                var game = board.Model.gameID;
                var requester = board.Scene.GetComponent<EffectRequester>()!;
                // Gathers the instances met over all polls. As a set it counts an effect once
                // however many frames it lives, and it keeps those that have since vanished, so
                // the totals can be checked at the end.
                var seen = new HashSet<PlaymatEffectInstance>();

                // Hands over a message instead of a command, so the test holds no command whose
                // Completed it could ask. Progress is read from the command registry and the
                // sequence player instead.
                SequenceSteps.DeliverSequence(
                    game,
                    SequenceNames.GroupedMove,
                    new EffectPlayed
                    {
                        GameID = game,
                        EffectMessage = new ShieldTargetsEffect { Source = source.EntityID, Targets = [.. targets] },
                    }
                );
                var sequences = World.FindComponent<Sequences>()!;
                // Polled every frame, so that no projectile or shield comes and goes unseen.
                bool playing()
                {
                    // Asking whether the effect is playing also records what is on the board. The
                    // conditions below therefore call playing() first: placed after another
                    // operand, it could be short-circuited and a frame would go unrecorded.
                    seen.UnionWith(requester.Instances.Where(effect => effect.EffectObject.Exists));
                    return CommandRegistry.GetAllCommands().OfType<ShieldTargetsEffectCommand>().Any();
                }
                int shields() => seen.Count(effect => effect.EffectObject.Name.StartsWith("DamageShield", StringComparison.Ordinal));

                player.WaitUntil(() => playing() && seen.Any(IsProjectile), 10f);
                player.Screenshot("effect-shield-two-projectiles");
                // Also ends when the command has left the registry, so that a missing shield is
                // reported by the count below and not by this wait.
                player.WaitUntil(() => !playing() || shields() > 0, 10f);
                player.Screenshot("effect-shield-two-projectiles-first-shield");
                // The command's departure alone is not enough: the sequence player must also be
                // idle with nothing pending, which shows that the playback was not held up by the
                // effect.
                player.WaitUntil(() => !playing() && sequences.Idle && !sequences.HasPendingSequences(), 20f);

                // Two targets call for two projectiles and two shields. Exact counts catch a
                // doubled effect as well as a missing one.
                Assert.Equal(2, seen.Count(IsProjectile));
                Assert.Equal(2, shields());
                player.Wait(0.5f);
                player.Screenshot("effect-shield-two-projectiles-done");
            },
            MatchScreens
        );

    /// <summary>
    /// Tells effects apart by the start of their object's name, case-sensitively, so renaming those
    /// objects would make the waits that use this test fail.
    /// </summary>
    private static bool IsCharge(PlaymatEffectInstance effect) => effect.EffectObject.Name.StartsWith("Swap", StringComparison.Ordinal);

    /// <summary>An orb on its way along a path, as the travel effects of every type are built.</summary>
    private static bool IsProjectile(PlaymatEffectInstance effect) =>
        effect.EffectObject.Name.StartsWith("Travel", StringComparison.Ordinal);
}
