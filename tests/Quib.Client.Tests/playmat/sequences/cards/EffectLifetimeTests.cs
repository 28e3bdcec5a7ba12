/*
 * Checks that an object with AnimatedEffectAsset goes away once the longest clip among its
 * children is over, but not before one second has passed.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.sequences.cards;

public sealed class EffectLifetimeTests : ClientFixture
{
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void An_animated_effect_lives_as_long_as_its_longest_clip_and_at_least_a_second(float clipSeconds, float lives)
    {
        var effect = new SceneObject(
            "Effect",
            new SceneObject("Part").With(new ClipPlayer(new AnimationClip("Short", 0.2f))),
            new SceneObject("Other").With(new ClipPlayer(new AnimationClip("Long", clipSeconds)))
        )
            .With(new AnimatedEffectAsset())
            .Spawn();

        // A longest clip of 0.4 seconds is checked at 0.9 and 1.1 seconds, one of 2.5 at 2.4 and
        // 2.6.
        StepSeconds(lives - 0.1f);
        Assert.True(effect.Exists);
        StepSeconds(0.2f);
        Assert.False(effect.Exists);
    }
}
