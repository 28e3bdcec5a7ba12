/*
 * Steps an IndeterminateProgressBar frame by frame and reads the slider beside it, through
 * creeping, Stop and Reset.
 */
namespace Quib.Client.Tests.ui.effects;

public sealed class IndeterminateProgressBarTests : ThemedFixture
{
    [Fact]
    public void The_bar_creeps_towards_three_quarters_stops_and_starts_again_from_empty()
    {
        Show(Ui.ProgressBar(value: 0.5f).With(out IndeterminateProgressBar bar));
        var slider = bar.RequireComponent<WidgetSlider>();
        var shown = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            shown.Add(slider.Value);
        }
        // Each frame covers a tenth of what is left to 0.75, from 0 and not from the 0.5 given:
        // 0.075, then 0.0675 more, then 0.06075 more.
        Assert.Equal([0.075f, 0.1425f, 0.20325f], shown, new Tolerance());

        Step(200);
        Assert.InRange(slider.Value, 0.74f, 0.75f);

        bar.Stop();
        var stopped = slider.Value;
        Step(5);
        Assert.Equal(stopped, slider.Value);

        bar.Reset();
        Assert.Equal(0f, slider.Value);
        Step();
        Assert.Equal(0.075f, slider.Value, 0.0001f);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.0001f;

        /// <summary>
        /// Floats equal within the tolerance must share a hash, so all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
