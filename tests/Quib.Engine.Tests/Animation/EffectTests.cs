/*
 * Checks easings, tweens and particle emitters against values worked out by hand. A fresh card
 * object is made for each test, and the tweens and emitters act on it or on a child while steps of
 * a sixtieth of a second pass. Callbacks write notes, and Expect checks their text and order.
 */
using Quib.Engine.Animation;
using Quib.Engine.Maths;
using Quib.Engine.Particles;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Scenes;
using Quib.Engine.Tweens;

namespace Quib.Engine.Tests.Animation;

public class EffectTests : TracingTest
{
    private readonly SceneObject card;

    public EffectTests() => card = SceneObject.Create("card");

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375. OutBack and OutElastic overshoot, so results
    /// above 1 are right.
    /// </summary>
    [Theory]
    [InlineData(Easing.InCubic, 0.5f, 0.125f)]
    [InlineData(Easing.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Easing.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Easing.OutBack, 0.5f, 1.0877f)]
    [InlineData(Easing.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Easing.OutElastic, 0.15f, 1.3536f)]
    public void Easings_follow_their_formulas(Easing easing, float time, float expected) =>
        Assert.Equal(expected, easing.Apply(time), 1e-4f);

    [Fact]
    public void A_new_tween_replaces_only_the_one_of_its_kind()
    {
        card.MoveTo(new Vector3(60, 0), 1f, Easing.Linear).Then(() => Note("replaced"));
        card.FadeTo(0f, 1f).Then(() => Note("faded"));
        Step(30);
        // The first move has got to (30, 0) and the new one starts there, so half its time later
        // the card is at (30, 30). The replaced move never calls back, while the fade runs on
        // untouched.
        card.MoveTo(new Vector3(30, 60), 1f, Easing.Linear).Then(() => Note("moved"));
        Step(30);
        Assert.InRange(Vector3.Distance(new Vector3(30, 30), card.Transform.LocalPosition), 0f, 0.01f);
        StepSeconds(2f);
        Expect("faded moved");
        Assert.Equal((new Vector3(30, 60), 0f, false), (card.Transform.LocalPosition, Appearance.GetAlpha(card), card.IsTweening()));
    }

    [Fact]
    public void An_authored_tween_waits_and_plays_both_ways()
    {
        var tween = card.AddComponent(
            new TweenScale
            {
                From = Vector3.One,
                To = Vector3.One * 3f,
                Enabled = false,
            }
        );
        tween.Finished.AddListener(() => Note($"{card.Transform.LocalScale.X}"));
        // The tween is disabled, so these two seconds must leave no note; the first one comes from
        // PlayForwards.
        StepSeconds(2f);
        tween.PlayForwards();
        Step(60);
        tween.Toggle();
        Step(60);
        Expect("3 1");
    }

    [Fact]
    public void Repeated_punches_come_back_to_rest()
    {
        for (var i = 0; i < 3; i++)
        {
            // Each punch after the first lands while the last is still swinging. The scale must
            // still settle at exactly one, so a punch may not take the stretched scale it finds as
            // its rest.
            card.PunchScale(Vector3.One, 0.5f);
            Step(3);
            Assert.True(card.Transform.LocalScale.X > 1.5f);
        }
        StepSeconds(1f);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    [Fact]
    public void An_emitter_plays_with_its_children_and_dies_out()
    {
        card.Holding(new SceneObject("trail").With(out var trail, new ParticleEmitter { PerSecond = 10.5f, Lifetime = 2f }));
        var burst = card.AddComponent(
            new ParticleEmitter
            {
                Burst = 4,
                Speed = 60f,
                Direction = 90f,
                Lifetime = 1.5f,
            }
        );
        burst.Play();
        // The burst appears in the first step and then moves one unit in each of the other 60,
        // reaching 60. The trail has had 61/60 * 10.5, about 10.7, so ten whole particles.
        Step(61);
        Assert.Equal((4, 10, false), (burst.Particles.Length, trail.Particles.Length, trail.IsEmitting));
        Assert.Equal(60f, burst.Particles[0].Position.Y, 0.01f);
        StepSeconds(1f);
        // The burst's own particles last 1.5 seconds and are gone by now. It still counts as alive
        // through the trail's, which last 2 seconds, and Clear has to remove those as well.
        Assert.Equal((false, true), (burst.IsPlaying, burst.IsAlive));
        burst.Clear();
        Assert.False(burst.IsAlive);
    }
}
