/*
 * Checks the info window that opens beside a zoomed creature, along with the static text helpers
 * it offers. The constructor places a creature with 60 of 90 hit points, a retreat cost of two and
 * no weakness or resistance. A test first attaches its energy or tools, then calls Zoom, which
 * runs the zoom command, lets the scene step and hands back the open window for its labels and
 * panels to be read.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.zoom;

/// <summary>The info window beside a zoomed creature.</summary>
public sealed class ZoomInfoTests : ZoomFixture
{
    private readonly EntityComponent creature;

    public ZoomInfoTests()
    {
        // Weakness and resistance are left out on purpose of the later checks, which expect those
        // lines to be empty and marked as none.
        creature = Add(
            Entities.Player1Zones.ActiveVexling!,
            EntityNames.Vexling,
            A.CardType.Factory(CardTypes.Vexling),
            A.HitPoints.Factory(60, 90, null),
            A.RetreatCost.Factory(2)
        );
    }

    /// <summary>
    /// The types given form a single option, so Energy(Grass, Grass) is one card that provides two
    /// grass at once, not a choice between two.
    /// </summary>
    private void Energy(params VexlingTypes[] provided) =>
        Add(
            creature,
            EntityNames.Energy,
            A.CardType.Factory(CardTypes.Energy),
            A.EnergyProvided.Factory(new ProvidedEnergyTypes { Options = [provided] })
        );

    /// <summary>
    /// A missing window throws here with its own message, so callers never go on to read labels
    /// from null.
    /// </summary>
    private ZoomInfoDisplayDetail Zoom()
    {
        CommandUtil.Execute(new ZoomEntityCommand(creature));
        Step(2);
        return World.FindComponent<ZoomInfoDisplayDetail>() ?? throw new InvalidOperationException("No info window was opened.");
    }

    [Fact]
    public void Attached_energy_is_counted_by_kind_and_a_double_energy_counts_twice_in_one_place()
    {
        Energy(VexlingTypes.Fire);
        Energy(VexlingTypes.Water);
        Energy(VexlingTypes.Fire);
        Energy(VexlingTypes.Grass, VexlingTypes.Grass);

        var info = Zoom();

        // The total counts energy, not cards: two fire, one water and two from the double grass
        // make five out of four cards.
        Assert.Equal(5, info.energyCount);
        Assert.Equal("5", info.AttachedEnergyTotalValueLabel.Text);
        // The places count cards, so the double grass adds one here although it adds two to the
        // total. Unused places stay blank rather than showing zero.
        Assert.Equal(["2", "1", "1", "", ""], info.attachedEnergyRenderers.Select(slot => slot.Label.Text));
        Assert.Contains(info.panels.Single(panel => panel.Name == InfoDisplayDetail.EnergyPanelName), info.ActivePanels);
    }

    [Fact]
    public void A_bare_damaged_creature_shows_its_hit_points_in_red_its_retreat_cost_and_no_attachment_panels()
    {
        var info = Zoom();

        Assert.Equal("60", info.CurrentHPValueLabel.Text);
        Assert.Equal(Palette.Danger, ((JuxFTPTextArea)info.CurrentHPValueLabel).Color);
        // The helper is called directly with the creature's cost and writes one symbol for each
        // point of it.
        Assert.Equal("{C}{C}", InfoDisplayDetail.getRetreatText(2));
        // Without a resistance its row holds no value.
        Assert.Equal("", info.ResistanceValueLabel.Text);
        Assert.Empty(info.ActivePanels);
        Assert.True(info.SmallBackgroundFrame!.ActiveSelf);
    }

    /// <summary>A line of the print that the creature has none of reads as none; one that it has shows its value alone.</summary>
    [Fact]
    public void A_creature_without_a_weakness_or_a_resistance_shows_none_in_their_lines_and_its_retreat_cost_in_its_own()
    {
        var info = Zoom();
        Step();

        // Each line's mark is found by the text area it belongs to. Single fails if a label has no
        // mark or more than one, and ActiveInHierarchy also counts a mark as hidden when a parent
        // is switched off.
        bool markedNone(FreeTypePlugin.FreeTypePluginTextArea value) =>
            info.GetComponentsInChildren<NoneMark>().Single(line => line.Value == value).Mark.ActiveInHierarchy;
        Assert.True(markedNone(info.WeaknessValueLabel), "the weakness line stands blank");
        Assert.True(markedNone(info.ResistanceValueLabel), "the resistance line stands blank");
        Assert.False(markedNone(info.RetreatValueLabel), "the retreat line shows none beside its cost");
        Assert.Equal(L.LT(InfoTexts.None), info.GetComponentsInChildren<NoneMark>()[0].Mark.GetComponentInChildren<JuxFTPTextArea>()!.Text);
    }

    [Fact]
    public void Three_tools_list_two_names_count_three_and_show_that_there_are_more()
    {
        foreach (var _ in Enumerable.Range(0, 3))
            Add(creature, EntityNames.Trainer, A.CardType.Factory(CardTypes.TrainerCard), A.TrainerType.Factory(TrainerTypes.VexlingTool));

        var info = Zoom();

        Assert.Equal("3", info.AttachedToolsTotalValueLabel.Text);
        // With three tools the list stops at two lines, and the extra display stands for the
        // third.
        Assert.Equal(2, info.attachedToolsString.Split('\n').Length);
        Assert.True(info.ExtraToolsDisplay.ActiveSelf);
    }

    /// <summary>
    /// The symbols appear only for a coloured type with an amount above zero: fire with 2 gives
    /// {R}×2, while a colourless type or an amount of 0 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(new[] { VexlingTypes.Fire }, "×", 2, "{R}×2")]
    [InlineData(new[] { VexlingTypes.NoColor }, "×", 2, "")]
    [InlineData(new[] { VexlingTypes.Water }, "×", 0, "")]
    public void The_weakness_reads_as_its_symbols_and_factor(VexlingTypes[] types, string factor, int amount, string text) =>
        Assert.Equal(text, InfoDisplayDetail.getWeaknessString(types, factor, amount));
}
