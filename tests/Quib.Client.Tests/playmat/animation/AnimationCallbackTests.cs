/*
 * Queues three callbacks, plays a half-second move on the same board and checks that nothing runs
 * until the move is over. The second callback fails, which must neither stop the third nor leave
 * anything waiting.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.animation;

/// <summary>Callbacks wait for the end of the playmat's animation and run in order, one failure reported and passed over.</summary>
public sealed class AnimationCallbackTests : ClientFixture
{
    [Fact]
    public void Callbacks_run_in_order_when_the_animation_ends_and_one_that_fails_is_logged_and_passed_over()
    {
        var board = new SceneObject("Board").With<AnimationCallbackManager>().Spawn();
        Step();
        var manager = board.GetComponent<AnimationCallbackManager>()!;
        var ran = new List<string>();
        var (first, second) = (new EntityNode(Guid.NewGuid(), "First", Guid.Empty), new EntityNode(Guid.NewGuid(), "Second", Guid.Empty));
        manager.AddCallback(new EntityActionCallback(first, node => ran.Add(node.GetName()!)));
        // The null entity makes this callback fail before its action adds anything, so "never"
        // must be missing from the list.
        manager.AddCallback(new EntityActionCallback(null, node => ran.Add("never")));
        manager.AddCallback(new EntityActionCallback(second, node => ran.Add(node.GetName()!)));
        // The animator was not added by hand; it is on the board once the callback manager is.
        // Play comes before the next step, so the queued callbacks meet a running animation.
        board.GetComponent<PlaymatAnimator>()!.Play(new MoveAnimation(board.Transform, 0.5f, GlobalTransform.IdentityTransform));

        Step();
        Assert.Empty(ran);
        StepSeconds(0.6f);

        Assert.Equal(["First", "Second"], ran);
        Assert.Equal(0, manager.Waiting);
        Assert.Contains(TakeErrors(), error => error.Message.Contains("animation callback failed"));
    }
}
