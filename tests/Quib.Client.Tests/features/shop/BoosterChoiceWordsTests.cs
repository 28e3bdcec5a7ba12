using jux.shop;

namespace Quib.Client.Tests.features.shop;

/// <summary>The words of the booster choice's box, which makes one answer hold for the other boosters of the set.</summary>
public sealed class BoosterChoiceWordsTests : ThemedFixture
{
    // Two boosters are both of them; more are all of their count.
    [Theory]
    [InlineData("en_US", 2, "The same for both")]
    [InlineData("en_US", 3, "The same for all 3")]
    [InlineData("ru_RU", 2, "Одно и то же для обоих")]
    [InlineData("ru_RU", 5, "Одно и то же для всех (5)")]
    public void The_box_names_the_boosters_it_answers_for(string locale, int count, string words)
    {
        AddTextsOf(locale);

        Assert.Equal(words, BoosterPackChoiceDataSource.ForAllText(count));
    }
}
