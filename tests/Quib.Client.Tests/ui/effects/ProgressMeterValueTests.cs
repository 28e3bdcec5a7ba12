/*
 * Checks that ProgressMeterValue writes Current / Max to its meter, held to 0 to 1: 12 of 10 gives
 * 1, while NaN, a negative Current or a zero Max gives 0.
 */
namespace Quib.Client.Tests.ui.effects;

public sealed class ProgressMeterValueTests
{
    [Theory]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(12f, 10f, 1f)]
    [InlineData(5f, 0f, 0f)]
    [InlineData(float.NaN, 10f, 0f)]
    [InlineData(-1f, 10f, 0f)]
    [InlineData(5f, float.NaN, 0f)]
    public void The_meter_shows_the_share_of_the_maximum_and_stays_empty_for_unknown_or_non_positive_values(
        float current,
        float max,
        float expected
    )
    {
        // Starts at -1, which no row expects, so a meter that is never written fails.
        var meter = new Meter { Percent = -1f };
        _ = new ProgressMeterValue(meter) { Max = max, Current = current };

        Assert.Equal(expected, meter.Percent);
    }

    private sealed class Meter : IPercentMeter
    {
        public float Percent { get; set; }
    }
}
