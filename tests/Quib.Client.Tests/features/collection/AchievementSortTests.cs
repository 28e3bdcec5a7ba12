/*
 * Three achievements, declared in an order that differs from their order by name, points and XP,
 * are sorted once per method, and the names are compared as one joined string. Names, points and
 * XP come out highest first. Another test expects null for a value outside the known methods.
 */
using static jux.collection.QuibSortUtil;

namespace Quib.Client.Tests.features.collection;

public sealed class AchievementSortTests
{
    private static readonly AchievementDefinition[] achievements =
    [
        new()
        {
            Name = "beacon",
            Category = AchievementDefinition.Categories.General,
            Points = 10,
            XP = 40,
        },
        new()
        {
            Name = "Anchor",
            Category = AchievementDefinition.Categories.Versus,
            Points = 30,
            XP = 10,
        },
        new()
        {
            Name = "comet",
            Category = AchievementDefinition.Categories.TrainerChallenge,
            Points = 20,
            XP = 90,
        },
    ];

    [Theory]
    [InlineData(AchievementSortMethods.Name, "comet beacon Anchor")]
    [InlineData(AchievementSortMethods.Category, "Anchor beacon comet")]
    [InlineData(AchievementSortMethods.Points, "Anchor comet beacon")]
    [InlineData(AchievementSortMethods.XP, "comet beacon Anchor")]
    [InlineData(AchievementSortMethods.Coins, "beacon Anchor comet")]
    public void Each_method_orders_achievements_from_the_top_down(AchievementSortMethods method, string expected)
    {
        var comparisons = GetAchievementSortMethod(method)!;
        // LINQ's OrderBy is stable, so ties keep the declared order. The Coins case relies on
        // this: no entry sets any coins, and the expected result is beacon, Anchor, comet as
        // declared.
        var sorted = achievements.OrderBy(each => each, Comparer<AchievementDefinition>.Create((x, y) => comparisons[0](x, y)));
        Assert.Equal(expected, string.Join(' ', sorted.Select(each => each.Name)));
    }

    [Fact]
    public void An_unknown_method_has_no_order() => Assert.Null(GetAchievementSortMethod((AchievementSortMethods)99));
}
