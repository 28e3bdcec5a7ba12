/*
 * Checks how cards are described to the client and what the real catalog has to contain. The first
 * two tests load a small ScratchContent folder and look at the attributes of one card in it, so
 * their expected values do not depend on the real content. The others read the shared real catalog
 * and hold rules over all of it: unique wordings, notes and ids, coverage of the enums, and the
 * numbering of printings. They can fail through a change of content alone.
 */
using Quib.Content.Attributes;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;

namespace Quib.Content.Tests.Cards;

public class CardTests
{
    private static readonly Catalog Real = Catalog.Load();

    [Theory]
    [InlineData(
        "attack G Nip 10: heads bonus 20; tails damage 10 self",
        "10+",
        "Toss a coin. On heads, deal 20 more damage. On tails, deal 10 damage to this Vexling."
    )]
    [InlineData("attack GC Flurry: coins 3 20", "20×", "Toss 3 coins and deal 20 damage for each heads.")]
    [InlineData(
        "attack G Wish ZO 30: either draw 1; either heal 30 self",
        "30",
        "Either draw a card. Or heal 30 damage from this Vexling. Spends your one ZO token."
    )]
    [InlineData("body Heavy: swift -2", "0", "This Vexling pays {C}{C} more to retreat.")]
    [InlineData("attack PC Motes: scatter 40", "0", "Choose one or more foes and split 40 damage evenly among them, in tens.")]
    public void Rules_text_follows_the_effects(string line, string damage, string text)
    {
        // The two leading spaces make the line part of Mote, the card that the scratch file ends
        // with; without them it would start an entry of its own.
        using var content = new ScratchContent($"  {line}");

        var described = ((AbilityDescription[])CardAttributes.Of(content.Load().Named("Mote"))[AttributeIds.AbilityDescriptions])[0];

        // Joins the number and its operator as a face would show them: 10 and "+" give "10+", and
        // an attack without an operator gives the bare number, as "30".
        Assert.Equal((damage, text), ($"{described.Damage}{described.AmountOperator}", described.GameText.English));
    }

    [Fact]
    public void Attributes_that_do_not_apply_are_left_out()
    {
        // Starts in the first column, so it is a second card after Mote, and takes number 2
        // because Mote has 1 in the same set.
        using var content = new ScratchContent("energy Sap\n  number 2\n  provides G");

        // The whole list of keys is compared, so an attribute that is added needlessly fails just
        // as a missing one does.
        Assert.Equal(
            [10000, 10140, 10190, 10640, 200300, 200550, 200580, 200630, 200780, 201040],
            CardAttributes.Of(content.Load().Named("Sap")).Keys
        );
    }

    [Fact]
    public void No_text_key_of_the_real_cards_has_two_wordings()
    {
        var texts = Real.Cards.Select(CardAttributes.Of).Concat(Real.Products.Select(ProductAttributes.Of)).SelectMany(map => map.Texts);

        // Distinct first folds repeats of one key with one wording, so a key still counted twice
        // has two different wordings.
        Assert.DoesNotContain(texts.Distinct().CountBy(text => text.Key), key => key.Value > 1);
    }

    [Fact]
    public void No_two_creatures_share_a_field_note()
    {
        // Creatures without a note are left out, and printings of one name count once, since a
        // reprint may repeat its own note.
        var shared = Real
            .Cards.OfType<CreatureCard>()
            .Where(card => card.Note.Length > 0)
            .DistinctBy(card => card.Name)
            .GroupBy(card => card.Note)
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key} ({string.Join(", ", group.Select(card => card.Name))})");

