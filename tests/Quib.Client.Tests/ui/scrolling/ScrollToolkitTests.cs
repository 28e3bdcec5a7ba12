/*
 * Tests the toolkit's scroll helpers: held arrow buttons, bar resizing, wheel forwarding, edge
 * shades and bars that hide when nothing can move. Two overloads named Arrow wire a
 * HeldScrollBarButton to a bar and a button, and Rows builds a list backed by a test data source.
 * A bar's Value runs from 0 to 1, and a BarSize of 1 means that all the content fits. Whether
 * content overflows is set by the number of rows against a window 120 high.
 */
using jux.ui;

namespace Quib.Client.Tests.ui.scrolling;

public sealed class ScrollToolkitTests : ThemedFixture
{
    [Theory]
    [InlineData(CantScrollState.Hide, 0.5f, 0.3f, true, true)]
    [InlineData(CantScrollState.Hide, 1f, 0.3f, false, false)]
    [InlineData(CantScrollState.Hide, 0.5f, 1f, false, false)]
    [InlineData(CantScrollState.Disable, 0.5f, 1f, true, false)]
    [InlineData(CantScrollState.NONE, 1f, 0.3f, true, true)]
    public void An_arrow_that_cannot_scroll_hides_or_locks_itself_as_told(
        CantScrollState state,
        float barSize,
        float value,
        bool shown,
        bool enabled
    )
    {
        // The positive factor scrolls toward 1, so the arrow is stuck either at a value of 1 or
        // when the bar size is 1. Hide then turns the child off, Disable only locks the button,
        // and NONE leaves both on even though nothing can move.
        var (bar, arrow) = Arrow(new UIDragPanelScrollbarButton { CantScrollState = state, ScrollFactor = 1f });
        bar.BarSize = barSize;
        bar.Value = value;
        Step();
        // The child is the visible button; the arrow component sits on the object above it.
        Assert.Equal((shown, enabled), (arrow.SceneObject.Children[0].ActiveSelf, arrow.Button.IsEnabled));
    }

    [Fact]
    public void A_held_arrow_scrolls_at_its_rate_and_lets_go_at_the_end()
    {
        var (bar, arrow) = Arrow(new UIDragPanelScrollbarButton { CantScrollState = CantScrollState.Hide, ScrollFactor = 2f });
        bar.BarSize = 0.5f;
        Step();
        arrow.SceneObject.SendMessage(WidgetMessages.Press, true);
        StepSeconds(0.25f);
        // The rate is the factor per second: 2 × 0.25 s is 0.5. The range allows for whole frames.
        Assert.InRange(bar.Value, 0.45f, 0.55f);

        StepSeconds(1f);
        Assert.Equal(1f, bar.Value, 2);
        Assert.False(arrow.SceneObject.Children[0].ActiveSelf);
        // No release was ever sent. The arrow must have dropped the hold at the end by itself, or
        // it would now push the bar from 0.5 back to 1.
        bar.Value = 0.5f;
        StepSeconds(0.25f);
        Assert.Equal(0.5f, bar.Value);
    }

