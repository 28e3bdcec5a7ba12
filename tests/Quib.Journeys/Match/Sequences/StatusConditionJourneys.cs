using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.SequenceSteps;
using static Quib.Journeys.Playmat.MatchSteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// Special conditions on the scripted board: sleep, paralysis and confusion turn the active creature and turn it back, every condition
/// explains itself once and out of the way of the attack's banner, of a choice and of the turn's last seconds, at once in the player's own
/// turn, and stays until it is read; and a confused creature that hurts itself takes its counters with an effect of their own.
/// </summary>
public sealed class StatusConditionJourneys
{
    /// <summary>The most a turning card may turn in one frame: a snap would be a quarter turn or more at once.</summary>
    private const float MostDegreesPerFrame = 30f;

    /// <summary>How near the resting turn must come to the condition's own.</summary>
    private const float RestingToleranceDegrees = 2f;

    [Theory]
    [InlineData(SpecialConditions.Asleep, 90f)]
    [InlineData(SpecialConditions.Paralyzed, 90f)]
    [InlineData(SpecialConditions.Confused, 180f)]
    public void A_creature_that_falls_asleep_or_is_paralyzed_or_confused_turns_over_frames_and_turns_back_when_it_ends(
        SpecialConditions condition,
        float degrees
    ) =>
        Journey.Play(
            player =>
            {
                var (active, upright) = OpenTheBoardWithTheActiveAtRest(player);

                var added = Condition(SequenceNames.AddSpecialCondition, active, [condition]);
                var turning = Watch(player, active, upright, () => added.Completed);
                Assert.True(
                    turning.Max() - turning.Min() >= degrees - RestingToleranceDegrees,
                    "the card turned as far as the condition lays it"
                );
                Assert.Contains(turning, angle => angle > MostDegreesPerFrame && angle < degrees - MostDegreesPerFrame);
                AssertGlides(turning, "turning");
                Assert.InRange(
                    Quaternion.Angle(upright, ViewOf(active).Rotation),
                    degrees - RestingToleranceDegrees,
                    degrees + RestingToleranceDegrees
                );

                ReadHint(player, condition);
                // The condition's own effect plays over the card while it carries it.
                var effects = World.FindComponent<SpecialConditionEffectRequester>()!.SceneObject;
                Assert.Contains(effects.Children, effect => effect.Name == $"{condition}Effect");

                var removed = Condition(SequenceNames.RemoveSpecialCondition, active, []);
                var back = Watch(player, active, upright, () => removed.Completed);
                Assert.Contains(back, angle => angle > MostDegreesPerFrame && angle < degrees - MostDegreesPerFrame);
                AssertGlides(back, "turning back");
                Assert.InRange(Quaternion.Angle(upright, ViewOf(active).Rotation), 0f, RestingToleranceDegrees);
            },
            MatchScreens with
            {
                Variant = condition.ToString(),
            }
        );

    [Fact]
    public void A_creature_put_to_sleep_while_its_sequence_goes_on_stays_upright_until_it_turns() =>
        Journey.Play(
            player =>
            {
                var (active, upright) = OpenTheBoardWithTheActiveAtRest(player);

                // The change comes first and a coin flip after it, so the turn waits for the flip: the card must not lie turned meanwhile.
                var added = PlaySequence(
                    SequenceNames.AddSpecialCondition,
                    new EntityIDDataEffectCommand(
                        new EntityIDDataEffect { Key = SequenceDataKeys.ConditionTarget, Value = active.EntityID }
                    ),
                    new PlaymatAttributeModifiedCommand(
                        new AttributeModified
                        {
                            EntityID = active.EntityID,
                            Attribute = A.SpecialConditions.Factory([SpecialConditions.Asleep]),
                        }
                    ),
                    CoinFlip(active, heads: true)
                );
                var turning = Watch(player, active, upright, () => added.Completed);
                AssertGlides(turning, "falling asleep");
                Assert.InRange(
                    Quaternion.Angle(upright, ViewOf(active).Rotation),
                    90f - RestingToleranceDegrees,
                    90f + RestingToleranceDegrees
                );
            },
            MatchScreens
        );

    [Theory]
    [InlineData(SpecialConditions.Burned)]
    [InlineData(SpecialConditions.Poisoned)]
    public void A_burn_or_poison_leaves_the_creature_upright_and_shows_its_own_hint(SpecialConditions condition) =>
        Journey.Play(
            player =>
            {
                var (active, upright) = OpenTheBoardWithTheActiveAtRest(player);

                var added = Condition(SequenceNames.AddSpecialCondition, active, [condition]);
                var turning = Watch(player, active, upright, () => added.Completed);
                Assert.All(turning, angle => Assert.InRange(angle, 0f, RestingToleranceDegrees));

                ReadHint(player, condition);
            },
            MatchScreens with
            {
                Variant = condition.ToString(),
            }
        );

