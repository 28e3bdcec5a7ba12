/*
 * Gives a DeckCoallationUtil the card stacks of one ready-made deck and reads the rows it builds
 * in coallatedDeckMap. The constructor first requests the family map and pumps until it has
 * arrived, because grouping stages into one row depends on it. Tests look a row up by any card in
 * it.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The rows of the deck list: a creature family in one, each trainer and each energy by its name.</summary>
public sealed class DeckGroupingTests : SignedInFixture
{
    private readonly DeckCoallationUtil groups = new SceneObject("DeckList")
        .With(new DeckCoallationUtil())
        .Spawn()
        .GetComponent<DeckCoallationUtil>()!;

    public DeckGroupingTests()
    {
        Center.SendMessage(LoginInitCommand.GetVexlingFamilyMap());
        PumpUntil(() => CardConstants.FamilyNames.Count > 0);
    }

    private static DeckRecord cathedral => DeckModel.Decks.First(deck => deck.Name == "Green Cathedral");

    // No texts are loaded here, so a card is named by its text key.

    private string[]? row(string member) =>
        groups.coallatedDeckMap.Values.SingleOrDefault(cards => cards.Any(card => NameOf(card) == member))?.Select(NameOf).ToArray();

    [Fact]
    public void A_three_stage_family_is_one_row_from_basic_to_stage_two_and_a_trainer_and_an_energy_have_rows_of_their_own()
    {
        groups.SetDeckStacks(new VersionedList<CardStack>(cathedral.ToCardStacks()));

        // The row is looked up by its middle stage but must come back whole, basic card first. The
        // lookup throws if a card sits in more than one row.
        Assert.Equal(["card.sorrelit.name", "card.sorrelope.name", "card.sorrelorn.name"], row("card.sorrelope.name")!);
        Assert.Equal(["card.collectingnet.name"], row("card.collectingnet.name")!);
        Assert.Equal(["card.fernenergy.name"], row("card.fernenergy.name")!);
    }

    [Fact]
    public void A_row_goes_with_its_last_card_and_nothing_is_rebuilt_while_the_stacks_stay_as_they_were()
    {
        var stacks = new VersionedList<CardStack>(cathedral.ToCardStacks());
        groups.SetDeckStacks(stacks);
        // Lets any pending rebuild happen before the version is noted, so the second call has
        // nothing left to do.
        groups.UpdateDeckCoallation();
        var built = groups.GroupsVersion;

        groups.UpdateDeckCoallation();
        Assert.Equal(built, groups.GroupsVersion);

        // The prefix covers all three stages of the family, so its whole row has to go, while the
        // trainer's row stays.
        groups.SetDeckStacks(
            new VersionedList<CardStack>(
                stacks.Where(stack => !NameOf(stack.Archetype).StartsWith("card.sorrel", StringComparison.Ordinal))
            )
        );
        Assert.Null(row("card.sorrelope.name"));
        Assert.NotNull(row("card.collectingnet.name"));
    }
}
