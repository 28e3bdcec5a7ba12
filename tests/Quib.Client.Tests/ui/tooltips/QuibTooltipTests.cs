/*
 * Checks the tooltip area that hangs a plate beside the source under the pointer. The constructor
 * prepares texts, user data and a plate template, then spawns the area with the fixture's camera
 * attached; sources made by the helper all refer to that template. Tests move the pointer, let
 * time pass and read the area's current source and tooltip.
 */
using Quib.Client.Tests.input;
using Quib.Content;

namespace Quib.Client.Tests.ui.tooltips;

public sealed class QuibTooltipTests : InputFixture
{
    private readonly QuibTooltipArea area;
    private readonly QuibStringTooltip plate;

    public QuibTooltipTests()
    {
        ContentBuilder.EnsureBuilt();
        AddTexts(("common.ok", "OK"));
        View.SceneObject.Tag = Camera.MainTag;
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = new() { AccountID = new(Guid.NewGuid()) } });
        plate = FieldBuilders.TooltipPlate("common.ok").AsTemplate<QuibStringTooltip>();
        area = new SceneObject("Tooltips").With(new QuibTooltipArea { attachedCamera = View }).Spawn().GetComponent<QuibTooltipArea>()!;
    }

    [Fact]
    public void A_source_shows_its_plate_after_the_pointer_rests_and_the_delay_restarts_on_another_source()
    {
        var first = Source("First", 300f, 300f);
        Source("Second", 600f, 300f);
        Send(To(300f, 300f));
        StepSeconds(0.7f);
        Assert.Null(area.tooltip);
        // Moving on restarts the wait: by the next check the pointer has rested 1.4 seconds in all
        // but only 0.7 on this source, so there is still no plate. Another 0.1 brings it.
        Send(To(600f, 300f));
        StepSeconds(0.7f);
        Assert.Null(area.tooltip);
        StepSeconds(0.1f);
        // The pattern's plate is a new local that hides the field of that name: it is the shown
        // instance, while the field is the template.
        Assert.True(area.tooltip is QuibStringTooltip { Show: true } plate && plate.Label.Text == "OK");
        // Both sources share the one instance of their template.
        Assert.Same(ITooltipSource.TooltipInstance(first.TooltipTemplate), area.tooltip);
    }

    [Theory]
    // Room on the left: the plate's right edge touches the source, bottoms aligned.
    [InlineData(700f, 300f, -1f, 1f)]
    // At the left edge: on the right.
    [InlineData(60f, 300f, 1f, 1f)]
    // Its bottom below the screen: top edges aligned.
    [InlineData(700f, 10f, -1f, -1f)]
    public void The_plate_hangs_beside_its_source_inside_the_screen(float x, float y, float side, float alignedBy)
    {
        var source = Source("Card", x, y);
        area.tooltipDelay = 0f;
        Send(To(x, y));
        Step();
        // Y is a rectangle's top edge and Y minus Height its bottom. With side −1 the source's
        // left edge must meet the plate's right edge; with side 1 the source's right edge meets
        // the plate's left. A positive alignedBy compares bottoms, a negative one tops, within
        // half a pixel.
        var (s, t) = (source.ScreenRect(View), area.GetTooltipRect());
        Assert.Equal(side < 0f ? s.X : s.X + s.Width, side < 0f ? t.X + t.Width : t.X, 0.5f);
        Assert.Equal(alignedBy > 0f ? s.Y - s.Height : s.Y, alignedBy > 0f ? t.Y - t.Height : t.Y, 0.5f);
    }

    [Fact]
    public void A_disabled_area_forgets_its_source_and_asks_for_nothing()
    {
        Source("Card", 300f, 300f);
        area.Disabled = true;
        Send(To(300f, 300f));
        StepSeconds(1f);
        Assert.Equal((null, null), (area.source, area.tooltip));
    }

    [Fact]
    public void An_empty_value_gives_no_plate_and_the_preference_keeps_a_plate_hidden()
    {
        var source = Source("Card", 300f, 300f);
        source.DisplayValue = "";
        Send(To(300f, 300f));
        StepSeconds(1f);
        Assert.Null(area.tooltip);

        GamePrefs.TooltipHints.Set(false);
        source.DisplayValue = "common.ok";
        // The pointer has not moved, so the new value alone brings the plate; the preference stops
        // it from showing, not from being made.
        Step();
        Assert.False(area.tooltip!.Show);
    }

    private StringTooltipSource Source(string name, float x, float y) =>
        Box(name, x, y)
            .With(new StringTooltipSource { TooltipTemplate = plate, DisplayValue = "common.ok" })
            .Spawn()
            .GetComponent<StringTooltipSource>()!;
}
