/*
 * Plays a card reveal between two fixed places and checks its steps, the position of the copy and
 * its removal. The constructor spawns the animator with the origin and destination, and Reveal
 * makes an animation that does nothing until it is played. Two tests go through the animator, one
 * letting time run and one skipping, while the last calls Play directly to see it refuse a
 * template.
 */
using jux.cards.render;
using jux.playmat;

namespace Quib.Client.Tests.playmat.animation;

/// <summary>A card held up to be read: flown in, held, flown back and gone; a click skips ahead.</summary>
public sealed class CardRevealAnimationTests : ClientFixture
{
    /// <summary>
    /// Differs from Shown in all three coordinates, so a copy left in the wrong place cannot pass
    /// for the right one.
    /// </summary>
    private static readonly Vector3 Lying = new(-4f, 0f, -3f);
    private static readonly Vector3 Shown = new(0f, 2f, 1f);

    private readonly PlaymatAnimator animator;
    private readonly Transform origin;
    private readonly Transform destination;

    public CardRevealAnimationTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<MouseManager>();
        var board = new SceneObject(
            "Board",
            new SceneObject("Animator").With<PlaymatAnimator>(),
            new SceneObject("Origin").At(Lying),
            new SceneObject("Destination").At(Shown)
        ).Spawn();
        animator = board.GetComponentInChildren<PlaymatAnimator>()!;
        (origin, destination) = (board.FindChild("Origin")!.Transform, board.FindChild("Destination")!.Transform);
    }

    [Fact]
    public void The_copy_flies_in_is_held_for_its_time_flies_back_and_goes()
    {
        var reveal = Reveal();
        animator.Play(reveal);
        // The copy exists as soon as Play returns and lies at the origin before any step. It is
        // kept in a local so that Exists can be asked after the reveal has ended.
        var copy = reveal.Card!.SceneObject;
        Assert.Equal(Lying, copy.Transform.Position);

        StepSeconds(CardRevealAnimation.MoveTime + 0.1f);
        Assert.Equal(CardRevealAnimation.Step.Present, reveal.CurrentStep);
        Assert.Equal(Shown, copy.Transform.Position);

        // About 0.1 s of the hold is already spent, so this stops some 0.9 s short of its end. The
        // next 1.2 s pass that end by about 0.3 s, which lands in the flight back.
        StepSeconds(CardRevealAnimation.HoldTime - 1f);
        Assert.Equal(CardRevealAnimation.Step.Present, reveal.CurrentStep);
        StepSeconds(1.2f);
        Assert.Equal(CardRevealAnimation.Step.MoveOut, reveal.CurrentStep);

        StepSeconds(CardRevealAnimation.MoveTime + 0.1f);
        Assert.False(reveal.IsPlaying);
        Assert.False(copy.Exists);
    }

    [Fact]
    public void A_skip_in_the_hold_flies_the_copy_back_and_a_second_skip_ends_the_flight()
    {
        var reveal = Reveal();
        animator.Play(reveal);
        var copy = reveal.Card!.SceneObject;
        StepSeconds(CardRevealAnimation.MoveTime + 0.1f);

        // The first skip changes the step at once but only cuts the hold short. The step that
        // follows shows the reveal still playing.
        reveal.handleSkip();
        Assert.Equal(CardRevealAnimation.Step.MoveOut, reveal.CurrentStep);
        Step();
        Assert.True(reveal.IsPlaying);

        reveal.handleSkip();
        Step();
        Assert.False(reveal.IsPlaying);
        Assert.False(copy.Exists);
    }

    [Fact]
    public void A_template_without_a_card_renderer_is_refused_by_name()
    {
        // The constructor accepts the bare template; the refusal comes from Play, and its message
        // carries the template's name.
        var reveal = new CardRevealAnimation(new SceneObject("Bare").AsTemplate(), new EntityNode(), origin, destination, null);

        var error = Assert.Throws<InvalidOperationException>(() => reveal.Play(0f));
        Assert.Contains("Bare", error.Message);
    }

    /// <summary>
    /// The template has the card renderer that Play insists on. There is no continue button, so the
    /// tests skip through handleSkip.
    /// </summary>
    private CardRevealAnimation Reveal() =>
        new(
            new SceneObject("RevealedCard").With(new SubscriptionProvider(), new BaseCardRenderer()).AsTemplate(),
            new EntityNode(Guid.NewGuid(), EntityNames.Vexling, Guid.NewGuid()),
            origin,
            destination,
            continueButton: null
        );
}
