/*
 * Puts one clickable panel on screen per case and checks that a single mouse press and release
 * acts exactly once. The case's text picks a builder, which returns the object to click and a
 * function that works out the number of actions from the state left behind. The test first makes
 * sure a camera can reach the object, then clicks and calls the function, so a click that is heard
 * twice shows up as 2.
 */
using jux.playmat;
using static Quib.enums.VisualizationTypes;
using Arrows = Quib.enums.VisualizationArrows;

namespace Quib.Client.Tests.input;

/// <summary>
/// Buttons whose own behaviour hears the click: one press and release of the mouse over them acts once. Each case counts the actions
/// by what the player would see change.
/// </summary>
public sealed class OneClickTests : ThemedFixture
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the count starts at zero.
    /// </summary>
    private int okClicks;

    public static TheoryData<string> Buttons => ["status window's next arrow", "status window's previous arrow", "info panel's OK"];

    [Theory]
    [MemberData(nameof(Buttons), DisableDiscoveryEnumeration = true)]
    public void One_click_acts_once(string button)
    {
        // Text without an arm of its own falls to the OK button, so a new entry in Buttons needs
        // an arm here too.
        var (target, actions) = button switch
        {
            "status window's next arrow" => StatusArrow(1),
            "status window's previous arrow" => StatusArrow(-1),
            _ => InfoPanelOk(),
        };

        Assert.True(WidgetCamera.CanReach(target), $"{target.Path} cannot be clicked.");
        ClickWithMouse(target);

        Assert.Equal(1, actions());
    }

    /// <summary>Six effects, so that the window can step two rows either way; the previous arrow starts two rows down.</summary>
    private (SceneObject, Func<int>) StatusArrow(int step)
    {
        var effects = new MutableAttribute<SpecialVisualization[]>(AttributeIds.Visualizations);
        var provider = new SubscriptionProvider();
        var screen = Show(new SceneObject("Card", StatusWindow.Build("Status", layer: 0)).With(provider));
        var window = screen.GetComponentInChildren<SpecialVisualizationsDetail>()!;
        provider.SetData(new DataComposition(new VisualizationsData(effects)));
        VisualizationTypes[] kinds = [CannotRetreat, HPMaxUp, DamageTakenReduced, AttackCostIncreased, CannotAttack, WeaknessRemoved];
        effects.Set([.. kinds.Select(kind => new SpecialVisualization { DisplayType = kind, Arrow = Arrows.Positive })]);
        StepSeconds(0.1f);
        var start = step < 0 ? 2 : 0;
        // The previous arrow needs rows above it: starting at 2, even a doubled step to 0 stays in
        // range and is counted as 2.
        for (var row = 0; row < start; row++)
            window.ChangeCurrentViewIndex(1);
        StepSeconds(0.1f);
        Assert.Equal(start, window.CurrentlyViewedIndex);

        var arrow = window.ShiftArrows.Single(each => each.changeAmount == step);
        // Multiplying by step makes the count positive both ways: from 2 to 1 with step -1 gives
        // (1 - 2) * -1 = 1.
        return (arrow.SceneObject, () => (window.CurrentlyViewedIndex - start) * step);
    }

    private (SceneObject, Func<int>) InfoPanelOk()
    {
        var panel = Show(InfoPanelView.Build()).GetComponentInChildren<InfoPanel>()!;
        var prompt = new InfoPanelModel
        {
            Title = "Sable",
            Text = "Sable shows you two cards.",
            ShowOKButton = true,
        };
        prompt.AddListener<InfoPanelModel.InfoPanelOKClick>(countOk);
        panel.Model = new InfoPanelViewModel(prompt);
        Step();
        return (panel.OKButton, () => okClicks);
    }

    private void countOk() => okClicks++;
}