    /// <summary>
    /// The player's attack burns the opponent's creature and ends the turn: the burn's hint comes up, and the toss between turns, with
    /// its caption and the opponent's coin, plays out beside it, the creature in sight.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_burn_explains_itself_beside_the_board_while_the_toss_between_turns_plays_in_sight(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var theirs = board.Entities.Player2Zones.ActiveVexling!.Children[0];
                var title = L.LT(ConditionKeys.BurnedHintTitle)!;
                player.Wait(1f);

                var burned = Condition(SequenceNames.AddSpecialCondition, theirs, [SpecialConditions.Burned]);
                player.WaitUntil(() => burned.Completed, 20f);
                player.WaitForText(title, HintSeconds);
                player.Wait(0.5f);
                board.AssertTheReminderLeavesTheBoardInSight();

                var toss = PlaySequence(SequenceNames.FlipForBurn, CoinFlip(theirs, heads: true));
                player.WaitUntil(() => player.Sees(L.LT(ConditionKeys.BurnCaption)!) && !board.Provider.AbilityPopin.isIdle, 10f);
                player.Wait(0.5f);
                Assert.True(player.Sees(title), "the hint stays to be read while the toss plays");
                board.AssertTheReminderLeavesTheBoardInSight();
                player.Screenshot($"burned-hint-beside-the-toss-{width}x{height}");
                player.WaitUntil(() => toss.Completed, 20f);
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(title);
            },
            MatchScreens.Sized(width, height)
        );

    [Fact]
    public void A_confused_creature_that_hurts_itself_comes_back_from_the_flip_and_takes_its_counters_with_the_confusion_effect() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var active = mine.ActiveVexling!.Children[0];
                // It is the player's turn: the confused attacker is theirs.
                board.Model.activePlayerAccount = board.Model.player1Account;
                player.Wait(1f);

                var flip = board.PlaySequence(SequenceNames.FlipForConfusion, null, CoinFlip(active, heads: false));
                player.WaitUntil(() => flip.Completed, 20f);
                Assert.Equal(active, board.Provider.targetSelectArea.ShownEntity());

                var damage = new PlaceDamageEffectCommand(
                    new PlaceDamageEffect { DestinationID = active.EntityID, Amount = ConfusionDamage }
                );
                var hurt = board.PlaySequence(SequenceNames.HurtFromConfusion, null, damage);
                player.WaitUntil(() => World.FindComponents<Transform>().Any(t => t.SceneObject.Name.Contains("ConfusionDamage")), 10f);
                player.Wait(0.2f);
                player.Screenshot("confusion-damage");
                player.WaitUntil(() => hurt.Completed, 20f);

                Assert.Equal(SpecialConditions.Confused, damage.SpecialCondition);
                Assert.Equal(AttackKeys.ConfusionDamageEffect, damage.EffectPath);
                Assert.Null(board.Provider.targetSelectArea.ShownEntity());
                Assert.Equal(mine.ActiveVexling, active.Parent);
                Assert.Contains(
                    board.Provider.gameLog.Entries,
                    entry => entry.Type == GameLogActions.SpecialConditionDamage && entry.Numbers![GameLogTexts.Damage] == ConfusionDamage
                );
            },
            MatchScreens
        );

    [Fact]
    public void A_creature_put_to_sleep_as_the_player_is_asked_a_new_active_against_the_clock_explains_itself_once_the_choice_is_made() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var active = board.Entities.Player1Zones.ActiveVexling!.Children[0];
                var bench = board.Entities.Player1Zones.Bench!.Children.ToList();
                var title = L.LT(ConditionKeys.AsleepHintTitle)!;
                player.Wait(1f);

                // The server's attack puts the creature to sleep, asks for a new active and starts the player's countdown at once.
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = ChoiceSeconds * 1000 });
                var added = Condition(SequenceNames.AddSpecialCondition, active, [SpecialConditions.Asleep]);
                player.WaitUntil(() => added.Completed, 20f);
                var sent = ChoiceSteps.Pick(SelectionWire.Kinds.EntityList, MatchPrompts.NewActive, bench, 1, 1).Offer();
                player.WaitUntilShown("Choose your new Active Vexling.");
                player.WaitForText(L.LT(PlaymatTexts.IdleCountdown)!);
                player.Wait(0.5f);
                Assert.False(player.Sees(title), "no hint stands over a choice whose time runs");
                player.Screenshot("asleep-choice-against-the-clock");

                // The choice is made and the server stops the countdown: now the hint explains the sleep.
                player.Click(Target.With<ClickableObject>(card => card.Model == bench[0]));
                player.WaitUntil(() => sent.Count == 1);
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID });
                player.WaitForText(title);
                player.Wait(0.5f);
                player.Screenshot("asleep-hint-after-the-choice");
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(title);
                player.Wait(2f);
                Assert.False(player.Sees(title), "the hint comes once");
            },
            MatchScreens
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_players_own_turn_the_sleep_explains_itself_at_once_and_stays_through_the_last_seconds_until_it_is_read(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var (_, entities, provider) = player.OpenBoardWithAttacks();
                var active = ChoiceSteps.Active(entities);
                var title = L.LT(ConditionKeys.AsleepHintTitle)!;
                var countdown = L.LT(PlaymatTexts.IdleCountdown)!;
                provider.model!.activePlayerAccount = provider.model.player1Account;

                // The player's turn is offered and its countdown runs, its badge still hidden: the player is free to play.
                var sent = ChoiceSteps.AttackTurn(entities).Offer();
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = TurnSeconds * 1000 });
                player.WaitUntil(() => provider.idleTimer.running);
                player.WaitUntilShown("End turn");

                // A card of the player's puts their own creature to sleep: the hint comes right after the creature has turned.
                var added = Condition(SequenceNames.AddSpecialCondition, active, [SpecialConditions.Asleep]);
                player.WaitUntil(() => added.Completed, 20f);
                player.WaitForText(title, HintSeconds);
                Assert.False(player.Sees(countdown), "the countdown has not begun to warn");
                player.Wait(0.5f);
                player.Screenshot($"asleep-hint-in-the-players-turn-{width}x{height}");
                Assert.False(player.CanClick("End turn"), "the hint stands over the board while the player has time");

                // The player leaves it open until the countdown warns, the mouse in hand: the hint stays to be read, and the countdown
                // shows beside it. A player who touched nothing for a while would be asked whether they are still at the table.
                player.WaitUntil(() => provider.idleTimer.SecondsLeft <= HintReadingSeconds, TurnSeconds);
                player.HoverAt(new Vector2(Screen.Width * 0.05f, Screen.Height * 0.5f));
                player.WaitUntil(() => provider.idleTimer.NearItsEnd, TurnSeconds);
                player.WaitForText(countdown);
                player.Wait(0.5f);
                Assert.True(player.Sees(title), "the hint stays while the countdown warns");
                player.Screenshot($"asleep-hint-stays-in-the-last-seconds-{width}x{height}");

                // The player reads it and closes it, and still has the time to end the turn.
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(title);
                Assert.True(provider.idleTimer.SecondsLeft > 0, "the time has not run out");
                player.Click("End turn");
                player.WaitUntilShown("End your turn?");
                player.Click(Target.Inside("Hint", "End turn"));
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains("\"selection\":null", sent[0]);

                // The answer stops the countdown, and the hint, read once, does not come back.
                Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID });
                player.Wait(2f);
                Assert.False(player.Sees(title), "the hint comes once it is read");
            },
            MatchScreens.Sized(width, height)
        );

    [Fact]
    public void A_creature_put_to_sleep_by_the_opponents_attack_explains_the_sleep_once_the_banner_naming_the_attack_has_gone() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (defender, attacker) = (
                    board.Entities.Player1Zones.ActiveVexling!.Children[0],
                    board.Entities.Player2Zones.ActiveVexling!.Children[0]
                );
                var banner = board.Provider.AbilityPopin;
                var title = L.LT(ConditionKeys.AsleepHintTitle)!;
                board.Model.activePlayerAccount = board.Model.player2Account;
                player.Wait(1f);

                // The opponent's attack names itself on the banner and puts the player's creature to sleep, as the server sends it.
                var asleep = (PlaymatSequenceCommand)
                    new PlaymatSequenceCommands().Create(
                        new SequenceID(Guid.NewGuid()),
                        SequenceNames.AddSpecialCondition,
                        new(),
                        [.. ConditionChildren(defender, [SpecialConditions.Asleep])],
                        isRoot: false
                    );
                var attack = board.PlayAttack(attacker, DrowsyAttack, asleep);
                player.WaitUntil(() => asleep.Completed, 20f);
                Assert.False(banner.isIdle, "the banner still names the attack when the creature has turned");
                player.Wait(0.1f);
                Assert.True(player.Sees(DrowsyAttack));
                Assert.False(player.Sees(title), "no hint stands under the banner");
                player.Screenshot("asleep-under-the-banner");

                player.WaitForText(title);
                Assert.True(banner.isIdle, "the hint comes once the banner has gone");
                player.Wait(0.5f);
                Assert.False(player.Sees(DrowsyAttack));
                player.Screenshot("asleep-hint-after-the-banner");
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(title);
                player.WaitUntil(() => attack.Completed, 10f);
            },
            MatchScreens
        );

    private const string DrowsyAttack = "Drowsy Hum";

    /// <summary>Short enough that the countdown shows from the start, as it does in a choice's last seconds.</summary>
    private const int ChoiceSeconds = 15;

    /// <summary>The player's time for the turn: a few seconds more than the countdown's last seconds, in which it warns.</summary>
    private const int TurnSeconds = 24;

    /// <summary>The seconds left to act when the player, reading a hint, last moves the mouse.</summary>
    private const int HintReadingSeconds = 18;

    /// <summary>How soon after the creature has turned, or the countdown has stopped, the hint must be up.</summary>
    private const float HintSeconds = 2f;

    private const int ConfusionDamage = 30;

    /// <summary>The card's turn from upright in every frame until the sequence ends, and a little after.</summary>
    /// <summary>Opens the scripted board and lets the player's active creature come to rest: that creature, and its turn at rest.</summary>
    private static (EntityComponent Active, Quaternion Upright) OpenTheBoardWithTheActiveAtRest(Player player)
    {
        var active = player.OpenScriptedBoard().Entities.Player1Zones.ActiveVexling!.Children[0];
        player.Wait(1f);
        return (active, ViewOf(active).Rotation);
    }

    private static List<float> Watch(Player player, EntityComponent card, Quaternion upright, Func<bool> ended)
    {
        var angles = new List<float>();
        player.WaitUntil(
            () =>
            {
                angles.Add(Quaternion.Angle(upright, ViewOf(card).Rotation));
                return ended();
            },
            20f
        );
        player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 10f);
        angles.Add(Quaternion.Angle(upright, ViewOf(card).Rotation));
        return angles;
    }

    private static void AssertGlides(List<float> angles, string what)
    {
        var steps = angles.Zip(angles.Skip(1), (before, after) => MathF.Abs(after - before)).ToList();
        Assert.True(steps.Max() <= MostDegreesPerFrame, $"{what}: the card turned {steps.Max():0} degrees in one frame");
    }

    /// <summary>The server's change of a creature's conditions, in the sequence that presents it.</summary>
    private static Command Condition(string name, EntityComponent card, SpecialConditions[] conditions) =>
        PlaySequence(name, ConditionChildren(card, conditions));

    private static Command[] ConditionChildren(EntityComponent card, SpecialConditions[] conditions) =>
        [
            new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.ConditionTarget, Value = card.EntityID }),
            new PlaymatAttributeModifiedCommand(
                new AttributeModified { EntityID = card.EntityID, Attribute = A.SpecialConditions.Factory(conditions) }
            ),
        ];

    /// <summary>Reads the hint a condition puts up, with a picture of it and of the board once it is dismissed.</summary>
    private static void ReadHint(Player player, SpecialConditions condition)
    {
        var hint = HintOf(condition);
        player.WaitForText(L.LT(hint.Title));
        player.Wait(0.5f);
        player.Screenshot($"condition-{Kebab(condition)}");
        Assert.True(player.Sees(L.LT(hint.Message)), "the hint says what the condition does");
        player.Click(L.LT(CommonTexts.Ok));
        player.WaitUntilGone(L.LT(hint.Title));
        player.Wait(0.5f);
        player.Screenshot($"condition-{Kebab(condition)}-on-the-board");
    }

    private static (string Title, string Message) HintOf(SpecialConditions condition) =>
        condition switch
        {
            SpecialConditions.Asleep => (ConditionKeys.AsleepHintTitle, ConditionKeys.AsleepHint),
            SpecialConditions.Burned => (ConditionKeys.BurnedHintTitle, ConditionKeys.BurnedHint),
            SpecialConditions.Confused => (ConditionKeys.ConfusedHintTitle, ConditionKeys.ConfusedHint),
            SpecialConditions.Paralyzed => (ConditionKeys.ParalyzedHintTitle, ConditionKeys.ParalyzedHint),
            _ => (ConditionKeys.PoisonedHintTitle, ConditionKeys.PoisonedHint),
        };

    private static string Kebab(SpecialConditions condition) => condition.ToString().ToLowerInvariant();

    /// <summary>The card as the board draws it.</summary>
    private static Transform ViewOf(EntityComponent card) =>
        World
            .FindComponents<SubscriptionProvider>()
            .First(view => view.Data == card.Composition && view.GetComponent<Collider>() is not null)
            .Transform;
}
