/*
 * Loads the client's archetype store from the fixture's server and compares the held cards with
 * the server's own catalog. Sign-in comes first, then the managers, a Step, InitArchetypes and
 * Request, after which pumping goes on until the store is initialized. The second test makes its
 * messages itself and checks only how MessageCommands turns checksum answers into commands.
 */
using jux.shop;
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.cards;

/// <summary>The cards' archetypes as a real server sends them at sign-in, and the commands of its checksum answers.</summary>
public sealed class GameArchetypeServerTests : ServerFixture
{
    [Fact]
    public void At_sign_in_the_progress_rises_to_the_end_and_each_card_carries_its_set_kind_stage_rarity_foil_and_abilities()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var center = SignInQuietly();
        Managers.With(out Archetypes store).With(out ArchetypesUtil util).With<ProductProvider>();
        Step();
        util.InitArchetypes();
        store.Request();
        List<float> progress = [];
        // The progress is sampled before Initialized is read, so the list also holds the value at
        // the moment loading ends.
        PumpUntil(() =>
        {
            progress.Add(util.GetPercent());
            return store.Initialized;
        });

        // A list equal to its sorted self never falls; equal neighbours are allowed. The next
        // check needs a value strictly between 0 and 1, so one jump from start to end would fail.
        Assert.Equal(progress.Order(), progress);
        Assert.Contains(progress, value => value is > 0 and < 1);
        // A card with several abilities lets the last comparison cover their order as well as
        // their identifiers.
        var creature = Server.Catalog.Cards.OfType<Quib.Content.Cards.CreatureCard>().First(card => card.Abilities.Count > 1);
        var held = store.All[new ArchetypeID(creature.Id)];
        Assert.Equal(creature.Set.Code, held.GetOne<CardSetData>().Set);
        Assert.Equal(CardTypes.Vexling, held.GetOne<CardTypeData>().CardType);
        Assert.Equal(creature.Stage, held.GetOne<EvolutionData>().Stage);
        Assert.Equal(creature.Rarity, held.GetOne<RarityData>().Rarity);
        // The pattern also passes over cards whose Foil is null, which the later uses of
        // foiled.Foil rely on.
        var foiled = Server.Catalog.Cards.First(card => card.Foil is { Mask: not FoilMasks.None });
        var foil = store.All[new ArchetypeID(foiled.Id)].GetOne<ArchetypeFoilData>();
        Assert.Equal((true, foiled.Foil!.Mask), (foil.IsFoil, foil.FoilMask));
        Assert.Equal(foiled.Foil.Effects, foil.FoilEffects);
        // Entries with RetreatId are dropped from the client's side only, so a retreat listed
        // among the abilities does not count as a difference.
        Assert.Equal(
            [.. creature.Abilities.Select(ability => ability.Id)],
            held.GetOne<CardAbilitiesData>()
                .AbilityDescriptions.Select(ability => (Guid)ability.AbilityID!)
                .Where(id => id != Quib.Content.Attributes.CardAttributes.RetreatId)
        );
    }

    [Fact]
    public void Each_checksum_answer_has_a_command_that_keeps_the_message_and_ends_at_once()
    {
        var commands = new MessageCommands();
        NetworkMessageEvent[] answers =
        [
            new AllArchetypesChecksumMatch(),
            new ArchetypesChecksumMatch(),
            new NonMatchingArchetypesChecksums(),
        ];

        var made = answers.Select(commands.GetCommand).ToList();

        Assert.Equal(
            [
                typeof(AllArchetypesChecksumMatchCommand),
                typeof(ArchetypesChecksumMatchCommand),
                typeof(NonMatchingArchetypesChecksumsCommand),
            ],
            made.Select(command => command.GetType())
        );
        // Each command must hold the message it was made from, at the same index. The type
        // argument object lets messages of different types stand in one comparison.
        Assert.Equal<object>(
            answers,
            [
                ((AllArchetypesChecksumMatchCommand)made[0]).Message,
                ((ArchetypesChecksumMatchCommand)made[1]).Message,
                ((NonMatchingArchetypesChecksumsCommand)made[2]).Message,
            ]
        );
        // A first MoveNext that returns false means the command has no step to wait for. Completed
        // is read only after that call, so the two checks keep this order.
        Assert.All(made, command => Assert.False(command.MoveNext()));
        Assert.All(made, command => Assert.True(command.Completed));
    }
}
