/*
 * Checks that a gauge of sprites lights as many marks as the amount it is given, and that a
 * difficulty is turned into the matching number of marks.
 */
namespace Quib.Client.Tests.features.play;

public sealed class ItemGaugeTests : ClientFixture
{
    /// <summary>
    /// With five marks, 9 lights all five and -2 lights none, so amounts outside the range are held
    /// to its ends.
    /// </summary>
    [Theory]
    [InlineData(3, "+++--")]
    [InlineData(9, "+++++")]
    [InlineData(0, "-----")]
    [InlineData(-2, "-----")]
    public void A_gauge_lights_its_first_marks_up_to_the_amount(int amount, string lit)
    {
        var gauge = new SceneObject("Gauge")
            .With(
                new ItemGauge
                {
                    items = [.. Enumerable.Range(0, 5).Select(_ => new SpriteWidget())],
                    spriteNameOn = "on",
                    spriteNameOff = "off",
                }
            )
            .Spawn()
            .GetComponent<ItemGauge>()!;

        gauge.setGauge(amount);

        Assert.Equal(lit, string.Concat(gauge.items.Select(item => item.SpriteName == "on" ? '+' : '-')));
    }

    /// <summary>
    /// NONE gives 0 and Beginner 1, so the lowest real difficulty still lights a mark.
    /// </summary>
    [Theory]
    [InlineData(MatchSetupTypes.Difficulty.Beginner, 1)]
    [InlineData(MatchSetupTypes.Difficulty.Hard, 3)]
    [InlineData(MatchSetupTypes.Difficulty.Expert, 4)]
    [InlineData(MatchSetupTypes.Difficulty.NONE, 0)]
    public void The_difficulty_shows_a_mark_for_each_step_up_from_none(MatchSetupTypes.Difficulty difficulty, int marks) =>
        Assert.Equal(marks, PlayScreenOptionLeaguePreview.Marks(difficulty));
}
