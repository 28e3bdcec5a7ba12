/*
 * Follows the ability banner through the ways it comes up: a direct PopIn, the caption of a
 * condition's coin flip, an attack, and an ability used from the board or after a selection. The
 * tests lay creatures, run a command or sequence, and then read the banner's trigger, label and
 * background sprite. An empty trigger is taken as the sign that no banner was asked for. Since a
 * banner needs time to leave, tests that show two of them depend on the seconds stepped in
 * between.
 */
using FreeTypePlugin;
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static jux.cards.CardConstants;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.banners;

public sealed class AbilityBannerTests() : CardSequenceFixture(Player1)
{
    /// <summary>
    /// Entity ids of the two creatures: 100 is laid for Player1 and 200 for Player2.
    /// </summary>
    private const int Mine = 100;
    private const int Theirs = 200;

    /// <summary>Enough for the confused card to come forward before its flip.</summary>
    private const int FramesBeforeTheCoin = 180;

    private AbilityPopinRenderer Banner => Provider.AbilityPopin;

    /// <summary>
    /// Looks the child up by name at each use, so renaming it makes these tests fail with a null
    /// reference.
    /// </summary>
    private SceneObject Ribbon => Banner.SceneObject.Transform.Find("Ribbon")!.SceneObject;

    [Theory]
    [InlineData(true, AbilityPopinRenderer.OpponentTriggerName)]
    [InlineData(false, AbilityPopinRenderer.PlayerTriggerName)]
    public void The_banner_sweeps_in_in_its_sides_style_and_is_idle_again_once_it_has_gone(bool opponent, string trigger)
    {
        Assert.True(Banner.isIdle);
        Assert.False(Ribbon.ActiveSelf);

        Banner.PopIn(Sprites.AbilityBannerPrefix + "Water", "Tidal Hush", opponent);
        Step();

        Assert.Equal(trigger, Banner.animTrigger);
        Assert.False(Banner.isIdle);
        Assert.True(Ribbon.ActiveSelf);
        Assert.Equal(("ability-banner-Water", "Tidal Hush"), (Banner.BackgroundFrame.SpriteName, Banner.Label.Text));
        Assert.NotNull(Banner.BackgroundFrame.Sprite);

        // Two and a half seconds must outlast the whole sweep, in and out.
        StepSeconds(2.5f);
        Assert.True(Banner.isIdle);
        Assert.False(Ribbon.ActiveSelf);
    }

