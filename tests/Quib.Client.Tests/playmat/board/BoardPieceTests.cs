/*
 * Tests small moving pieces of the board one by one: the pose of knocked-out cards, a floating
 * damage number, and the animations that run in sequence or in parallel. The card poses are read
 * back from the renderer manager, while the other tests look at transforms directly. The
 * animations are driven by hand, with Play and Update given points in time instead of frames being
 * stepped.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.board;

public class BoardPieceTests : ClientFixture
{
    /// <summary>
    /// The attribute definitions are set up before a test makes any cards from them.
    /// </summary>
    public BoardPieceTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Fact]
    public void A_knocked_out_card_is_lifted_and_turned_more_on_the_active_spot_than_on_the_bench()
    {
        var entities = MatchEntities.Create(
            Player1,
            EmptyBoard(
                (ZoneNames.Active, Card(50, EntityNames.Vexling, Player1, [])),
                (ZoneNames.Bench, Card(51, EntityNames.Vexling, Player1, []))
            )
        );
        SpawnRenderers();
        var kickout = new SceneObject("Kickout").With(new KnockoutKickoutArea { player1Pile = Managers.Transform }).Spawn();
        var knockouts = new SceneObject("Knockouts")
            .With(new KnockoutArea { kickoutArea = kickout.GetComponent<KnockoutKickoutArea>()! })
            .Spawn()
            .GetComponent<KnockoutArea>()!;
        Step();
        var active = entities.Player1Zones.ActiveVexling!.Children[0];
        var benched = entities.Player1Zones.Bench!.Children[0];
        knockouts.Add(active, kickout: false);
        knockouts.Add(benched, kickout: false);

        var cards = RendererManager.Get().GetCards(int.MaxValue);
        // The active card is raised by 0.1 and turned 45 degrees about the vertical axis; the
        // benched one is turned only 30.
        Assert.Equal(new Vector3(0f, 0.1f, 0f), cards[active.Composition!].Transform.Position);
        Assert.True(
            cards[active.Composition!].Transform.Rotation.Approximately(Quaternion.Euler(0f, 45f, 0f)),
            $"{cards[active.Composition!].Transform.Rotation}"
        );
        Assert.True(
            cards[benched.Composition!].Transform.Rotation.Approximately(Quaternion.Euler(0f, 30f, 0f)),
            $"{cards[benched.Composition!].Transform.Rotation}"
        );
        // The hand was never added, so removing it reports false and leaves the knocked-out cards
        // in place.
        Assert.False(knockouts.Remove(entities.Player1Zones.Hand!));
        Assert.True(knockouts.Contains(active.EntityID));
    }

    [Fact]
    public void A_floating_number_rises_a_step_each_frame_and_goes_once_its_time_is_up()
    {
        var text = new SceneObject("Damage")
            .With(
                new PlaymatFloatingText
                {
                    rate = 0.5f,
                    Duration = 0.5f,
                    Text = null!,
                }
            )
            .Spawn();
        var floating = text.GetComponent<PlaymatFloatingText>()!;
        var done = false;
        text.Transform.AddListener<PlaymatFloatingText.Done>(() => done = true);
        floating.Show();
        Step(4);
        // The number rises by rate on each frame, whatever the frame's length: 4 frames of 0.5
        // make 2.
        Assert.Equal(2f, text.Transform.Position.Y, 0.001f);

        // One second is well past the Duration of 0.5, so Done must have been raised and the
        // object destroyed.
        StepSeconds(1f);
        Assert.True(done);
        Assert.False(text.Exists);
    }

    [Fact]
    public void A_sequence_plays_one_move_after_the_other_and_a_move_of_no_time_jumps_to_its_end()
    {
        var mover = new SceneObject("Card").Spawn().Transform;
        var there = new GlobalTransform(new Vector3(4f, 0f, 0f), Vector3.One, Quaternion.Identity);
        var back = new GlobalTransform(Vector3.Zero, Vector3.One, Quaternion.Identity);
        // The times passed to Update are absolute, not differences. The first move covers 0 to 4
        // in one second, so it stands at 2 at time 0.5 and at 4 at time 1. The move of no time
        // still takes updates of its own: the sequence is playing at 1.1, the card is back at 0 by
        // 1.2, and the end is reported by 1.3.
        var sequence = new SequentialAnimation([new MoveAnimation(mover, 1f, back, there), new MoveAnimation(mover, 0f, there, back)]);

        sequence.Play(0f);
        sequence.Update(0.5f);
        Assert.Equal(2f, mover.Position.X, 0.001f);
        sequence.Update(1f);
        Assert.Equal(4f, mover.Position.X, 0.001f);
        sequence.Update(1.1f);
        Assert.True(sequence.IsPlaying);
        sequence.Update(1.2f);
        Assert.Equal(0f, mover.Position.X, 0.001f);
        sequence.Update(1.3f);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void Parallel_animations_end_together_and_an_empty_set_ends_at_once()
    {
        // Even an empty set gets one Update after Play before it is asked whether it has ended.
        var empty = new ParallelAnimation([]);
        empty.Play(0f);
        empty.Update(0f);
        Assert.False(empty.IsPlaying);

        var target = new SceneObject("Target").Spawn().Transform;
        var snap = new SnapAnimation(target, new SceneObject("Place").At(1f, 2f, 3f).Spawn().Transform, zOffset: 1f);
        var both = new ParallelAnimation([
            snap,
            new MoveAnimation(new SceneObject("Other").Spawn().Transform, 1f, GlobalTransform.IdentityTransform),
        ]);
        both.Play(0f);
        // The snap has happened by the time Play returns, with the offset added to z: 3 + 1 = 4.
        // The set goes on playing until the one-second move is over as well.
        Assert.Equal(new Vector3(1f, 2f, 4f), target.Position);
        both.Update(0.5f);
        Assert.True(both.IsPlaying);
        both.Update(1f);
        Assert.False(both.IsPlaying);
    }

    /// <summary>
    /// The lambda holds both the constructor and DoIt, so the test does not fix which of them
    /// throws.
    /// </summary>
    [Fact]
    public void A_callback_without_its_entity_is_refused() =>
        Assert.Throws<ArgumentNullException>(() => new EntityActionCallback(null, _ => { }).DoIt());
}
