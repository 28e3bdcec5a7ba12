/*
 * Checks how a trainer card's sequence treats its children: the move onto the trainer area is
 * played without its flight, the move to the discard pile is left as it is, and a prize turned
 * face up is shown before the rest. The tests lay the trainer in the hand and pass the commands in
 * playing order, then either ask the sequence how it wraps a move or run it and look at the
 * commands and zones.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences.cards;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.plays;

public sealed class TrainerCardSequenceTests() : CardSequenceFixture(Player1)
{
    private const int ActiveTrainer = 4;
    private const int Trainer = 100;

    [Fact]
    public void Only_the_trainers_move_onto_the_trainer_area_skips_its_flight()
    {
        Lay([(ZoneNames.Hand, trainer())]);
        var onto = Move(Trainer, ActiveTrainer);
        var away = Move(Trainer, Player1Discard);
        var sequence = Sequence<TrainerCardSequence>(SequenceNames.TrainerCard, onto, away);

        // The wrapper must hold the very same command, so that completing it still moves the card;
        // the move to the discard pile comes back unwrapped.
        Assert.Same(onto, Assert.IsType<SkipPrimaryMoveCommand>(sequence.Wrap(onto)).Move);
        Assert.Same(away, sequence.Wrap(away));
    }

    [Fact]
    public void A_trainer_that_turns_no_prize_face_up_plays_its_children_and_ends_in_the_discard_pile()
    {
        Lay([(ZoneNames.Hand, trainer())]);
        var onto = Move(Trainer, ActiveTrainer);
        var away = Move(Trainer, Player1Discard);
        var sequence = Sequence<TrainerCardSequence>(SequenceNames.TrainerCard, onto, away);

        Run(sequence, limitSeconds: 5f);

        Assert.True(onto.primaryMotionHandled);
        Assert.True(away.Completed);
        Assert.Equal([Id(Trainer)], In(Player1Discard));
    }

    [Fact]
    public void A_trainer_that_turns_a_prize_face_up_shows_it_before_its_other_children_play()
    {
        // The prizes are laid unseen, so card 150 gets its name and type only from the introducing
        // command below.
        Lay([(ZoneNames.Hand, trainer()), .. Unseen(ZoneNames.PrizePile, Player1, 150, 151)]);
        var turned = new jux.playmat.EntityIntroducedCommand(
            new EntityIntroduced
            {
                EntityID = Id(150),
                EntityName = EntityNames.Vexling,
                AttributeMap = new([GameAttributes.CardType.Factory(CardTypes.Vexling)]),
            }
        );
        var away = Move(Trainer, Player1Discard);
        var sequence = Sequence<TrainerCardSequence>(SequenceNames.TrainerCard, turned, away);
        sequence.Execute();

        // Stopping at the first moment the discard move has started is what proves the order: the
        // introduction must be complete by then. Checked only at the end, both would be complete
        // in either order.
        StepUntil(() => away.Started, 10f, "the trainer's other children to play");
        Assert.True(turned.Completed, "the prize was turned over first");
        Run(sequence, limitSeconds: 10f);
        Assert.True(Entities[Id(150)].Introduced);
    }

    private static SerializedEntity trainer() =>
        Card(
            Trainer,
            EntityNames.Trainer,
            Player1,
            [GameAttributes.CardType.Factory(CardTypes.TrainerCard), GameAttributes.TrainerType.Factory(TrainerTypes.Item)]
        );
}
