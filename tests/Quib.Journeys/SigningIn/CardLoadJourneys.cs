namespace Quib.Journeys.SigningIn;

/// <summary>The cards that a sign-in brings, list by list, and what each of them carries.</summary>
public sealed class CardLoadJourneys
{
    [Fact]
    public void At_sign_in_the_bar_advances_list_by_list_and_each_card_carries_its_set_kind_stage_rarity_foil_and_attacks_in_order() =>
        Journey.Play(player =>
        {
            player.Launch();
            player.Stage.Server.Faults.Stall(CardWire.GetProtobufArchetypesList);
            player.SubmitCredentials("Wren");

            // With the lists held back, only the avatar items are in, and the bar waits where they left it.
            var util = Finder.FindOrThrow<ArchetypesUtil>();
            player.WaitUntil(() => util.GetPercent() > 0f);
            var held = util.GetPercent();
            player.Wait(1f);
            Assert.Equal(held, util.GetPercent());
            Assert.InRange(held, 0.01f, 0.5f);
            player.Screenshot("lists-held");

            var seen = new List<float>();
            player.Stage.Server.Faults.Release(CardWire.GetProtobufArchetypesList);
            player.WaitUntil(() =>
            {
                seen.Add(util.GetPercent());
                return Archetypes.Find().Initialized;
            });
            player.PassAgreement();

            // Every list moved the bar on, and it never went back.
            Assert.Equal(seen.Order(), seen);
            Assert.True(seen.Distinct().Count() > 2, $"The bar stood at {string.Join(", ", seen.Distinct())}.");

            var elderwort = Archetypes
                .Find()
                .All.Values.Where(card => card.TryGetOne<NameData>()?.Name == "Elderwort")
                .Select(card => card.Composition!)
                .Single();
            Assert.Equal(
                ("QN1", CardTypes.Vexling, VexlingStage.Stage2, "Marshwort", Rarities.RareHolo, true),
                (
                    elderwort.GetOne<CardSetData>().Set,
                    elderwort.GetOne<CardTypeData>().CardType,
                    elderwort.GetOne<EvolutionData>().Stage,
                    elderwort.GetOne<EvolutionData>().EvolvesFromName,
                    elderwort.GetOne<RarityData>().Rarity,
                    elderwort.GetOne<FoilLookup>().IsFoil
                )
            );
            // The attacks in the order that the card prints them, then the retreat that every creature has.
            Assert.Equal(
                ["Bramble Snare", "Timberfall", "Retreat"],
                elderwort.GetOne<CardAbilitiesData>().AbilityDescriptions.Select(ability => ability.Title!.DisplayText)
            );
        });
}
