/*
 * Looks up a card's relatives by family name, and checks whether a deck lacks the card that
 * another evolves from. The constructor waits for the server's family map, because the lookups
 * match on those names. Cards are picked by text key throughout.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The members of a card's evolution family in the whole catalogue, found by the family's name.</summary>
public sealed class EvolutionLookupTests : SignedInFixture
{
    public EvolutionLookupTests()
    {
        Center.SendMessage(LoginInitCommand.GetVexlingFamilyMap());
        PumpUntil(() => CardConstants.FamilyNames.Count > 0);
    }

    // No texts are loaded here, so a card is known by its text key.
    private static ArchetypeComponent named(string key) => CardWhere(card => card.TryGetOne<NameLookup>()?.Name == key);

    private static List<ArchetypeID> basics(ArchetypeComponent card) =>
        EvolutionsRenderUtil.GetEvolutions(card, null, CollectionDefinitions.FormatType.Unlimited).Basic;

    [Fact]
    public void A_family_is_found_again_under_the_names_that_a_content_update_brings()
    {
        var (basic, middle) = (named("card.sorrelit.name"), named("card.sorrelope.name"));
        // Establishes that the lookup works with the first names, so that a failure after the
        // renewal can only come from the change.
        Assert.Contains(basic.ArchetypeID, basics(middle));

        // The keys stay and each name gets a new text ID, so results remembered under the old
        // names would no longer fit.
        CardConstants.FamilyNames = CardConstants.FamilyNames.ToDictionary(
            family => family.Key,
            family => new LocalizableText(family.Value.ID + ".renewed")
        );

        Assert.Contains(basic.ArchetypeID, basics(middle));
    }

    [Fact]
    public void A_fossil_is_a_trainer_card_of_exactly_that_name_and_a_drask_card_is_found_by_its_base_s_name()
    {
        var trainer = CardWhere(card => card.IsTrainer());
        var creature = CardWhere(card => card.IsVexling() && card.Evolution() == VexlingStage.Basic);
        var (trainerName, creatureName) = (trainer.TryGetOne<NameLookup>()!.Name!, creature.TryGetOne<NameLookup>()!.Name!);
        var deck = new DeckRecord(
            null,
            "Pair",
            null,
            null,
            new() { [DeckWire.MainPile] = [(Guid)trainer.ArchetypeID, (Guid)creature.ArchetypeID] }
        );

        Assert.False(EvolutionsRenderUtil.IsFossilEvolutionMissingFromDeck(trainerName, deck));
        // The creature is in the deck under exactly this name but still counts as missing, because
        // only a trainer card can be the fossil.
        Assert.True(EvolutionsRenderUtil.IsFossilEvolutionMissingFromDeck(creatureName, deck));
        // The capitals and the added " Drask" show that the suffix is dropped and case ignored
        // before the base is looked for.
        Assert.False(EvolutionsRenderUtil.IsDraskEvolutionMissingFromDeck(creatureName.ToUpperInvariant() + " Drask", deck));
        Assert.True(EvolutionsRenderUtil.IsDraskEvolutionMissingFromDeck("Someone else", deck));
    }
}
