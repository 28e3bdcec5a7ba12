/*
 * Checks how SimultaneousFlipThenActionSequence orders its children and what it leaves on the
 * board. Each test calls layBoard first, since the coin and attack commands refer to the two cards
 * by id, then builds a sequence from child commands and runs it. Text commands carry keys that
 * change what the sequence does with coins or with the card shown for its ability. Coins that
 * outlive a sequence are found in Provider.TemporaryEffectDisplayObjects, where the next sequence
 * finds them too.
 */
using jux.playmat;
using static jux.cards.CardConstants;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class FlipThenActionTests : CardSequenceFixture
{
    private const int Attacker = 100;
    private const int Defender = 200;

    // The coin over a card reads the signed-in player's effect preferences.
    public FlipThenActionTests()
        : base(Player1) { }

    [Fact]
    public void The_flips_play_first_then_the_hits_then_the_rest_whatever_order_the_server_sent_them_in()
    {
        layBoard();
        var hit = strike();
        var flip = coinOver(Defender);
        // Both start as false, so the test also fails if the probe never runs.
        var seenBeforeRest = (FlipDone: false, HitDone: false);
        // The probe reads both flags at the moment it starts; read after Run, they would say
        // nothing about order.
        var rest = new Probe(() => seenBeforeRest = (flip.Completed, hit.Completed));
        // The children go in as rest, hit, flip, the reverse of the order expected, so playing
        // them as sent would fail.
        var sequence = Sequence<SimultaneousFlipThenActionSequence>(SequenceNames.SimultaneousFlipThenAction, rest, hit, flip);

        Run(sequence, limitSeconds: 10f);

        Assert.Equal((true, true), seenBeforeRest);
        Assert.True(flip.CreateTemporaryEffect);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Coins_stay_on_their_cards_after_the_flips_unless_the_sequence_asks_for_them_to_go(bool destroyKey, int coinsLeft)
    {
        layBoard();
        Command[] children = destroyKey ? [coinOver(Defender), text(SequenceDataKeys.DestroyCoinsOnCompletion)] : [coinOver(Defender)];

        Run(Sequence<SimultaneousFlipThenActionSequence>(SequenceNames.SimultaneousFlipThenAction, children), limitSeconds: 10f);
        // The count is taken three seconds after the sequence ends, so a coin that merely lingers
        // for a moment is not taken for a kept one.
        StepSeconds(3f);

        Assert.Equal(coinsLeft, Provider.TemporaryEffectDisplayObjects.Count(effect => effect.Exists()));
    }

    [Fact]
    public void The_next_such_sequence_takes_the_kept_coins_away_but_only_once_the_last_has_stopped_flipping()
    {
        layBoard();
        Run(Sequence<SimultaneousFlipThenActionSequence>(SequenceNames.SimultaneousFlipThenAction, coinOver(Defender)), limitSeconds: 10f);
        var kept = Assert.Single(Provider.TemporaryEffectDisplayObjects);
        var coin = kept.GetComponentInChildren<JuxCoinEffect>()!;
        StepSeconds(2f);
        // Flipping is set by hand to hold the next sequence back for as long as the test needs.
        coin.Flipping = true;
        var started = false;
        var next = Sequence<SimultaneousFlipThenActionSequence>(SequenceNames.SimultaneousFlipThenAction, new Probe(() => started = true));

        CommandUtil.Execute(next);
        // While the old coin flips, neither the new sequence's child may start nor the coin be
        // removed; ten steps give either one time to happen wrongly.
        Step(10);
        Assert.False(started);
        Assert.True(kept.Exists());

        coin.Flipping = false;
        StepUntil(() => next.Completed, 5f);
        Assert.True(started);
        Step();
        Assert.False(kept.Exists());
        Assert.Empty(Provider.TemporaryEffectDisplayObjects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_shown_for_its_ability_steps_into_the_target_select_area_only_when_the_sequence_asks(bool moveKey)
    {
        layBoard();
        var attacker = Entities[Id(Attacker)].Composition;
        // The card has to be in the ability area beforehand, as the sequence moves what is shown
        // there.
        Provider.abilitySelectArea.SetDisplayedEntity(attacker);
        Command[] children = moveKey ? [text(SequenceDataKeys.MoveAbilityCard), coinOver(Defender)] : [coinOver(Defender)];

        Run(Sequence<SimultaneousFlipThenActionSequence>(SequenceNames.SimultaneousFlipThenAction, children), limitSeconds: 10f);

        // The two checks mirror each other: the card must be in one area and the other must be
        // empty, so a card shown in both fails.
        Assert.Same(moveKey ? null : attacker, Provider.abilitySelectArea.DisplayedEntity);
        Assert.Same(moveKey ? attacker : null, Provider.targetSelectArea.DisplayedEntity);
    }

    private void layBoard() => Lay([Vexling(ZoneNames.Active, Attacker, Player1)], Vexling(ZoneNames.Active, Defender, Player2));

    /// <summary>
    /// One target gives one coin, which the expected count of 1 and the Assert.Single on kept coins
    /// depend on.
    /// </summary>
    private static MultipleCoinFlipEffectCommand coinOver(int card) =>
        new(
            new MultipleCoinFlipWithContextEffect
            {
                Results = [0],
                Source = Id(Attacker),
                Targets = [Id(card)],
            }
        );

    private static AttackEffectCommand strike() =>
        new(
            new QuibAttackEffect
            {
                DamageSource = Id(Attacker),
                EntityID = Id(Defender),
                DamageAmount = 20,
                DamageType = ["Fire"],
                AttackName = new LocalizableText("Cinder Toss"),
                VisualType = InteractionVisualizations.DamagingAction,
            }
        );

    private static StringDataEffectCommand text(string key) => new(new StringDataEffect { Key = key, Value = "" });

    /// <summary>Notes the moment it starts, and ends in the same step.</summary>
    private sealed class Probe(Action started) : Command
    {
        /// <summary>
        /// The body of an iterator runs when it is first advanced, not when execute is called, so
        /// the callback marks the moment the command really begins to play.
        /// </summary>
        protected override IEnumerator execute()
        {
            started();
            yield break;
        }
    }
}
