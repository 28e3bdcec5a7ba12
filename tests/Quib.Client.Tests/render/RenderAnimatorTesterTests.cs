/*
 * Spawns a RenderAnimatorTester between two points and watches it from outside, through its
 * Instance, its Entities and the renderer shown for its card. Each flight has an animator of its
 * own, and Instance is null once that animator is gone. The frame loop of the fixture drives
 * everything, so nothing happens between steps.
 */
using jux.diagnostics.triggers;

namespace Quib.Client.Tests.render;

/// <summary>
/// The tester plays a one-root flight from a start point to an end point, over a renderer manager that shows each composition.
/// </summary>
public sealed class RenderAnimatorTesterTests : RendererFixture
{
    private readonly SceneObject from = new SceneObject("From").At(-10f, 0f, 0f).Spawn();
    private readonly SceneObject to = new SceneObject("To").At(10f, 0f, 0f).Spawn();

    /// <summary>
    /// The loop runs for 2.6 flight times, long enough for two whole flights and the start of a
    /// third. Distinct animators are counted, since the same one is seen on many frames.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void The_tester_plays_its_animator_once_or_again_and_again(bool loop, int expectedFlights)
    {
        var tester = spawnTester(loop);
        var flights = new HashSet<RenderAnimator>();
        for (var frame = 0; frame < (int)(FlightSeconds * 2.6f / FrameLoop.DefaultStep); frame++)
        {
            Step();
            if (tester.Instance is { } live)
                flights.Add(live);
        }

        Assert.Equal(expectedFlights, flights.Count);
    }

    [Fact]
    public void Its_blank_card_starts_at_the_start_point_and_lands_on_the_end_point()
    {
        var tester = spawnTester(loop: false);
        Step();
        var card = Assert.Single(tester.Entities);
        Assert.NotNull(card.TryGetOne<EntityComponent>());
        var shown = Provider.RendererOf(card);
        // One frame into the flight the card may have moved a little, but it must still be near
        // -10.
        Assert.InRange(shown.Transform.Position.X, -10f, -8f);

        StepUntil(() => shown.Transform.Position.X > 9.9f, FlightSeconds * 2, "the landing");
        // Landing and ending are awaited separately, as the animator may outlive the card's
        // arrival.
        StepUntil(() => tester.Instance is null, FlightSeconds, "the animator's end");
    }

    private RenderAnimatorTester spawnTester(bool loop)
    {
        new SceneObject("Tester")
            .With(
                out RenderAnimatorTester tester,
                new RenderAnimatorTester
                {
                    Template = FlightTemplate(signalsItsEnd: false),
                    StartPoints = [from],
                    EndPoints = [to],
                    Loop = loop,
                }
            )
            .Spawn();
        return tester;
    }
}
