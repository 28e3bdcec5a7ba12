using Quib.LocalServer.Cards;

namespace Quib.Journeys.SigningIn;

/// <summary>The cards that a sign-in brings, list by list, and what each of them carries.</summary>
public sealed class CardLoadJourneys
{
    [Fact]
    public void At_sign_in_the_bar_advances_list_by_list_and_each_card_carries_its_set_kind_stage_rarity_foil_and_attacks_in_order() =>
        Journey.Play(player =>
        {
            player.Launch();
            var faults = player.Stage.Server.Faults;
            faults.Stall(CardWire.GetProtobufArchetypesList);
            player.SubmitCredentials("Wren");

            // With the lists held back, only the avatar items are in, and the bar waits where they left it.
            var util = Finder.FindOrThrow<ArchetypesUtil>();
            player.WaitUntil(() => util.GetPercent() > 0f);
            var lists = player.Stage.Server.Service<ArchetypeLists>().Keys.Count;
            player.WaitUntil(() => faults.Held(CardWire.GetProtobufArchetypesList) == lists, what: "a request for every list");
            var held = util.GetPercent();
            player.Wait(1f);
            Assert.Equal(held, util.GetPercent());
            Assert.InRange(held, 0.01f, 0.5f);
            player.Screenshot("lists-held");

            // Let go one at a time, each list moves the bar on by its share and no further, and it never goes back.
            var seen = new List<float> { held };
            for (var released = 1; released <= lists; released++)
            {
                faults.ReleaseEarliest(CardWire.GetProtobufArchetypesList);
                var share = (float)(released + 1) / (lists + 1);
                player.WaitUntil(
                    () =>
                    {
                        seen.Add(util.GetPercent());
                        return util.GetPercent() >= share;
                    },
                    what: $"the bar past the share of list {released} of {lists}"
                );
                if (released < lists)
                    Assert.Equal(share, util.GetPercent(), 0.0001f);
            }
            Assert.True(Archetypes.Find().Initialized);
            Assert.Equal(1f, util.GetPercent());
            Assert.Equal(seen.Order(), seen);
            player.PassAgreement();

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
