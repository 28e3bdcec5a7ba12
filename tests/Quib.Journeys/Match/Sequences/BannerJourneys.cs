/*
 * Plays the ability banner, a trainer card and the condition flips on a scripted match board and
 * checks what the player sees. Each test opens its own board. Three of them start sequences
 * through the board and follow the returned commands until they complete, while the last pops the
 * banner in and opens an offer directly. Tests that read the banner first wait for it to leave its
 * idle state, then wait for it to settle before they look. The helpers at the end build one hit
 * and one target choice.
 */
using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using static jux.cards.CardConstants;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The banner that names what is used, a trainer card played, and the captions of the conditions' coin flips.</summary>
public sealed class BannerJourneys
{
    /// <summary>The banner has swept in and settled.</summary>
    private const float BannerSettled = 0.45f;

    [Fact]
    public void The_opponents_attack_is_named_on_a_banner_of_its_type_while_its_creature_comes_forward() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (mine, theirs) = (board.Entities.Player1Zones, board.Entities.Player2Zones);
                var (defender, attacker) = (mine.ActiveVexling!.Children[0], theirs.ActiveVexling!.Children[0]);
                var banner = board.Provider.AbilityPopin;
                // The one string serves both as the hit's damage type and as the key for the
                // expected banner sprite, so the two agree whichever creature the deal made
                // active. That creature must have an energy type.
                var type = attacker.Composition!.TryGetOne<CardKindLookup>()!.EnergyType!.Value.ToString();

