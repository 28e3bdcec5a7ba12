/*
 * Checks the numbers behind the profile's statistics: counts worked out from the player's
 * collection, and game statistics read from the account. The collection tests first replace the
 * items map of the shared CollectionModel, then have the figures worked out, either through
 * RegenerateStats or by reading CurrentStatData; a map set after that would not be in the results
 * they hold. Cards are picked by query from the fixture's archetype and set caches.
 */
namespace Quib.Client.Tests.features.avatar;

public sealed class ProfileStatsTests : SignedInFixture
{
    private static ArchetypesUtil util => Finder.FindOrThrow<ArchetypesUtil>();

    /// <summary>
    /// 3/7 is 42.86 and gives 43; 1/8 is 12.5 and gives 13, where rounding to even would give 12;
    /// 1/200 is 0.5 and gives 1. A zero denominator gives 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 7, 43)]
    [InlineData(1, 8, 13)]
    [InlineData(1, 200, 1)]
    [InlineData(100, 100, 100)]
    public void A_percentage_is_rounded_half_up_in_whole_numbers(int numerator, int denominator, int percent) =>
        Assert.Equal(percent, CollectionStatGenerator.PercentAsInt(numerator, denominator));

    [Fact]
    public void An_empty_collection_counts_nothing_and_the_list_is_padded_to_eleven_rows()
    {
        CollectionModel.Instance.SetItemsMap([]);
        var data = new ProfileStatData { CurrentCategory = ProfileStatData.StatCategories.Collection };

        var rows = data.CurrentStatData;

        Assert.Equal(ProfileStatData.MinimumRows, rows.Count);
        // The fourth row lists completed sets as sprites, so with none completed its content is an
        // empty string, while a missing set or card is put into words.
        Assert.Equal(
            ["0", "0", L.LT("set.name.none"), "", L.LT(ProfileTexts.NoMostOwnedCard), "0"],
            rows.Take(6).Select(row => row.Content)
        );
        Assert.Equal(ProfileStat.ContentDisplay.SpriteSet, rows[3].Display);
        // Six rows carry figures, so five empty ones make up the eleven.
        Assert.All(rows.Skip(6), row => Assert.True(row.IsEmpty));
        Assert.Null(data.Collection.MostOwnedCard);
    }

    [Fact]
    public void Owned_copies_add_up_once_per_card_and_basic_energy_is_left_out()
    {
        var cards = countedCards().Take(2).ToArray();
        var energy = util
            .CardTypeCache.SelectMany(entry => entry.Value)
            .First(id => util.GetArchetype(id) is { } card && card.IsBasicEnergy());
        // The first card has 3 + 2 = 5 copies and the second 5, which gives 10 copies of 2 cards.
        // The 40 energies would raise the total to 50 and be the most owned card if they were
        // counted.
        CollectionModel.Instance.SetItemsMap(
            new()
            {
                [cards[0]] = new()
                {
                    ArchetypeID = cards[0],
                    Tradable = 3,
                    Nontradable = 2,
                },
                [cards[1]] = new() { ArchetypeID = cards[1], Tradable = 5 },
                [energy] = new() { ArchetypeID = energy, Tradable = 40 },
            }
        );
        var stats = new CollectionStatGenerator();

        stats.RegenerateStats();

        Assert.Equal(10, stats.TotalCardsOwned);
        Assert.Equal(2, stats.UniqueCardsOwned);
        // Equal counts: the card met first stays.
        Assert.Equal(cards[0], stats.MostOwnedCard!.ArchetypeID);
        Assert.NotNull(stats.MostCompleteSet);
    }

    /// <summary>The withdrawn promo printing, 24, stands after the set's last number; the player never keeps it.</summary>
    [Theory]
    [InlineData("QN1", 0, "qn1")]
    [InlineData("QN1", 79, "")]
    [InlineData("ZK1", 0, "zk1")]
    [InlineData("Promo_KTLM", 24, "promo_ktlm")]
    [InlineData("Promo_KTLM", 23, "")]
    [InlineData("TK1", 0, "")]
    public void Owning_every_keepable_number_of_a_set_completes_it(string set, int missing, string completed)
    {
        // Gives the player one untradable copy of each card in the set except the number in
        // missing; such copies are enough to complete a set. In the rows with 0 that complete, no
        // needed card is left out, while TK1 stays uncompleted even so.
        var owned = util.SetCache[set]
            .Where(id => util.GetArchetype(id)!.TryGetOne<CardSetData>()!.CollectionNumber != missing)
            .ToDictionary(id => id, id => new CollectionCount { ArchetypeID = id, Nontradable = 1 });
        CollectionModel.Instance.SetItemsMap(owned);
        var stats = new CollectionStatGenerator();

        stats.RegenerateStats();

        Assert.Equal(completed, stats.CompletedSets);
        Assert.Equal(completed, stats.GeneratedStats[3].Content);
        // A completed set is no longer a candidate for the most complete one, which may also be
        // null.
        if (completed != "")
            Assert.NotEqual(set, stats.MostCompleteSet?.Name);
    }

    [Fact]
    public void Game_statistics_fill_eight_named_rows_from_the_account_before_the_padding()
    {
        // No category is set, so this also shows that game statistics are what a new instance
        // starts with.
        var rows = new ProfileStatData().CurrentStatData;

        Assert.Equal(ProfileStatData.MinimumRows, rows.Count);
        Assert.All(rows.Take(8), row => Assert.False(string.IsNullOrEmpty(row.Description)));
        // A brace left in the content would mean a placeholder that was never filled in.
        Assert.All(rows.Take(8), row => Assert.False(string.IsNullOrEmpty(row.Content) || row.Content.Contains('{')));
        Assert.All(rows.Skip(8), row => Assert.True(row.IsEmpty));
    }

    /// <summary>
    /// Yields cards that count towards the statistics: sets must be filterable, non-empty and no
    /// trainer kit, and one without a cache entry adds nothing. A card without type data is dropped
    /// too, since the pattern does not match null.
    /// </summary>
    private static IEnumerable<ArchetypeID> countedCards() =>
        CardConstants
            .SetInfo.SetsByCode.Values.Where(set => set.Filter && set.Count > 0 && !set.IsTrainerKit)
            .SelectMany(set => util.SetCache.GetValueOrDefault(set.Name) ?? [])
            .Where(id => util.GetArchetype(id) is { } card && card.TryGetOne<CardTypeData>() is { IsBasicEnergy: false });
}
