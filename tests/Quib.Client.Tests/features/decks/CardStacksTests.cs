/*
 * Drives a CardStacksModel through SetCount, ModifyCount and Load, and checks the counts, version
 * numbers and announcements that follow. The listener added in the constructor raises changes once
 * per Changed event, so a test can tell one announcement from several.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The bounded, announced counts of a model of card stacks, on the plain model that a trade screen uses.</summary>
public sealed class CardStacksTests : SignedInFixture
{
    private readonly CardStacksModel model = new();
    private int changes;

    public CardStacksTests() => model.AddListener<CardStacksModel.Changed>(OnChanged);

    private void OnChanged() => changes++;

    private static ArchetypeComponent card => CardWhere(card => card.IsVexling());

    [Fact]
    public void Setting_an_absent_card_to_none_adds_and_drops_its_stack_in_one_announced_change()
    {
        var before = (map: model.Stacks.Version, all: model.Version);

        model.SetCount(card, 0);

        Assert.Empty(model.Stacks);
        // Adding and then dropping the stack moves the map's version by two and the model's by
        // three, yet listeners hear of it once.
        Assert.Equal((before.map + 2, before.all + 3, 1), (model.Stacks.Version, model.Version, changes));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void A_count_is_kept_at_zero_or_above_and_the_stack_holds_it_as_available_too(int asked, int kept)
    {
        // Starts from two copies, so a result of zero has to come from the second call. At zero
        // the stack is gone, so TryGetValue fails and matches kept > 0 being false.
        model.SetCount(card, 2);

        model.SetCount(card, asked);

        Assert.Equal(kept, model.CountOf(card.ArchetypeID));
        Assert.Equal(kept > 0, model.Stacks.TryGetValue(card.ArchetypeID, out var stack) && stack.AvailableCardCount == kept);
    }

    [Fact]
    public void The_same_count_again_changes_no_stack_but_still_counts_and_announces()
    {
        model.ModifyCount(card, 3);
        var (stack, version) = (model.Stacks[card.ArchetypeID], model.Version);
        var stackVersion = stack.Version;

        model.SetCount(card, 3);

        // Two announcements are expected: one from ModifyCount and one from the repeated SetCount.
        Assert.Equal((version + 1, stackVersion, 2), (model.Version, stack.Version, changes));
    }

    [Fact]
    public void A_loaded_deck_has_one_stack_for_each_card_across_its_piles_and_loading_none_never_lowers_the_version()
    {
        var id = (Guid)card.ArchetypeID;
        model.SetCount(card, 1);
        model.Load(new DeckRecord(null, "Split", null, null, new() { [DeckWire.MainPile] = [id, id], [DeckWire.AvatarPile] = [id] }));

        var stack = Assert.Single(model.Stacks.Values);
        // Two copies in the main pile and one in the avatar pile make a single stack of three. The
        // copy set before loading is not added on top, and none of the three counts as available.
        Assert.Equal((3, 0), (stack.CardCount, stack.AvailableCardCount));

        var loaded = model.Version;
        model.Load(null);
        Assert.Empty(model.Stacks);
        Assert.True(model.Version > loaded);
        Assert.Equal(3, changes);
    }
}
