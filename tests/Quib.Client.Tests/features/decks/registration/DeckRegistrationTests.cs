/*
 * Checks how stacks of cards become the lines, section counts and total of a deck registration
 * sheet. The helpers choose cards from the card data by a condition instead of a fixed ID, wrap
 * them in stacks and send these through DeckRegistrationGrouping into DeckRegistrationFormModel.
 * The tests then read the lines by index, so they depend on the exact order of headers, cards and
 * separators, and on card data that holds enough cards of each kind.
 */
using Quib.LocalServer.Tests;
using SkiaSharp;

namespace Quib.Client.Tests.features.decks.registration;

/// <summary>The registration sheet's lines, built from real cards.</summary>
public sealed class DeckRegistrationTests : SignedInFixture
{
    private static IEnumerable<ArchetypeComponent> all => Archetypes.Find().All.Values.Where(card => card.IsCard());

    private static CardStack stack(ArchetypeComponent card, int count) => Cards.GetCardStack(card.ArchetypeID, count, 0)!;

    private static List<DeckRegistrationEntry> sheetOf(params CardStack[] stacks)
    {
        var grouping = new DeckRegistrationGrouping(stacks);
        return new DeckRegistrationFormModel(grouping.DeckData, null, null, grouping.DeckCounts).Lines;
    }

    /// <summary>Two prints of one name whose collection numbers differ.</summary>
    private static (ArchetypeComponent, ArchetypeComponent) reprint(Func<ArchetypeComponent, bool> kind) =>
        all.Where(kind)
            .GroupBy(NameOf)
            .Select(prints => prints.DistinctBy(card => card.TryGetOne<CardSetData>()!.CollectionNumber).Take(2).ToArray())
            .Where(prints => prints.Length == 2)
            .Select(prints => (prints[0], prints[1]))
            .First();

    [Fact]
    public void Trainer_and_basic_energy_prints_share_a_line_while_creature_prints_are_split_by_number()
    {
        var trainer = CardWhere(card => card.IsTrainer());
        var energy = CardWhere(card => card.IsBasicEnergy());
        var (first, second) = reprint(card => card.IsVexling());

        // Creatures add up to 1 + 2 = 3, trainers to 2 + 2 = 4 and energy to 3 + 5 = 8. The two
        // trainer stacks are kept apart by a creature, so merging them cannot rely on neighbours.
        var lines = sheetOf(stack(first, 1), stack(trainer, 2), stack(second, 2), stack(trainer, 2), stack(energy, 3), stack(energy, 5));

        // A line without a stack is a header or a separator, so its title is kept. Card lines
        // become one word because the chosen cards depend on the card data.
        string[] titles = [.. lines.Select(line => line.Stack is null ? line.Title : "card")];
        Assert.Equal(
            [
                DeckRegistrationSections.Creatures,
                "card",
                "card",
                DeckRegistrationSections.Separator,
                DeckRegistrationSections.Trainers,
                "card",
                DeckRegistrationSections.Separator,
                DeckRegistrationSections.Energy,
                "card",
                DeckRegistrationSections.Separator,
            ],
            titles
        );
        // The order of the two prints is left open, hence the sorting of their counts.
        Assert.Equal([1, 2], lines.Skip(1).Take(2).Select(line => line.CardCount).Order());
        Assert.Equal(4, lines[5].CardCount);
        Assert.Equal(8, lines[8].CardCount);
        Assert.Equal(["03", "04", "08"], [lines[0].HeaderCount, lines[4].HeaderCount, lines[7].HeaderCount]);
    }

    [Theory]
    [InlineData(9, "09")]
    [InlineData(60, "60")]
    public void The_total_is_written_with_two_digits_below_ten(int total, string text)
    {
        var grouping = new DeckRegistrationGrouping([stack(CardWhere(card => card.IsTrainer()), total)]);

        Assert.Equal(text, new DeckRegistrationFormModel(grouping.DeckData, null, null, grouping.DeckCounts).TotalText);
    }

    [Fact]
    public void Empty_sections_keep_their_header_and_trainers_follow_their_names()
    {
        var trainers = all.Where(card => card.IsTrainer()).DistinctBy(NameOf).Take(3).ToArray();

        // The stacks go in reversed, while the expected order is ordinal by name.
        var lines = sheetOf([.. trainers.Reverse().Select(card => stack(card, 1))]);

        Assert.Equal("00", lines[0].HeaderCount);
        Assert.Equal(DeckRegistrationSections.Separator, lines[1].Title);
        Assert.Equal(
            trainers.Select(NameOf).Order(StringComparer.Ordinal),
            lines.Skip(3).Take(3).Select(line => NameOf(line.Stack!.Archetype))
        );
    }

    [Theory]
    [InlineData(35, false)]
    [InlineData(36, true)]
    public void A_sheet_holds_at_most_thirty_five_different_cards(int different, bool refused)
    {
        // One copy of each card, so the limit is reached by different cards and not by copies.
        var stacks = all.Take(different).Select(card => stack(card, 1)).ToArray();

        Assert.Equal(refused, new DeckRegistrationGrouping(stacks).TooManyCards);
    }
}

/// <summary>A test whose stand-in program is a shell script.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    /// <summary>
    /// A null Skip lets the test run; a text makes xUnit skip it and show that text as the reason.
    /// </summary>
    public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "Needs a shell." : null;
}