        Assert.Empty(shared);
    }

    [Fact]
    public void The_real_cards_cover_every_verb_and_special_kind()
    {
        var creatures = Real.Cards.OfType<CreatureCard>().DistinctBy(card => card.Name).ToList();

        // Except leaves the verbs that no card uses, so a new Verb needs a card in the real
        // content before this passes.
        Assert.Empty(
            Enum.GetValues<Verb>()
                .Except(Real.Cards.SelectMany(card => card.Abilities).SelectMany(ability => ability.Effects).Select(effect => effect.Verb))
        );
        // Needs two creatures of different names for each stage but the two exempt ones; reprints
        // were folded above.
        Assert.All(
            Enum.GetValues<VexlingStage>().Except([VexlingStage.UNSET, VexlingStage.LevelUp]),
            stage => Assert.True(creatures.Count(card => card.Stage == stage) >= 2)
        );
        // Compared with a list rather than with an empty one, so a trainer card whose kind is left
        // UNSET fails too.
        Assert.Equal(
            [TrainerTypes.UNSET],
            Enum.GetValues<TrainerTypes>().Except(Real.Cards.OfType<TrainerCard>().Select(card => card.Kind))
        );
        Assert.Equal(
            [FoilEffects.None, FoilEffects.UNSET],
            Enum.GetValues<FoilEffects>().Except(Real.Cards.SelectMany(card => card.Foil?.Effects ?? []))
        );
    }

    [Fact]
    public void The_cards_of_a_hidden_set_are_printed_but_not_released()
    {
        var hidden = Real.Sets.Where(set => set.IsHidden).ToList();

        Assert.NotEmpty(hidden);
        Assert.All(hidden, set => Assert.NotEmpty(Real.CardsOf(set)));
        Assert.DoesNotContain(Real.Released, card => card.Set.IsHidden);
        // Together with the check above, this shows that leaving out the hidden cards loses no
        // card of a visible set.
        Assert.Equal(Real.Cards.Count(card => !hidden.Contains(card.Set)), Real.Released.Count);
        // The with expression changes the code in a copy only, so the shared catalog keeps its
        // first set as it was.
        Assert.True((Real.Sets[0] with { Code = "HIDDEN_X" }).IsHidden);
    }

    /// <summary>
    /// Counts distinct ids over real and synthetic cards together, so a clash between the two
    /// groups lowers the count as well.
    /// </summary>
    [Fact]
    public void Twenty_thousand_synthetic_cards_have_ids_of_their_own() =>
        Assert.Equal(Real.Cards.Count + 20_000, Real.WithSyntheticCards(20_000).Cards.DistinctBy(card => card.Id).Count());

    /// <summary>The server maps each withdrawn printing to the one that replaces it, so no printing may be replaced twice.</summary>
    [Fact]
    public void Synthetic_cards_replace_no_printing_that_a_real_one_replaces()
    {
        // Corrects is null on a card that replaces nothing, and OfType drops those nulls.
        var corrected = Real.WithSyntheticCards(2_000).Cards.Select(card => card.Corrects).OfType<Guid>().ToList();
        // Without this, an empty list would pass the comparison below and prove nothing.
        Assert.NotEmpty(corrected);
        Assert.Equal(corrected.Count, corrected.Distinct().Count());
    }

    /// <summary>
    /// A set is complete when every number up to its count is owned, so no number may be skipped or withdrawn before the end.
    /// </summary>
    [Fact]
    public void Every_set_numbers_its_keepable_printings_from_one_without_a_gap_and_withdrawn_ones_after_them()
    {
        var withdrawn = Real.Cards.Select(card => card.Corrects).OfType<Guid>().ToHashSet();
        foreach (var set in Real.Sets)
        {
            var printings = Real.CardsOf(set).ToList();
            var kept = printings.Where(card => !withdrawn.Contains(card.Id)).Select(card => card.Number).Order();
            // With 10 printings of which 2 are withdrawn, the kept numbers must be exactly 1 to 8.
            // A gap such as 1, 2, 4 differs from 1, 2, 3, and a number used twice fails too.
            Assert.Equal(Enumerable.Range(1, printings.Count - printings.Count(card => withdrawn.Contains(card.Id))), kept);
        }
    }
}