    /// <summary>
    /// A null caption stands for no banner. The one such row is confusion with result 0, where
    /// ShowPopin must be false and yet the flip must still complete; the same flip with result 1
    /// does show a caption.
    /// </summary>
    [Theory]
    [InlineData(SequenceNames.FlipForBurn, 0, ConditionKeys.BurnCaption)]
    [InlineData(SequenceNames.FlipForBurn, 1, ConditionKeys.BurnCaption)]
    [InlineData(SequenceNames.FlipForConfusion, 0, null)]
    [InlineData(SequenceNames.FlipForConfusion, 1, ConditionKeys.ConfusionCaption)]
    [InlineData(SequenceNames.FlipToWakeUp, 0, ConditionKeys.WakeUpCaption)]
    [InlineData(SequenceNames.FlipToWakeUp, 1, ConditionKeys.WakeUpCaption)]
    public void A_conditions_flip_shows_its_caption_in_the_banner_before_the_coin_turns(string sequence, int result, string? caption)
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)]);
        var flip = new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [result], Source = Id(Mine) });
        var flipSequence = Sequence<PlaymatSequenceCommand>(sequence, flip);
        flipSequence.Execute();

        // Stops at the first frame with a trigger, because the caption has to be read before the
        // rest of the sequence runs. Without a caption the loop gives up after 180 frames and
        // shown becomes null.
        for (var frame = 0; frame < FramesBeforeTheCoin && Banner.animTrigger.Length == 0; frame++)
            Step();
        var shown = Banner.animTrigger.Length > 0 ? Banner.Label.Text : null;
        Run(flipSequence, limitSeconds: 10f);

        Assert.Equal(caption is null ? null : L.LT(caption), shown);
        Assert.Equal(caption is not null, flip.ShowPopin);
        Assert.DoesNotContain(".", shown ?? "");
        Assert.True(flip.Completed);
    }

    [Fact]
    public void A_caption_waits_until_the_banner_before_it_has_gone()
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)]);
        Banner.PopIn(Sprites.CaptionBanner, "Earlier", false);
        Step();
        var flip = new MultipleCoinFlipEffectCommand(new MultipleCoinFlipWithContextEffect { Results = [1], Source = Id(Mine) });
        var burn = Sequence<FlipForBurnSequence>(SequenceNames.FlipForBurn, flip);
        burn.Execute();

        // One second in, the earlier banner is still up, so the burn sequence, though already
        // executing, must not have overwritten its text. Its own caption is expected only once the
        // sequence has run to its end.
        StepSeconds(1f);
        Assert.Equal("Earlier", Banner.Label.Text);
        Run(burn, limitSeconds: 10f);
        Assert.Equal(L.LT(ConditionKeys.BurnCaption), Banner.Label.Text);
    }

    [Fact]
    public void The_opponents_attack_shows_its_name_on_the_ribbon_of_its_damage_type_and_the_players_own_shows_none()
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));

        Run(attack(Theirs, Mine, "Gale Lash", "Lightning"), limitSeconds: 10f);
        Assert.Equal(
            (AbilityPopinRenderer.OpponentTriggerName, "Gale Lash", "ability-banner-Lightning"),
            (Banner.animTrigger, Banner.Label.Text, Banner.BackgroundFrame.SpriteName)
        );

        // The wait lets the opponent's banner leave, and the label is then emptied by hand, so
        // that a name left from the first attack cannot be mistaken for one written by the
        // player's own.
        StepSeconds(2.5f);
        Banner.Label.Text = "";
        Run(attack(Mine, Theirs, "Ember Snap", "Fire"), limitSeconds: 10f);
        Assert.Equal("", Banner.Label.Text);
    }

    /// <summary>
    /// The reverse of the rule for attacks: here the player's own use is announced, in the player's
    /// style, and the opponent's leaves trigger and label empty.
    /// </summary>
    [Theory]
    [InlineData(Mine, true)]
    [InlineData(Theirs, false)]
    public void A_creatures_own_ability_shows_the_banner_only_for_the_player_who_used_it(int user, bool shown)
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)], Vexling(ZoneNames.Active, Theirs, Player2));
        Run(SporeCloud(user), limitSeconds: 1f);

        Assert.Equal(shown ? AbilityPopinRenderer.PlayerTriggerName : "", Banner.animTrigger);
        Assert.Equal(shown ? "Spore Cloud" : "", Banner.Label.Text ?? "");
    }

    [Fact]
    public void An_ability_used_by_a_selection_shows_its_banner_only_after_the_selection_has_ended_and_asked_for_it()
    {
        Lay([Vexling(ZoneNames.Active, Mine, Player1)]);
        var selection = SelectionUtils.Find();
        // With both flags set the command runs but the banner holds back. Clearing
        // AbilitySelectionEnded further down is what releases it, and by the time it shows, the
        // request in AbilityShowPromptAfterSelection has been reset.
        selection.AbilitySelectionEnded = true;
        selection.AbilityShowPromptAfterSelection = true;
        Run(SporeCloud(Mine), limitSeconds: 1f);
        StepSeconds(0.5f);
        Assert.Equal("", Banner.animTrigger);

        selection.AbilitySelectionEnded = false;
        Step();
        Step();
        Assert.Equal(AbilityPopinRenderer.PlayerTriggerName, Banner.animTrigger);
        Assert.False(selection.AbilityShowPromptAfterSelection);
    }

    /// <summary>The creature's own ability, as the server says that it was used.</summary>
    private static AbilityPlayedCommand SporeCloud(int user) =>
        new(
            new AbilityPlayedEffect
            {
                EntityID = Id(user),
                AbilityTitle = new LocalizableText("Spore Cloud"),
                AbilityType = AbilityType.ZamoAbility,
            }
        );

    /// <summary>
    /// Builds, but does not run, an attack of 20 damage from three commands in order: ability
    /// played, damage, ability finished. The name goes into both the ability and the damage effect,
    /// so the tests don't settle which of the two the banner reads.
    /// </summary>
    private AttackSequence attack(int attacker, int target, string name, string type)
    {
        // Names the attacker on the playmat before the sequence is made, so calling this method
        // changes the board even if the sequence is never run.
        Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory([Id(attacker)]));
        return Sequence<AttackSequence>(
            SequenceNames.Attack,
            new AbilityPlayedCommand(
                new AbilityPlayedEffect
                {
                    EntityID = Id(attacker),
                    AbilityTitle = new LocalizableText(name),
                    AbilityType = AbilityType.Attack,
                }
            ),
            new AttackEffectCommand(
                new QuibAttackEffect
                {
                    DamageSource = Id(attacker),
                    EntityID = Id(target),
                    DamageAmount = 20,
                    DamageType = [type],
                    AttackName = new LocalizableText(name),
                    VisualType = InteractionVisualizations.DamagingAction,
                }
            ),
            new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(attacker) })
        );
    }
}