                var attack = board.PlayAttack(attacker, "Undertow Bite", Hit(attacker, defender, 30, "Undertow Bite", type));
                // Starting the attack does not mean that the banner is up yet. Without this wait,
                // the idle check further down could pass before the banner had come in.
                player.WaitUntil(() => !banner.isIdle);
                player.Wait(BannerSettled);
                player.Screenshot("ability-banner");
                Assert.Equal(
                    ("Undertow Bite", AbilityPopinRenderer.SpriteFor(type)),
                    (banner.Label.Text, banner.BackgroundFrame.SpriteName)
                );
                // The attack's end and the banner's return to idle are separate events, so both
                // are awaited before the name is expected to leave the screen.
                player.WaitUntil(() => attack.Completed && banner.isIdle);
                player.WaitUntilGone("Undertow Bite");
            },
            MatchScreens
        );

    [Fact]
    public void A_trainer_played_from_the_hand_lies_on_its_owners_side_and_then_goes_to_the_discard_pile() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var entities = board.Entities;
                var mine = entities.Player1Zones;
                var card = ScriptedBoard.FirstItem;
                var trainer = ScriptedBoard.AddTrainer(entities, mine.Hand!, card);
                // The trainer joined the hand after the board had registered its cards, so it has
                // no node yet. Nodes that exist already stay as they are.
                board.KnowEveryCard();
                player.Wait(0.3f);

                // The move from the hand to the active trainer spot is a sequence of its own,
                // nested in the one below, so that its completion can be awaited separately from
                // the discard.
                var played = new PlayCardSequence(new(Guid.NewGuid()), SequenceNames.PlayCard, [Move(trainer, entities.ActiveTrainer!)]);
                var used = AbilityBegan(trainer, card.Name, AbilityType.ALL);
                var discarded = Move(trainer, mine.Discard!);
                // The null attacker empties the playmat's list of attacking entities, since a
                // trainer card does not attack.
                var sequence = board.PlaySequence(SequenceNames.TrainerCard, null, played, used, discarded);

                // The screenshot belongs between the two waits: the card has reached the trainer
                // spot, and the whole sequence, which ends with the discard, is awaited only
                // afterwards.
                player.WaitUntil(() => played.Completed);
                player.Screenshot("trainer-played");
                player.WaitUntil(() => sequence.Completed);
                Assert.Equal(mine.Discard, trainer.Parent);
                Assert.Contains(board.Provider.gameLog.Entries, entry => entry.Type == GameLogActions.PlayTrainerStadium);
            },
            MatchScreens
        );

    [Fact]
    public void A_failed_confusion_flip_and_a_burn_flip_show_their_captions_before_the_coin_turns() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var banner = board.Provider.AbilityPopin;
                // It is the player's turn: the confused attacker that comes forward for the flip is theirs.
                board.Model.activePlayerAccount = board.Model.player1Account;

                var confusion = board.PlaySequence(SequenceNames.FlipForConfusion, null, CoinFlip(mine, heads: false));
                player.WaitUntil(() => !banner.isIdle);
                player.Wait(BannerSettled);
                player.Screenshot("confusion-caption");
                Assert.Equal(L.LT(ConditionKeys.ConfusionCaption), banner.Label.Text);
                // Waiting for the banner to be idle again matters for the burn flip: otherwise its
                // first wait could be met by the confusion banner still on screen, and the wrong
                // caption would be read.
                player.WaitUntil(() => confusion.Completed && banner.isIdle);
                // The confused creature is still shown in the target area once its flip has
                // completed.
                Assert.Equal(mine, board.Provider.targetSelectArea.ShownEntity());

                var burn = board.PlaySequence(SequenceNames.FlipForBurn, null, CoinFlip(mine, heads: true));
                player.WaitUntil(() => !banner.isIdle);
                player.Wait(BannerSettled);
                player.Screenshot("burn-caption");
                Assert.Equal(L.LT(ConditionKeys.BurnCaption), banner.Label.Text);
                player.WaitUntil(() => burn.Completed);
            },
            MatchScreens
        );

    /// <summary>
    /// The player's banner lies across their own bench: while the ability asks for a target the banner stays away, whether the pick
    /// opens after the banner or before it, so that the benched creatures to choose from are in sight and can be clicked at once. The
    /// turn's menu of moves, which follows an ability at once, leaves the banner to be read.
    /// </summary>
    [Theory]
    [InlineData("pick", false)]
    [InlineData("pick", true)]
    [InlineData("turn", false)]
    public void The_players_banner_keeps_off_the_bench_while_the_ability_asks_for_a_target_there(string offer, bool offerFirst) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var bench = board.Entities.Player1Zones.Bench!.Children.ToList();
                var banner = board.Provider.AbilityPopin;
                // A "pick" asks for one of the benched creatures, while "turn" builds a turn menu
                // around the first card in the hand.
                SelectionMessage choice =
                    offer == "pick"
                        ? targetOffer(bench, "Sunlit Glade")
                        : HandJourneys.TrainerTurn(board.Entities.Player1Zones.Hand!.Children[0]);
                if (offerFirst)
                    choice.Offer();
                // The banner is popped in directly, with no sequence behind it, so only the offer
                // and its timing can change how long it stays.
                banner.PopIn(AbilityPopinRenderer.SpriteFor(bench[0]), "Sunlit Glade", opponentAttack: false);
                if (!offerFirst)
                {
                    // In this order the banner is fully in and readable before the offer opens, so
                    // a pick has to send away a banner already on show.
                    player.WaitUntil(() => !banner.isIdle);
                    player.Wait(BannerSettled);
                    Assert.True(player.Sees("Sunlit Glade"));
                    choice.Offer();
                }
                // A pick's banner must be idle by the end of this short wait, in either order; a
                // turn menu's banner must still be showing.
                player.Wait(0.3f);

                Assert.Equal(offer == "pick", banner.isIdle);
                Assert.Equal(offer != "pick", player.Sees("Sunlit Glade"));
                // The turn case ends here, as the prompt and the clickable bench belong to the
                // pick alone.
                if (offer != "pick")
                    return;
                Assert.True(player.Sees("Sunlit Glade: choose a target."));
                player.Screenshot(offerFirst ? "bench-targets-before-banner" : "bench-targets");
                Assert.All(bench, card => Assert.True(player.CanClick(ScriptedMatchSteps.ClickableCard(card))));
            },
            MatchScreensAt(1024, 768) with
            {
                Variant = $"{offer}-{(offerFirst ? "first" : "after")}",
            }
        );

    /// <summary>The choice of one of these cards for the ability, worded as the server words it.</summary>
    private static SelectionWithTargetsRequired targetOffer(IReadOnlyList<EntityComponent> cards, string ability)
    {
        // The IDs become a quoted, comma-separated list for the JSON array of valid targets. The
        // list of cards must not be empty, because the first card's parent, here the bench, gives
        // the source ID.
        var targets = string.Join(",", cards.Select(card => $"\"{card.EntityID}\""));
        var source = cards[0].Parent!.EntityID;
        // The text opens three objects, and their three closing braces are appended as a plain
        // string because a run of three would count as interpolation marks inside this literal.
        // The ability's name goes in unescaped, so it must hold no quotes or backslashes.
        var prompt =
            $$$"""
                {"{{{TextWire.ID}}}":"{{{MatchPrompts.TargetOf}}}",
                 "{{{TextWire.Variables}}}":{"{{{TextWire.VarMap}}}":{"{{{MatchPrompts.Ability}}}":"{{{ability}}}"
                """ + "}}}";
        // The source ID must match the key in the target map, so both come from the same variable.
        // The body has no outer braces of its own. Exactly one target is to be picked, as the
        // minimum and the number to select are both 1.
        return ChoiceSteps.Read<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$$"""
            "prompt":{{{{prompt}}}},"targetType":"{{{{SelectionWire.Kinds.Pick}}}}","ignoreFirst":true,"forced":true,
             "sourceID":"{{{{source}}}}","targetMap":{"{{{{source}}}}":[{"name":"{{{{SelectionWire.Kinds.EntityList}}}}",
             "selected":true,"validTargets":[{{{{targets}}}}],"numberToSelect":1,"minimumToSelect":1,"forced":true,
             "targetPrompt":{{{{prompt}}}}}]}
            """
        );
    }

    /// <summary>
    /// The damage source is the creature that strikes and the entity ID the one that is struck;
    /// swapping them would turn the attack round.
    /// </summary>
    private static AttackEffectCommand Hit(EntityComponent attacker, EntityComponent target, int amount, string name, string type) =>
        new(
            new QuibAttackEffect
            {
                DamageSource = attacker.EntityID,
                EntityID = target.EntityID,
                DamageAmount = amount,
                DamageType = [type],
                AttackName = new LocalizableText(name),
                VisualType = InteractionVisualizations.DamagingAction,
            }
        );
}
