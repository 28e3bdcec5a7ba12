/*
 * Drives a reveal choice made of several card lists through offers written as JSON. The
 * constructor lays the deck, makes its cards known and starts collecting answers in a shared list;
 * a test then calls offer and selects or unselects on the node that has become the current choice.
 * What stays available depends on the room left in each list, on the exclusions of the chosen
 * cards and on the cards already chosen. One test opens a different node, which attaches revealed
 * cards to a target.
 */
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>Choices among cards 80 to 84 revealed from the player's deck, in lists whose cards may exclude each other.</summary>
public sealed class ExclusiveRevealTests : MatchBoardFixture
{
    private static readonly int[] revealed = [80, 81, 82, 83, 84];
    private readonly List<string> sent = [];

    public ExclusiveRevealTests()
    {
        Lay(EmptyBoard(DeckOfCreatures(revealed)));
        KnowCreatures(revealed);
        KeepAnswersIn(sent);
    }

    /// <summary>
    /// Read anew from the selection at each use. The cast throws if an offer opened another kind of
    /// node, so it also checks that the right one was made.
    /// </summary>
    private ExclusiveMultiCompositeRevealEntityListTargetNode node =>
        (ExclusiveMultiCompositeRevealEntityListTargetNode)Selection.Get().CurrentChoice!;

    [Fact]
    public void A_card_of_two_lists_that_each_take_one_closes_both_when_it_is_chosen()
    {
        // Each tuple gives a list's cards, the number it takes and its minimum. Card 80 fills the
        // first and second lists, one of one in both, so 81 and 82 go with it and only the third
        // list still offers cards.
        offer([([80, 81], 1, 1), ([80, 82], 1, 1), ([83, 84], 1, 0)]);

        node.Select(Id(80));

        Assert.Equal([Id(83), Id(84)], node.AvailableSelections);
    }

