/*
 * Runs the deck wizard against a signed-in player's collection, from the cards it offers as seeds
 * to the deck it builds. A DeckWizardCollection filters the creatures for a format and draws
 * random seeds, a DeckWizardModel takes the format and seeds, and a DeckWizardBuilder fills the
 * deck from them. The constructor must first load texts, the card text cache and the family names.
 * The last two tests look at the dialog itself: how it keeps its drag events in, and how its
 * energy filters are captioned.
 */
using FormatType = jux.collection.CollectionDefinitions.FormatType;

namespace Quib.Client.Tests.features.decks;

/// <summary>The deck wizard's choice of seeds and its build, over a new player's real collection.</summary>
public sealed class DeckWizardTests : SignedInFixture
{
    public DeckWizardTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<KontagentManager>();
        Managers.With<AttributeDB>();
        Run(CardTextCache.SetUpCache());
        // The families are told apart by their names, which come after sign-in.
        Center.SendMessage(LoginInitCommand.GetVexlingFamilyMap());
        // The map arrives with the server's answer, so the test pumps until the names are filled.
        PumpUntil(() => CardConstants.FamilyNames.Count > 0);
        Step();
    }

    private static int owned(ArchetypeComponent card) => CollectionModel.Instance.OwnedCount(card.ArchetypeID);

    [Theory]
    [InlineData(FormatType.Standard)]
    [InlineData(FormatType.Unlimited)]
    public void A_wizard_deck_holds_sixty_cards_the_player_owns_around_its_seed_with_every_evolution_below_it(FormatType format)
    {
        using var offer = new DeckWizardCollection { Format = format };
        var seed = offer.FilteredCollection.First(card => card.Evolution() == VexlingStage.Basic);

        var deck = new DeckWizardBuilder(new DeckWizardModel(format, [seed])).BuildWizardDeck();

        var stacks = deck.ToCardStacks();
        // The size is the sum of copies over the stacks, not the number of stacks.
        Assert.Equal(60, stacks.Sum(stack => stack.CardCount));
        Assert.Contains(stacks, stack => NameOf(stack.Archetype) == NameOf(seed));
        // Free energy is exempt, since the wizard may use more of it than the player owns.
        Assert.All(
            stacks.Where(stack => !stack.Archetype.IsFreeEnergy()),
            stack =>
                Assert.True(
                    stack.CardCount <= owned(stack.Archetype),
                    $"{NameOf(stack.Archetype)} {stack.Archetype.Set()}: {stack.CardCount} of {owned(stack.Archetype)} owned, "
                        + $"{stack.Archetype.TryGetOne<CardTypeData>()?.CardType}"
                )
        );
        // Each evolved card needs the stage directly below it, matched by name. A Stage 2 card
        // thus requires a Stage 1 card, which is checked in its turn, so the line reaches down to
        // the basic.
        Assert.All(
            stacks.Where(stack => stack.Archetype.Evolution() is VexlingStage.Stage1 or VexlingStage.Stage2),
            stack => Assert.Contains(stacks, below => NameOf(below.Archetype) == EvolutionUtil.GetPreviousEvolution(stack.Archetype))
        );
        // Grouped by name because printings from different sets share the limit of four copies.
        // Energy has no such limit.
        Assert.All(
            stacks.GroupBy(stack => NameOf(stack.Archetype)).Where(name => !name.First().Archetype.IsEnergy()),
            name => Assert.InRange(name.Sum(stack => stack.CardCount), 1, 4)
        );
        Assert.True(DeckValidityUtil.AllCardsOwned(deck));
    }

    [Fact]
    public void A_stack_placed_from_twice_never_gives_more_copies_than_are_owned()
    {
        // At least two copies are needed so that some remain after the first move, and at most
        // three keeps the stack under four of one name.
        var card = Archetypes
            .Find()
            .All.Values.First(card => card.IsVexling() && owned(card) is 2 or 3 && Legality.IsModifiedLegal(card.ArchetypeID));
        var copies = owned(card);
        var model = new DeckWizardModel(FormatType.Standard, []);
        var builder = new DeckWizardBuilder(model);
        List<CardStack> line = [Cards.GetCardStack(card.ArchetypeID, copies, copies)!];

        // With three owned, the first call places 1 and the second asks for 3 but gets the
        // remaining 2, so the deck holds 3.
        Assert.Equal(1, builder.MoveCards(line, 1));
        var second = builder.MoveCards(line, copies);

        Assert.Equal(copies - 1, second);
        Assert.Equal(copies, model.UnfilteredDeck.Sum(stack => stack.CardCount));
        // The builder works on the caller's own list and takes a stack out once it is used up.
        Assert.Empty(line);
    }

    [Fact]
    public void Random_seeds_are_owned_creatures_of_the_format_none_of_them_alike()
    {
        using var offer = new DeckWizardCollection { Format = FormatType.Unlimited };
        var shown = offer.FilteredCollection.ToHashSet();

        // The draw is random, so it is repeated to give a bad pair a chance to appear.
        for (var draw = 0; draw < 10; draw++)
        {
            offer.SelectRandomCards();
            Assert.InRange(offer.SeedCards.Count, 1, 2);
            Assert.All(offer.SeedCards, seed => Assert.Contains(seed, shown));
            // One seed alone is allowed, so names are compared only when there are two.
            if (offer.SeedCards is [var first, var second])
                Assert.NotEqual(NameOf(first), NameOf(second));
        }
    }

    [Fact]
    public void Only_creatures_whose_earlier_stages_are_owned_can_start_a_deck()
    {
        using var offer = new DeckWizardCollection { Format = FormatType.Unlimited };

        Assert.NotEmpty(offer.FilteredCollection);
        Assert.All(offer.FilteredCollection, card => Assert.True(card.IsVexling()));
        var creatures = Cards.CardTypeCache[CardTypes.Vexling];
        // Basics have no earlier stage and are left out of this check.
        Assert.All(
            offer.FilteredCollection.Where(card => card.Evolution() != VexlingStage.Basic),
            card => Assert.True(EvolutionUtil.PreviousEvolutionsOwned(card, creatures, FormatType.Unlimited))
        );
    }

    [Fact]
    public void A_card_dragged_inside_the_dialog_is_no_drag_of_the_builder_behind_it()
    {
        var behind = new SceneObject("Builder", DeckWizardTemplate.Build()).Spawn();
        Step(2);
        var heard = 0;
        // The listeners sit on the builder's root, which hears events that rise from the objects
        // below it.
        behind.Transform.AddListener<DragStarted>(_ => heard++);
        behind.Transform.AddListener<DragEnded>(_ => heard++);
        var view = behind.GetComponentInChildren<DeckWizardDialogView>()!;
        var tile = new SceneObject("Tile").AddComponent<ButtonListItem>();

        view.cardsLayout.Transform.DispatchEvent(new DragStarted(tile));
        view.cardsLayout.Transform.DispatchEvent(new DragEnded(tile, null));
        Assert.Equal(0, heard);

        // Outside the dialog the builder still hears its own drags.
        behind.Transform.DispatchEvent(new DragStarted(tile));
        // Hearing this one also proves that the listeners work, so the zero above is due to the
        // dialog stopping its events.
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Each_energy_of_the_wizard_is_named_beside_its_symbol()
    {
        // The template is searched without being spawned, and inactive objects are included so
        // that no filter is passed over.
        var filters = DeckWizardTemplate.Build().GetComponentsInChildren<DeckWizardEnergyFilter>(includeInactive: true);

        Assert.Equal(CardConstants.DeckEnergies.Length, filters.Count);
        Assert.All(
            filters,
            filter =>
            {
                var caption = filter.SceneObject.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!.Text;
                // The expected name is reached in steps: the filter's energy gives its token, the
                // token gives a text key, and the key gives the text.
                var name = L.LT(SymbolTextUtil.EnergyNameKeys[SymbolTextUtil.EnergyTokens[filter.filterValue]]);
                Assert.EndsWith($" {name}", caption);
            }
        );
    }
}
