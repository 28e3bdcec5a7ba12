/*
 * Queues three timed animations on one animator and writes their starts and ends into one shared
 * list, whose order is the result. Each Timed adds its start from Play, and the listener adds the
 * end when Complete arrives.
 */
namespace Quib.Client.Tests.playmat.animation;

public sealed class PlaymatAnimatorTests : ClientFixture
{
    private readonly List<string> heard = [];

    [Fact]
    public void Animations_play_one_after_another_and_the_next_has_begun_when_the_end_of_the_last_is_heard()
    {
        var board = new SceneObject("Board").Holding(new SceneObject("Animator").With<PlaymatAnimator>()).Spawn();
        // Listens on the parent of the animator's object, so the message has to travel up the
        // hierarchy to be heard.
        board.Transform.AddListener<PlaymatAnimator.Complete>(ended);
        var animator = board.GetComponentInChildren<PlaymatAnimator>()!;
        var (slow, quick, slower) = (new Timed("slow", 2, heard), new Timed("quick", 0, heard), new Timed("slower", 3, heard));
        animator.Play(slow);
        animator.Play(quick);
        animator.Play(slower);

        // The animations need 3, 1 and 4 calls of Update, 8 in all.
        Step(8);
        Assert.Equal(["start slow", "start quick", "end slow", "start slower", "end quick", "end slower"], heard);
    }

    private void ended(PlaymatAnimator.Complete complete) => heard.Add($"end {((Timed)complete.Animation).Name}");

    /// <summary>Plays for a number of updates after the one it starts in.</summary>
    private sealed class Timed(string name, int updates, List<string> heard) : PlaymatAnimation
    {
        private int left = updates;

        public string Name => name;

        public override void Play(float now)
        {
            base.Play(now);
            heard.Add($"start {name}");
        }

        public override void Update(float now)
        {
            // Tests the count before lowering it, so 2 ends on the third call and 0 on the first.
            if (left-- <= 0)
                end();
        }
    }
}
