/*
 * Tests how cards attached to a creature are drawn as small pips: when like energies merge, what
 * happens when the groups run out of room, and which cards stay hidden. The constructor puts a
 * creature into a play area beside an attachment coordinator, the tests hang cards under that
 * creature, and building the manager's map gives the configs to check. One test also calls the
 * coordinator directly to measure its allocations.
 */
using static jux.playmat.RenderModeConfig;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.pips;

public sealed class AttachmentPipTests : BoardFixture
{
    private readonly EntityComponent creature;
    /// <summary>
    /// Grows with each attached card so that ids stay unique; it starts above the creature's 100
    /// and stays below the 300 used for an earlier stage.
    /// </summary>
    private int nextId = 200;

    public AttachmentPipTests()
    {
        var area = new SceneObject("Active").With<LayoutBounds>().With(new LineOfSlots { Count = 1 }).With<EntityPlayArea>().Spawn();
        new SceneObject("Pips").With<AttachmentCoordinator>().Spawn();
        // The area and the coordinator get one step before the creature is added to them.
        Step();
        creature = AddCard(Entities.Player1Zones.ActiveVexling!, 100, A.CardType.Factory(CardTypes.Vexling));
        area.GetComponent<EntityPlayArea>()!.AddEntity(creature);
    }

    private EntityComponent Attach(string name, VexlingTypes type, bool special = false)
    {
        var id = MatchStates.Id(nextId++);
        Entities.Add(id, MatchStates.Player1, creature.EntityID);
        return Entities.Introduce(
            id,
            EntityNames.Energy,
            new([
                A.CardType.Factory(CardTypes.Energy),
                A.CardName.Factory(name),
                A.IsSpecialEnergy.Factory(special),
                A.EnergyProvided.Factory(
                    new ProvidedEnergyTypes
                    {
                        Options =
                        [
                            [type],
                        ],
                    }
                ),
            ])
        );
    }

    /// <summary>
    /// Lists the stack counts of the shown cards in child order, so "4 2 1 1" means four visible
    /// pips standing for eight cards. Hidden cards leave no trace in the string.
    /// </summary>
    private string Pips()
    {
        var map = Manager.GetCards(int.MaxValue);
        return string.Join(
            " ",
            creature
                .Children.Select(card => ConfigOf(map, card)!)
                .Where(config => config.Show)
                .Select(config => config.Setting<StackConfig>()!.Count)
        );
    }

    [Theory]
    [InlineData(5, "1 1 1 1 1")]
    [InlineData(6, "6")]
    public void Five_energy_cards_are_five_pips_and_six_like_ones_merge_into_one_counted_pip(int count, string pips)
    {
        // All cards share name and type, so the count alone decides: five still fit one by one,
        // while the sixth makes them merge.
        for (var index = 0; index < count; index++)
            Attach("Fen Spark", VexlingTypes.Fire);
        Assert.Equal(pips, Pips());
    }

    [Fact]
    public void Different_kinds_and_different_special_energies_never_share_a_pip()
    {
        foreach (var _ in Enumerable.Range(0, 4))
            Attach("Fen Spark", VexlingTypes.Fire);
        Attach("Tide Drop", VexlingTypes.Water);
        Attach("Tide Drop", VexlingTypes.Water);
        // Both special energies provide the same type and differ in name only, which is enough to
        // keep them on separate pips.
        Attach("Lantern Core", VexlingTypes.Colorless, special: true);
        Attach("Moss Core", VexlingTypes.Colorless, special: true);
        Assert.Equal("4 2 1 1", Pips());
    }

    [Fact]
    public void When_the_groups_do_not_fit_the_last_pip_shows_a_plus_and_the_rest_hide_under_it()
    {
        // Seven types with two cards each make seven groups, two more than the five pips that are
        // shown.
        VexlingTypes[] types =
        [
            VexlingTypes.Fire,
            VexlingTypes.Water,
            VexlingTypes.Grass,
            VexlingTypes.Metal,
            VexlingTypes.Psychic,
            VexlingTypes.Dragon,
            VexlingTypes.Fairy,
        ];
        foreach (var type in types)
        {
            Attach($"{type} Drop", type);
            Attach($"{type} Drop", type);
        }

        var map = Manager.GetCards(int.MaxValue);
        // Cards were attached in pairs, so the even indexes pick the first card of each type.
        var firsts = creature.Children.Where((_, index) => index % 2 == 0).ToArray();
        Assert.Equal([true, true, true, true, true, false, false], firsts.Select(card => ConfigOf(map, card)!.Show));
        // Only the fifth card, which carries the plus, drops its pip texture; the two hidden ones
        // after it keep the flag set.
        Assert.Equal([true, true, true, true, false, true, true], firsts.Select(card => card.GetOne<PipDisplayData>().DisplayPipTexture));
        // The plus stands for every group that does not fit, so it carries no count of its own group.
        Assert.Equal("2 2 2 2 0", Pips());
        // Every attached card must have the pip render mode, including the second of each pair and
        // the groups that are hidden.
        Assert.All(
            creature.Children,
            card => Assert.Equal(RenderModes.EnergyPip, ConfigOf(map, card)!.Setting<RenderModeConfig>()!.RenderMode)
        );
    }

    [Fact]
    public void A_fifth_tool_is_not_shown_and_a_card_that_is_neither_hides_under_its_creature()
    {
        var tools = Enumerable
            .Range(0, 5)
            .Select(index =>
            {
                var id = MatchStates.Id(nextId++);
                Entities.Add(id, MatchStates.Player1, creature.EntityID);
                return Entities.Introduce(id, EntityNames.Trainer, new([A.TrainerType.Factory(TrainerTypes.VexlingTool)]));
            })
            .ToArray();
        var earlierStage = AddCard(creature, 300, A.CardType.Factory(CardTypes.Vexling));

        var map = Manager.GetCards(int.MaxValue);
        Assert.Equal([true, true, true, true, false], tools.Select(tool => ConfigOf(map, tool)!.Show));
        // The hidden card must also share the creature's transform, so it lies exactly at the
        // creature's place.
        Assert.Equal(
            (false, ConfigOf(map, creature)!.Transform),
            (ConfigOf(map, earlierStage)!.Show, ConfigOf(map, earlierStage)!.Transform)
        );
    }

    [Fact]
    public void Placing_the_pips_again_in_a_frame_where_nothing_changed_allocates_nothing()
    {
        foreach (var _ in Enumerable.Range(0, 6))
            Attach("Fen Spark", VexlingTypes.Fire);
        Attach("Tide Drop", VexlingTypes.Water);
        var tool = MatchStates.Id(nextId++);
        Entities.Add(tool, MatchStates.Player1, creature.EntityID);
        Entities.Introduce(tool, EntityNames.Trainer, new([A.TrainerType.Factory(TrainerTypes.VexlingTool)]));
        AddCard(creature, 300, A.CardType.Factory(CardTypes.Vexling));
        var map = Manager.GetCards(int.MaxValue);
        var pips = World.FindComponent<AttachmentCoordinator>()!;
        // This first call may still allocate while it builds up its state; the measured call then
        // repeats it with the same map and unchanged cards.
        pips.UpdateCards(map);

        var before = GC.GetAllocatedBytesForCurrentThread();
        pips.UpdateCards(map);
        // The counter covers this thread alone and is read before the assertion runs, so the
        // assertion's own allocations do not count.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Six merged energies, one single energy and the tool give "6 1 1"; the earlier stage is
        // hidden and adds nothing.
        Assert.Equal("6 1 1", Pips());
    }
}
