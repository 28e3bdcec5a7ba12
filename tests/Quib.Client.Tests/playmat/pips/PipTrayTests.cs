/*
 * Checks how attached energies move between a creature and the pip tray while the player chooses
 * among them. The constructor lays a board and fetches the selection and the tray; tests then
 * either begin an offer and select through it, or add pips to the tray directly. Positions and
 * counts are read only after enough frames or seconds have been stepped for the cards to settle. A
 * test that lays another board must fetch the tray again, since the field still refers to the
 * earlier scene.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.pips;

/// <summary>The pip tray of the real match scene, with energies 50, 51 and 52 on the benched creature 40.</summary>
public sealed class PipTrayTests : MatchBoardFixture
{
    private readonly Selection selection;
    /// <summary>
    /// Not readonly, because several tests lay a board of their own and replace it.
    /// </summary>
    private PipTrayArea tray;

    public PipTrayTests()
    {
        Lay(EmptyBoard((ZoneNames.Bench, Creature(40, Player1, Energy(50, Player1), Energy(51, Player1), Energy(52, Player1)))));
        selection = Selection.Get();
        // Collects the answers the selection gives in the Sent list. The property initialiser runs
        // before the constructor body, so the list already exists here.
        KeepAnswersIn(Sent);
        tray = PlaymatProvider.Find().pipTray;
    }

    [Fact]
    public void Chosen_energy_flies_into_the_tray_and_an_unchosen_one_flies_back()
    {
        pick(3, 50, 51, 52);
        var list = (IEntityListSelection)selection.CurrentChoice!;

        // A frame is stepped after each change so the tray handles them one at a time. Taking 50
        // back must leave 51, not empty the tray.
        list.Select(Id(50));
        Step();
        list.Select(Id(51));
        Step();
        list.Unselect(Id(50));
        Step();

        Assert.Equal([Id(51)], tray.Contents.Select(card => card.EntityID));
        Assert.Equal(Entities[Id(40)].Composition, PlaymatProvider.Find().abilitySelectArea.DisplayedEntity);
    }

    [Fact]
    public void The_tray_numbers_a_slot_for_each_energy_still_needed_and_shows_itself_only_after_three_passes()
    {
        // Three energies are asked for and one is chosen, so the tray has three slots, a value of
        // 1 and 3 - 1 = 2 remaining.
        pick(3, 50, 51, 52);
        ((IEntityListSelection)selection.CurrentChoice!).Select(Id(50));
        var shown = tray.GetComponent<Animator>()!;

        Step();
        Step();

        Assert.Equal(3, tray.Slots.Count);
        Assert.Equal(
            ["1", "2", "3"],
            tray.Slots.Select(slot => slot.GetComponentInChildren<FreeTypePlugin.FreeTypePluginTextArea>()!.Text)
        );
        Assert.Equal(1, tray.Value);
        Assert.Equal(2, tray.Remaining);
        // The show flag is waited for, up to a second, and not read at once, because the tray does
        // not open in the frame of the choice.
        StepUntil(() => shown.GetBool(PipTrayArea.ShowParameter), 1f, "the tray to show");
    }

    /// <summary>
    /// Pips lie five to a row: the sixth starts the second row and the seventh stands beside it.
    /// Compared with the first pip that is one gap to the right and one gap lower in Z. Rounding to
    /// three decimals absorbs float error.
    /// </summary>
    [Fact]
    public void The_seventh_pip_lies_in_the_second_row_second_place()
    {
        var ids = Enumerable.Range(50, 8).ToArray();
        Lay(EmptyBoard((ZoneNames.Bench, Creature(40, Player1, [.. ids.Select(id => Energy(id, Player1))]))));
        tray = PlaymatProvider.Find().pipTray;
        foreach (var id in ids.Take(7))
            tray.Add(Id(id));
        StepSeconds(2f);

        var first = Drawn(Entities[Id(50)]).Position;
        var seventh = Drawn(Entities[Id(56)]).Position;
        Assert.Equal((tray.gap, -tray.gap), (MathF.Round(seventh.X - first.X, 3), MathF.Round(seventh.Z - first.Z, 3)));
    }

    /// <summary>
    /// Six energies start on the creature and one goes to the tray. Of the five left, a single card
    /// is drawn with a stack count of 5 and the others are hidden, so filtering by Show must give
    /// just one entry.
    /// </summary>
    [Fact]
    public void An_energy_in_the_tray_leaves_its_like_ones_on_the_creature_as_one_counted_pip()
    {
        var ids = Enumerable.Range(50, 6).ToArray();
        Lay(EmptyBoard((ZoneNames.Bench, Creature(40, Player1, [.. ids.Select(id => Energy(id, Player1))]))));
        tray = PlaymatProvider.Find().pipTray;
        tray.Add(Id(50));
        StepSeconds(2f);

        var map = RendererManager.Get().GetCards(int.MaxValue);
        var onCreature = ids.Skip(1)
            .Select(id => map[Entities[Id(id)].Composition!])
            .Where(config => config.Show)
            .Select(config => config.Setting<StackConfig>()!.Count);
        Assert.Equal([5], onCreature);
    }

    /// <summary>
    /// A choice among energies on several creatures leaves them all on the board, and the tray's prompt then stands centred in the
    /// gap beyond the opponent's bench, as the match's other questions do, not over the player's prizes.
    /// </summary>
    [Fact]
    public void A_choice_of_energy_on_several_creatures_asks_in_the_middle_beyond_the_opponents_bench()
    {
        Lay(
            EmptyBoard(
                (ZoneNames.Active, Creature(30, Player1, Energy(31, Player1))),
                (ZoneNames.Bench, Creature(40, Player1, Energy(50, Player1)))
            )
        );
        tray = PlaymatProvider.Find().pipTray;
        // The helper's step carries no prompt text, so one is spliced into the JSON in front of
        // its forced field.
        var step = CardListStep("EntityListTargetInformation", 1, 0, forced: false, 31, 50)
            .Replace("\"forced\"", $"\"targetPrompt\":{{\"id\":\"{MatchPrompts.RetreatCost}\"}},\"forced\"");
        selection.BeginOffer(
            ChoiceOffer($$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(1)}}}":[{{{step}}}]}""", counter: 3)
        );
        StepSeconds(1f);

        // With targets on two creatures, 30 and 40, no single creature is lifted into the select
        // area, unlike an offer whose energies all sit on one.
        Assert.Null(PlaymatProvider.Find().abilitySelectArea.DisplayedEntity);
        Assert.False(string.IsNullOrEmpty(tray.label.Text));
        // The plate's centre is compared as a share of the screen width, within one percent of the
        // middle. Screen Y grows upwards here, so the plate clears the bench when its bottom is
        // above the highest active slot.
        var plate = RayUtil.WidgetScreenRect(tray.labelPlate!);
        Assert.InRange((plate.XMin + plate.XMax) / 2f / Screen.Width, 0.49f, 0.51f);
        var opponentsBench = Scene.FindChild("Player2/Bench")!.GetComponent<BenchPrint>()!.Slots;
        var benchTop = opponentsBench.Where(slot => slot.ActiveSelf).Max(slot => RayUtil.WidgetScreenRect(slot.Transform).Top);
        Assert.True(plate.Bottom > benchTop, $"the prompt's plate reaches down to {plate.Bottom}, over the bench ending at {benchTop}");
    }

    private List<string> Sent { get; } = [];

    /// <summary>An offer of several attached energies, which the game shows in the tray.</summary>
    private void pick(int number, params int[] targets)
    {
        // The same number is passed for both counts of the step, so the choice asks for exactly
        // that many.
        var step = CardListStep("EntityListTargetInformation", number, number, forced: true, targets);
        selection.BeginOffer(
            ChoiceOffer($$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(1)}}}":[{{{step}}}]}""", counter: 3)
        );
        // Two frames let the offer reach the tray before a test reads or answers it.
        Step();
        Step();
    }
}