    [Fact]
    public void A_resized_bar_moves_its_lower_arrow_and_both_arrows_go_while_the_content_fits()
    {
        var bar = Ui.ScrollBar(100f).Get(out ScrollBar scroll);
        // The arrows are only wired here, not shown, because they have to join the same parent as
        // the bar.
        var (up, down) = (Arrow(scroll, new UISimpleScrollBarButton()), Arrow(scroll, new UISimpleScrollBarButton()));
        var resize = new UIScrollbarResizeComponent
        {
            Scrollbar = scroll,
            ScrollbarUpButton = up,
            ScrollbarDownButton = down,
        };
        Show(new SceneObject("Bar", bar, up.SceneObject, down.SceneObject).With(resize));
        resize.Height = 240f;
        // The lower arrow sits 11 units past the end of the track: 240 + 11 = 251, downward and so
        // negative.
        Assert.Equal((240f, -251f), (scroll.Background.Size.Y, down.Transform.LocalPosition.Y));

        scroll.BarSize = 1f;
        Step();
        // Here the arrows' own objects are switched off, not just a child of theirs, and they have
        // to come back when the bar shrinks to 0.4.
        Assert.Equal((false, false), (up.SceneObject.ActiveSelf, down.SceneObject.ActiveSelf));
        scroll.BarSize = 0.4f;
        Step();
        Assert.Equal((true, true), (up.SceneObject.ActiveSelf, down.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_wheel_mask_covers_its_panel_s_window_and_hands_it_the_wheel()
    {
        // Twenty rows of 40 make 800 units in a window of 120, so the panel has room to move.
        var rows = Ui.Column(0f, [.. Enumerable.Range(0, 20).Select(i => Ui.Sprite(Sprites.Button, 100f, 40f).Named($"Row {i}"))]);
        var view = Ui.ScrollView("Rows", 120f, rows);
        var panel = view.GetComponentInChildren<ScrollPanel>(includeInactive: true)!;
        var mask = new SceneObject("Wheel").With(new BoxCollider(), new UIMouseScrollMask { DraggablePanel = panel });
        Show(view, mask);
        // The collider started without a size; showing the mask is what fits it to the panel's
        // clip window.
        var size = mask.GetComponent<BoxCollider>()!.Size;
        Assert.Equal(panel.Panel.ClipSize, new Vector2(size.X, size.Y));

        // A negative wheel moves the panel forward, and the wait gives the movement time to show.
        mask.SendMessage(WidgetMessages.Scroll, -1f);
        StepSeconds(0.5f);
        Assert.True(panel.Position > 0f, $"the panel stayed at {panel.Position}");

        // A mask with no panel has nothing to pass the wheel to: it removes itself but leaves the
        // collider on the object.
        var loose = new SceneObject("Loose").With(new BoxCollider(), new UIMouseScrollMask()).Spawn();
        Step();
        Assert.Null(loose.GetComponent<UIMouseScrollMask>());
        Assert.NotNull(loose.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Every_renderer_below_a_sandwich_shares_its_one_material()
    {
        var material = new Material(Shader.Tinted) { Name = "Backdrop" };
        // The front layer is inactive on purpose, as hidden renderers have to get the material
        // too.
        var layers = new SceneObject("Back", new SceneObject("Front").With<MeshRenderer>().Inactive()).With<MeshRenderer>();
        Show(new SceneObject("Sandwich", layers).With(new ScrollSandwichController { BackgroundTexture = material }));
        Assert.All(
            layers.GetComponentsInChildren<MeshRenderer>(includeInactive: true),
            renderer => Assert.Same(material, renderer.SharedMaterial)
        );
    }

    [Fact]
    public void A_list_s_edge_shade_shows_at_once_while_there_is_more_and_fades_out_at_its_end()
    {
        var (view, list) = Rows(30);
        var shade = Ui.Sprite(Sprites.Pill, 100f, 20f).Get(out SpriteWidget sprite);
        Show(
            view,
            shade.With(
                new UIListScrollFadeEffectBehaviour
                {
                    List = list,
                    DisabledValue = 1f,
                    Sprite = sprite,
                }
            )
        );
        Step();
        // At the top of 30 rows there is more below, so the shade is fully opaque from the first
        // step rather than fading in.
        Assert.Equal(1f, sprite.Alpha);

        list.Position = 1f;
        // After 0.1 s the fade is caught part way, and by 0.6 s in all it has to be over.
        StepSeconds(0.1f);
        Assert.InRange(sprite.Alpha, 0.05f, 0.95f);
        StepSeconds(0.5f);
        Assert.Equal(0f, sprite.Alpha, 2);
    }

    [Fact]
    public void The_wheel_over_a_row_s_control_moves_its_list_only_while_the_rows_overflow()
    {
        var (view, list) = Rows(30);
        Show(view);
        Step();
        // Cells exist only once the list has been shown and stepped. The control is added to a
        // live cell, and a further step lets it start before the wheel arrives.
        var control = list.VisibleCells.First().SceneObject.With(new UIListScrollControl());
        Step();
        control.SendMessage(WidgetMessages.Scroll, -1f);
        StepSeconds(0.5f);
        Assert.True(list.Position > 0f, $"the list stayed at {list.Position}");

        // Two rows of 30 take 60 of the window's 120, so the same wheel must leave this list at 0.
        var (few, fitting) = Rows(2);
        Show(few);
        Step();
        var idle = fitting.VisibleCells.First().SceneObject.With(new UIListScrollControl());
        Step();
        idle.SendMessage(WidgetMessages.Scroll, -1f);
        StepSeconds(0.5f);
        Assert.Equal(0f, fitting.Position);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(2, false)]
    public void A_scalable_bar_shows_only_while_its_panel_can_move_and_stretches_to_the_panel_s_height(int rows, bool shown)
    {
        var content = Ui.Column(0f, [.. Enumerable.Range(0, rows).Select(i => Ui.Sprite(Sprites.Button, 100f, 40f).Named($"Row {i}"))]);
        var view = Ui.ScrollView("Rows", 120f, content);
        var panel = view.GetComponentInChildren<ScrollPanel>(includeInactive: true)!;
        var bar = Ui.ScrollBar(50f).Get(out ScrollBar scroll);
        var scalable = new UIScallableScrollBar
        {
            ScrollBackground = scroll.Background,
            DragPanel = panel,
            Panel = panel.Panel,
        };
        Show(view, bar.With(scalable));
        // Shown again once the panel has measured its content, as when its page opens.
        bar.SetActive(false);
        bar.SetActive(true);
        // The bar is hidden by disabling its widgets. Twenty rows overflow the window, while two
        // rows take only 80 of 120.
        Assert.All(bar.GetComponentsInChildren<Widget>(), widget => Assert.Equal(shown, widget.Enabled));
        // A bar that is not needed keeps its own height of 50 and is not stretched.
        Assert.Equal(shown ? 120f : 50f, scroll.Background.Size.Y);
    }

    /// <summary>
    /// The same source is put on the view and given to the list directly, so the list has its rows
    /// before the view is shown.
    /// </summary>
    private static (SceneObject View, ListView List) Rows(int count)
    {
        var source = new TestListDataSource { NumberOfItems = count };
        var view = Ui.List("Rows", 120f, Ui.ListRow(100f, 30f)).With(source);
        var list = view.GetComponentInChildren<ListView>(includeInactive: true)!;
        list.DataSource = source;
        return (view, list);
    }

    /// <summary>
    /// Makes a bar for the arrow and shows both, for tests that need nothing else in the scene.
    /// </summary>
    private (ScrollBar Bar, T Arrow) Arrow<T>(T arrow)
        where T : HeldScrollBarButton
    {
        var bar = Ui.ScrollBar(200f).Get(out ScrollBar scroll);
        var button = Arrow(scroll, arrow);
        Show(bar, button.SceneObject);
        return (scroll, button);
    }

    /// <summary>
    /// Sets the bar and the button before the arrow joins an object, and leaves showing it to the
    /// caller. The button becomes the arrow's first child, which the visibility checks rely on.
    /// </summary>
    private static T Arrow<T>(ScrollBar bar, T arrow)
        where T : HeldScrollBarButton
    {
        var button = Ui.IconButton(Icons.Plus);
        arrow.ScrollBar = bar;
        arrow.Button = button.GetComponentInChildren<ImageButton>(includeInactive: true)!;
        new SceneObject("Arrow", button).With(arrow);
        return arrow;
    }

    [Fact]
    public void A_held_arrow_scrolls_to_its_end_and_is_then_disabled()
    {
        Show(
            Ui.ScrollBar(100f).Get(out ScrollBar bar),
            Ui.IconButton(Icons.Down)
                .Get(out ImageButton arrow)
                .With(
                    new UISimpleScrollBarButton
                    {
                        ScrollBar = bar,
                        Button = arrow,
                        ScrollFactor = 2f,
                    }
                )
        );

        // Here the component sits on the button's own object, so the press goes straight to it.
        arrow.SceneObject.SendMessage(WidgetMessages.Press, true);
        StepSeconds(0.25f);
        Assert.InRange(bar.Value, 0.45f, 0.55f);

        // In 0.75 s the factor of 2 would reach 1.5, but the value stops at exactly 1, where the
        // button is disabled.
        StepSeconds(0.5f);
        Assert.Equal((1f, false), (bar.Value, arrow.IsEnabled));
    }
}