    [Fact]
    public void A_chosen_card_listed_twice_is_no_longer_offered_in_either_list()
    {
        // Each list takes two here, so 80 counts in both but fills neither, and 81 and 82 stay on
        // offer.
        offer([([80, 81], 2, 1), ([80, 82], 2, 1)]);

        node.Select(Id(80));

        Assert.DoesNotContain(Id(80), node.AvailableSelections);
        Assert.Equal([Id(81), Id(82)], node.AvailableSelections.Order());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Unchoosing_a_card_gives_back_what_it_excluded_unless_another_chosen_card_still_excludes_it(bool alsoExcluded, bool back)
    {
        // Card 81 excludes 83 in both cases, while 80 does so only when alsoExcluded is true. Once
        // 81 is unchosen, 83 returns if 80 has no claim on it: false gives back true, and true
        // gives back false.
        offer([([80, 81], 2, 0), ([83, 84], 1, 0)], exclusions: new() { [81] = [83], [80] = alsoExcluded ? [83] : [] });
        node.Select(Id(81));
        node.Select(Id(80));
        Assert.DoesNotContain(Id(83), node.AvailableSelections);

        node.Unselect(Id(81));

        Assert.Equal(back, node.AvailableSelections.Contains(Id(83)));
        // The first list now holds one of its two, so 81 is on offer again, while 80 is still
        // chosen and stays out.
        Assert.Contains(Id(81), node.AvailableSelections);
        Assert.DoesNotContain(Id(80), node.AvailableSelections);
    }

    [Fact]
    public void Unchoosing_one_of_two_cards_of_a_list_reopens_the_list_without_its_chosen_card()
    {
        offer([([80, 81, 82], 2, 0)]);
        node.Select(Id(80));
        node.Select(Id(81));
        // Two of two are chosen, so even the unchosen 82 is withdrawn. Unchoosing 81 therefore has
        // to bring back 82 as well as 81 itself.
        Assert.Empty(node.AvailableSelections);

        node.Unselect(Id(81));

        Assert.Equal([Id(81), Id(82)], node.AvailableSelections.Order());
    }

    /// <summary>
    /// The lists value becomes the offer's own minimum, which counts satisfied lists and not cards.
    /// Card 80 meets the minimum of the first list only: enough when one list is asked for, too few
    /// when two are. An offer that is not forced may advance with nothing chosen.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, true)]
    [InlineData(true, 1, 0, false)]
    [InlineData(true, 1, 1, true)]
    [InlineData(true, 2, 1, false)]
    public void A_forced_choice_is_satisfied_once_enough_lists_have_their_minimum(bool forced, int lists, int chosen, bool satisfied)
    {
        offer([([80, 81], 1, 1), ([83, 84], 1, 1)], forced: forced, minimum: lists);
        foreach (var card in new[] { 80 }.Take(chosen))
            node.Select(Id(card));

        Assert.Equal(satisfied, node.MayAdvance);
    }

    [Fact]
    public void The_window_opens_for_the_choice_and_the_answer_keeps_the_order_in_which_the_cards_were_chosen()
    {
        offer([([80, 81, 82], 2, 0)]);
        var provider = PlaymatProvider.Find();
        // The window may need some frames to open, so the test steps for up to two seconds until
        // it is there.
        StepUntil(() => provider.selectionRevealArea is not null, 2f, "the reveal window");
        Assert.IsType<ExclusiveMultiCompositeRevealSelectionCommand>(Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);

        // The cards are chosen against their order in the list, so an answer sorted by list order
        // would fail the check below.
        node.Select(Id(82));
        node.Select(Id(80));
        Selection.Get().CurrentOffer!.Advance();

        Assert.Contains($$$"""["{{{Id(82)}}}","{{{Id(80)}}}"]""", sent.Single());
        // The card not chosen is taken back and, with no sleeves in this test's match, has no picture left to draw.
        StepSeconds(0.2f);
        // Each error taken must be about a picture that could not be loaded; having no errors at
        // all passes too.
        Assert.All(TakeErrors(), error => Assert.Contains("of a playmat card could not be loaded", error.Message));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_target_of_revealed_cards_without_a_minimum_is_satisfied_by_exactly_its_number(int given, bool satisfied)
    {
        // Cards 81 to 84 are the candidates; 80 is left out because it is the target they are
        // attached to.
        var cards = revealed[1..];
        var target = (Guid)Id(80);
        var shown = string.Join(",", cards.Select(card => $"\"{(Guid)Id(card)}\":{{}}"));
        // A minimum of -1 means none is given, and the target then needs exactly its number, 2.
        // One card is too few and three are too many, although the candidate list itself lets
        // three be chosen.
        OfferFromTheSearcher(
            $$$"""
            {"name":"CompositeRevealAssociatedEntityListTargetInformation","revealEntities":{{{{shown}}}},
             "targets":[{"target":"{{{target}}}","numberToSelect":2,"minimumToSelect":-1}],
             "revealedCandidates":[{"name":"EntityListTargetInformation","validTargets":[{{{Ids(cards)}}}],"numberToSelect":3}]}
            """
        );
        var association = (CompositeRevealAssociatedEntityListTargetNode)Selection.Get().CurrentChoice!;

        foreach (var card in cards.Take(given))
            association.Select(Id(80), Id(card));

        Assert.Equal(satisfied, association.AssociationTargetIsSatisfied(Id(80)));
        Assert.Equal(SelectionWire.Kinds.CompositeRevealAssociated, ((ISelectionNode)association).Kind);
    }

    /// <summary>
    /// Builds and opens the offer. A list is forced when its minimum is above zero, and the total
    /// number is the sum of the lists' numbers, so the total cannot run out before the lists do:
    /// numbers 1, 1 and 1 give 3. The minimum parameter counts lists, unlike the one in each tuple.
    /// </summary>
    private static void offer(
        (int[] Cards, int Number, int Minimum)[] lists,
        Dictionary<int, int[]>? exclusions = null,
        bool forced = false,
        int minimum = 0
    )
    {
        var shown = RevealedCreatures(revealed);
        var selections = string.Join(
            ",",
            lists.Select(list => CardListStep("EntityListTargetInformation", list.Number, list.Minimum, list.Minimum > 0, list.Cards))
        );
        // Each chosen card maps to the cards it shuts out, so [81] = [83] becomes the ID of 81
        // with a list holding the ID of 83. Without a dictionary the object is empty.
        var excluded = string.Join(",", (exclusions ?? []).Select(entry => $"\"{(Guid)Id(entry.Key)}\":[{Ids(entry.Value)}]"));
        var total = lists.Sum(list => list.Number);
        var all = Ids(revealed);
        OfferFromTheSearcher(
            $$$"""
            {"name":"ExclusiveMultiCompositeRevealEntityListTargetInformation","validTargets":[{{{all}}}],"numberToSelect":{{{total}}},
             "minimumToSelect":{{{minimum}}},"forced":{{{(forced ? "true" : "false")}}},"ordered":true,"revealEntities":{{{{shown}}}},
             "exclusions":{{{{excluded}}}},"selections":[{{{selections}}}]}
            """
        );
    }
}
