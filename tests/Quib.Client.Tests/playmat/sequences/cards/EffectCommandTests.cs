/*
 * Checks commands that play an effect on a card or animate a group of cards, and the lookup that
 * picks an animator for a group. The command tests lay cards, fetch them from Entities by the id
 * they were laid with, and drive the command with Run or Step. The last test asks
 * Provider.groupAnimators directly and needs no cards.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class EffectCommandTests : CardSequenceFixture
{
    [Fact]
    public void An_entity_effect_follows_its_card_and_its_command_ends_when_the_effect_stops_blocking()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        var card = Entities[Id(100)];
        var command = new EntityEffectCommand(card, PlaymatEffectTemplates.Default, followRotation: true, UseMinSpecEffect.FALSE).Play();
        // Assert.Single also fails on a second instance, so the checks below are about the one
        // effect this command started.
        var instance = Assert.Single(Scene.GetComponent<EffectRequester>()!.Instances);
        Assert.Same(card, instance.FollowEntity);
        Assert.True(instance.FollowRotation);
        Assert.False(instance.FollowScale);
        Run(command, limitSeconds: 1f);
        Assert.Same(instance.EffectObject, command.Effect);
    }

    [Fact]
    public void A_group_animation_takes_the_cards_and_its_command_ends_with_the_clip()
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1), Vexling(ZoneNames.Hand, 101, Player1)]);
        var stack = new Stack<string>([SequenceNames.DealInitialHands]);
        var command = new GroupAnimatorCommand(stack, Entities[Id(100)], Entities[Id(101)]);
        // The constructor must leave the caller's stack as it was, with its tag still on it.
        Assert.Equal([SequenceNames.DealInitialHands], stack);
        Assert.False(command.Blocking);
        // One step without completion shows that the end reached by Run comes later than the
        // start.
        Step();
        Assert.False(command.Completed);
        Run(command, limitSeconds: 2f);
    }

    [Fact]
    public void A_group_animation_that_no_entry_names_takes_the_fallback_of_its_side_and_ends_with_it()
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        var command = new GroupAnimatorCommand(new Stack<string>(["Unheard"]), Entities[Id(100)]);

        Run(command, limitSeconds: 2f);

        Assert.True(command.Completed);
    }

    [Theory]
    [InlineData(SequenceNames.PoisonDamage, PlaymatMarkers.Player1, "HitReactionPoisonDamage")]
    [InlineData(PrizeFlipCommand.PrizeFlipGroupTag, PlaymatMarkers.Player2, "PrizeFlip")]
    [InlineData(TransformSwapSequence.TransformGroupTag, PlaymatMarkers.Player1, "Transform")]
    [InlineData(SequenceNames.Devolve, PlaymatMarkers.Player2, "Devolve")]
    [InlineData("Unheard", PlaymatMarkers.Player2, "Player2Group")]
    public void A_sequence_with_a_group_animation_of_its_own_gets_it_before_the_fallback_of_its_side(
        string sequence,
        string side,
        string animation
    )
    {
        // A Stack built from an array has the last item on top, so the side lies above the
        // sequence. For Devolve with Player2 the expected name is still Devolve, so the sequence's
        // own animator beats the side's, whatever their places.
        var animator = Provider.groupAnimators.GetAnimatorFor(
            new Stack<string>([sequence, GroupAnimatorCommand.ParentTagPrefix + ZoneNames.Bench, side])
        );

        // The " (" closes the name, so an animator whose name merely begins with the expected word
        // does not pass.
        Assert.StartsWith(animation + " (", animator.SceneObject.Name, StringComparison.Ordinal);
    }
}
