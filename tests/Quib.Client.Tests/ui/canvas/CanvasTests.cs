using fhw.core.ui.canvas;
using fhw.core.ui.canvas.button;
using fhw.core.ui.canvas.collections;
using fhw.core.ui.canvas.inputfield;
using fhw.core.ui.canvas.tooltips;
using Quib.Engine.Fonts;

namespace Quib.Client.Tests.ui;

public class CanvasTests : CanvasFixture
{
    [Fact]
    public void Only_a_left_click_on_the_visible_part_of_an_unlocked_button_counts()
    {
        var clicks = 0;
        var button = Box(0f, 0f, 200f).With(new CanvasImage(), new CanvasButton { Clicked = { () => clicks++ } });
        var group = new CanvasGroup();
        new SceneObject("Group", Box(0f, 0f, 100f).With(new RectMask()).Holding(button))
            .With(new RectTransform(), group)
            .OnLayer(5)
            .Spawn(sheet);

        Click(0f, 0f);
        Click(0f, 0f, MouseButton.Right);
        Click(75f, 0f);
        group.Interactable = false;
        Click(0f, 0f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_button_scrolls_its_view_with_momentum_and_is_no_click()
    {
        var clicked = false;
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Content").With(content, new CanvasImage(), new CanvasButton { Clicked = { () => clicked = true } }))
            .With(new ScrollView { Content = content })
            .OnLayer(5)
            .Spawn(sheet);

        Post(At(0f, -50f), new MouseButtonChanged(MouseButton.Left, true), At(0f, 0f), At(0f, 50f));
        Assert.Equal(100f, content.AnchoredPosition.Y, 0.01f);
        Post(new MouseButtonChanged(MouseButton.Left, false));
        StepSeconds(2f);

        Assert.Equal(400f, content.AnchoredPosition.Y, 0.01f);
        Assert.False(clicked);
    }

    [Fact]
    public void Selecting_an_element_of_an_item_below_the_view_glides_the_content_until_the_item_shows()
    {
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        var item = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 100f));
        item.AnchoredPosition = new(0f, -450f);
        var auto = new AutoScrollOnSelect { limitToInputModuleType = "" };
        Box(0f, 0f, 200f)
            .Holding(
                new SceneObject(
                    "Content",
                    new SceneObject("Item", new SceneObject("Label").With(RectTransform.Stretched(), auto)).With(item)
                ).With(content)
            )
            .With(new ScrollView { Content = content })
            .OnLayer(5)
            .Spawn(sheet);
        Step();

        auto.OnSelect(new EventRecord(EventSystem.Current!));
        StepSeconds(0.1f);
        var halfway = content.AnchoredPosition.Y;
        StepSeconds(0.2f);

        // The item's lower edge, 550 below the content's top, meets the view's lower edge, 200 below its top.
        Assert.Equal(350f, content.AnchoredPosition.Y, 0.5f);
        Assert.InRange(halfway, 1f, 349f);
    }

    [Theory]
    [InlineData(true, 100f, 1f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, -50f, 0f)]
    [InlineData(false, 100f, 1f)]
    [InlineData(false, 400f, 0f)]
    public void A_scroll_fade_shows_only_while_the_content_reaches_past_its_edge(bool top, float scrolled, float alpha)
    {
        // The content is 600 tall in a view 200 tall: scrolled up by 400, its lower edge meets the view's.
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        content.AnchoredPosition = new(0f, scrolled);
        var hint = new CanvasGroup();
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Content").With(content), new SceneObject("Hint").With(new RectTransform(), hint))
            .With(
                new ScrollView { Content = content },
                new FadeWithScroll
                {
                    toFade = hint,
                    enabledWhenGreater = top,
                    fadeOverDistance = 0f,
                }
            )
            .OnLayer(5)
            .Spawn(sheet);
        Step();

        Assert.Equal(alpha, hint.Alpha, 0.001f);
    }

    [Fact]
    public void Toggles_that_register_with_the_group_above_them_let_only_one_be_on()
    {
        var (first, second) = (new CanvasToggle { IsOn = true }, new CanvasToggle());
        Box(0f, 0f, 200f)
            .With(new ToggleGroup())
            .Holding(
                Box(-50f, 0f, 40f).With(first, new RegisterToggleWithGroup()),
                Box(50f, 0f, 40f).With(second, new RegisterToggleWithGroup())
            )
            .OnLayer(5)
            .Spawn(sheet);
        Step();

        second.IsOn = true;
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
        // The group keeps one on.
        second.IsOn = false;
        Assert.True(second.IsOn);
    }

    [Fact]
    public void A_toggle_animator_mirrors_the_toggle_in_its_flag_also_when_it_is_enabled_again()
    {
        var toggle = new CanvasToggle();
        var animator = new Animator(new AnimatorController().Parameter("isOn", ParameterKind.Bool).State("Rest"));
        var mirror = new ToggleAnimator();
        Box(0f, 0f, 40f).With(toggle, animator, mirror).OnLayer(5).Spawn(sheet);
        Assert.False(animator.GetBool("isOn"));

        toggle.IsOn = true;
        Assert.True(animator.GetBool("isOn"));

        mirror.Enabled = false;
        toggle.IsOn = false;
        animator.SetBool("isOn", true);
        mirror.Enabled = true;
        Assert.False(animator.GetBool("isOn"));
    }

    [Fact]
    public void A_synced_toggle_keeps_its_object_active_exactly_while_it_is_on()
    {
        var toggle = new CanvasToggle();
        var shown = Box(0f, 0f, 40f).With(toggle, new ToggleSync()).OnLayer(5).Spawn(sheet);
        Assert.False(shown.ActiveSelf);

        toggle.IsOn = true;
        Assert.True(shown.ActiveSelf);
        toggle.IsOn = false;
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_skin_s_label_shows_the_localized_caption_of_the_button_above_and_follows_later_changes()
    {
        AddTexts(("deck.save", "Save deck"));
        var caption = new ButtonSkinTextLocalizer { localeKey = "deck.save" };
        var label = new CanvasText { Typeface = Face() };
        Box(0f, 0f, 200f)
            .With(caption)
            .Holding(Box(0f, 0f, 200f).Named("Skin").With(label, new ButtonTextExposer { label = label }))
            .OnLayer(5)
            .Spawn(sheet);
        Step();
        Assert.Equal("Save deck", label.Text);

        caption.Text = "Saved";
        Assert.Equal("Saved", label.Text);
        caption.Text = null;
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_caption_given_before_the_skin_exists_is_shown_once_the_skin_starts()
    {
        var caption = new ButtonSkinText { Text = "Trade" };
        var button = Box(0f, 0f, 200f).With(caption).OnLayer(5).Spawn(sheet);
        Step();
        var label = new CanvasText { Typeface = Face() };
        Box(0f, 0f, 200f).Named("Skin").With(label, new ButtonTextExposer { label = label }).Spawn(button.Transform);
        Step();
        Assert.Equal("Trade", label.Text);
    }

    [Fact]
    public void An_animated_skin_fires_the_trigger_of_its_button_s_state_and_catches_up_when_shown_again()
    {
        var controller = new AnimatorController().State("Rest");
        foreach (var trigger in new[] { "Normal", "Highlighted", "Pressed", "Disabled" })
            controller.Parameter(trigger, ParameterKind.Trigger);
        var animator = new Animator(controller) { KeepsStateWhenInactive = true };
        var skinned = new SkinnedButton();
        var skin = new SceneObject("Skin").With(new RectTransform(), animator, new AnimatedButtonSkin());
        Box(0f, 0f, 200f).With(new CanvasImage(), new CanvasButton(), skinned).Holding(skin).OnLayer(5).Spawn(sheet);
        Step();
        string[] Fired() =>
            [.. controller.Parameters.Where(parameter => animator.GetBool(parameter.Name)).Select(parameter => parameter.Name)];
        Assert.Equal(["Normal"], Fired());

        Post(At(0f, 0f));
        Assert.Equal(["Highlighted"], Fired());
        Post(new MouseButtonChanged(MouseButton.Right, true));
        Assert.Equal(["Highlighted"], Fired());
        Post(new MouseButtonChanged(MouseButton.Right, false), new MouseButtonChanged(MouseButton.Left, true));
        Assert.Equal(["Pressed"], Fired());

        skin.SetActive(false);
        skinned.Interactable = false;
        Assert.Equal(["Pressed"], Fired());
        skin.SetActive(true);
        Assert.Equal(["Disabled"], Fired());
    }

    [Fact]
    public void An_animated_skin_without_a_button_says_so_and_switches_off()
    {
        var skin = new AnimatedButtonSkin();
        new SceneObject("Skin").With(new Animator(), skin).Spawn();
        Step();
        Assert.Contains("skin of no button", Assert.Single(TakeErrors()).Message, StringComparison.Ordinal);
        Assert.False(skin.Enabled);
    }

    [Fact]
    public void A_text_list_shows_each_text_in_a_kept_copy_and_hides_the_copies_it_no_longer_needs()
    {
        var template = Box(0f, 0f, 40f).Holding(new SceneObject("Label").With(new RectTransform(), new CanvasText { Typeface = Face() }));
        var list = new TextItemList { itemTemplate = template };
        var column = new SceneObject("Column", template).With(new RectTransform(), list).OnLayer(5).Spawn(sheet);
        Step();
        Assert.False(template.ActiveSelf);

        list.SetItems(["Ember", "Tide", "Moss"]);
        var copies = column.Children.Skip(1).ToArray();
        list.SetItems(["Ash"]);

        Assert.Equal(copies, column.Children.Skip(1));
        Assert.Equal([true, false, false], copies.Select(copy => copy.ActiveSelf));
        Assert.Equal("Ash", copies[0].GetComponentInChildren<CanvasText>()!.Text);
        list.Select();
        Assert.Same(copies[0], EventSystem.Current!.Selected);
    }

    [Fact]
    public void A_colourer_has_the_skin_made_and_gives_its_caption_its_colour()
    {
        var skin = new SceneObject("Skin").With(new RectTransform(), new CanvasText { Typeface = Face() });
        skin.With(new ButtonTextExposer { label = skin.RequireComponent<CanvasText>() });
        var instantiator = new TriggeredInstantiator { Template = skin };
        Box(0f, 0f, 200f).With(instantiator, new SkinnedButtonTextColorer { textColor = Color.Red }).OnLayer(5).Spawn(sheet);
        Step();

        Assert.Equal(Color.Red, instantiator.LiveInstance!.RequireComponent<ButtonTextExposer>().TextColor);
    }

    [Fact]
    public void Rows_with_an_alternating_texture_take_the_first_on_odd_places_and_the_second_on_even_ones()
    {
        var (odd, even) = (new Sprite(new Texture(2, 2)), new Sprite(new Texture(2, 2)));
        var images = Enumerable.Range(0, 3).Select(_ => new CanvasImage()).ToList();
        var rows = Box(0f, 0f, 200f)
            .Holding(
                images.Select(image =>
                    Box(0f, 0f, 20f)
                        .With(
                            image,
                            new AlternatingTexture
                            {
                                image = image,
                                textureOne = odd,
                                textureTwo = even,
                            }
                        )
                )
            )
            .OnLayer(5)
            .Spawn(sheet);
        Step();
        Assert.Equal([even, odd, even], images.Select(image => image.Sprite));

        // A row that goes away moves the others up, and they change places.
        rows.Children[0].Destroy();
        Step(2);
        Assert.Equal([even, odd], images.Skip(1).Select(image => image.Sprite));
    }

    [Fact]
    public void A_blocking_command_withholds_the_selection_and_gives_it_back_even_when_it_fails()
    {
        var button = Box(0f, 0f, 50f).With(new CanvasButton()).Spawn(sheet);
        var system = EventSystem.Current!;
        system.Select(button);
        system
            .GetComponent<InputContextManager>()!
            .AddContext(new InputContext([button.RequireComponent<Selectable>()], null, null, false, false, 0));
        var command = Failing().WithBlockingInputContext();

        command.MoveNext();
        Assert.Null(system.Selected);
        Assert.False(system.SelectIfAllowed(button));
        Assert.Throws<IOException>(() => command.MoveNext());
        Assert.Same(button, system.Selected);

        static IEnumerator Failing()
        {
            yield return null;
            throw new IOException();
        }
    }

    [Theory]
    [InlineData(0f, 0f, 60f, -50f)]
    [InlineData(560f, 0f, 400f, -50f)]
    [InlineData(0f, 350f, 60f, 260f)]
    public void A_tooltip_stands_beside_its_source_and_inside_the_area(float x, float y, float left, float bottom)
    {
        var source = Box(x, y, 100f)
            .With<RectTransformBounds>()
            .With<fhw.core.ui.canvas.tooltips.StringTooltipSource>()
            .OnLayer(5)
            .Spawn(sheet);
        var tooltip = (RectTransform)Box(0f, 0f, 100f).Spawn(sheet).Transform;

        new TooltipPositioner(sheet.GetComponentForced<RectTransformBounds>()) { Padding = 10 }.Position(
            source.GetComponent<fhw.core.ui.canvas.tooltips.ITooltipSource>(),
            tooltip
        );

        Assert.InRange(Vector2.Distance(new Vector2(left, bottom), tooltip.RectIn(sheet).Min), 0f, 0.01f);
    }

    [Fact]
    public void A_source_s_anchor_override_puts_its_tooltip_on_the_side_it_names_though_the_preferred_one_has_room()
    {
        var source = Box(0f, 0f, 100f)
            .With<RectTransformBounds>()
            .With<fhw.core.ui.canvas.tooltips.StringTooltipSource>()
            .With(new TooltipAnchorOverride { Anchor = fhw.core.layout.screen.RectAlignmentAnchor.Anchor.LeftCenter })
            .OnLayer(5)
            .Spawn(sheet);
        var tooltip = (RectTransform)Box(0f, 0f, 100f).Spawn(sheet).Transform;

        new TooltipPositioner(sheet.GetComponentForced<RectTransformBounds>()) { Padding = 10 }.Position(
            source.GetComponent<fhw.core.ui.canvas.tooltips.ITooltipSource>(),
            tooltip
        );

        Assert.InRange(Vector2.Distance(new Vector2(-160f, -50f), tooltip.RectIn(sheet).Min), 0f, 0.01f);
    }

    [Theory]
    [InlineData("Pay <img = coin /> 5", "Pay \u2001 5", 1)]
    [InlineData("<img><img=a", "<img><img=a", 0)]
    [InlineData("<color=FF0000><img=x></color><img=y>", "\u2001\u2001", 2)]
    public void Image_tags_become_icons(string text, string shown, int icons)
    {
        var label = new TextWithIcons { Typeface = Face(), Text = text };
        Box(0f, 0f, 300f).With(label).Spawn(sheet);
        Step();

        Assert.Equal(shown, string.Concat(label.Layout.Glyphs.ToArray().Select(glyph => (char)glyph.CodePoint)));
        Assert.Equal(icons, label.Transform.ChildCount);
    }

    [Fact]
    public void An_icon_late_in_a_text_sits_on_its_own_placeholder_after_spaces_and_tags()
    {
        var label = new TextWithIcons
        {
            Typeface = Face(),
            Text = "<img=a>  Pay <color=#FF0000>now</color>,   in full: <b>the</b> toll <img=b>",
        };
        Box(0f, 0f, 900f).With(label).Spawn(sheet);
        Step();

        var placeholders = label.Layout.Glyphs.ToArray().Where(glyph => glyph.CodePoint == 0x2001).Select(glyph => glyph.X).ToArray();
        var icons = label.SceneObject.Children.Select(icon => icon.Transform.LocalPosition.X).ToArray();
        Assert.Equal(2, placeholders.Length);
        Assert.Equal(placeholders[1] - placeholders[0], icons[1] - icons[0], 0.01f);
    }

    [Fact]
    public void A_column_keeps_room_before_its_first_child_and_after_its_last()
    {
        var column = new StackLayout
        {
            Vertical = true,
            Spacing = 5f,
            Leading = 30f,
            Trailing = 20f,
        };
        var (first, second) = (Box(0f, 0f, 10f), Box(0f, 0f, 10f));
        var fitted = new SceneObject("Column", first, second)
            .With(RectTransform.Pinned(new Vector2(0.5f, 1f), Vector2.One * 10f), column, new ContentFitter())
            .Spawn(sheet)
            .RequireComponent<RectTransform>();
        Step();

        Assert.Equal(75f, fitted.Size.Y);
        Assert.Equal(-35f, first.RequireComponent<RectTransform>().AnchoredPosition.Y);
        Assert.Equal(-50f, second.RequireComponent<RectTransform>().AnchoredPosition.Y);
    }

    [Fact]
    public void Paging_ends_on_a_short_last_page()
    {
        var area = new PageableArea { instantiator = new PageView() };
        Box(0f, 0f, 10f).With(area, area.instantiator).Spawn(sheet);
        area.Model = new VersionedList<DataComposition>(Enumerable.Range(0, 20).Select(_ => new DataComposition()));

        for (var i = 0; i < 3; i++)
        {
            area.Event_IncrementDisplay();
            Step(3);
        }

        Assert.Equal(4, ((PageView)area.instantiator).Shown);
        Assert.False(area.CanIncrementDisplay);
    }

    [Fact]
    public void A_four_state_toggle_shows_one_look_and_does_not_flip_while_disabled()
    {
        SceneObject plain = new("Plain"),
            held = new("Held"),
            chosen = new("Chosen");
        var toggle = new FourStateToggleButton();
        var root = new SceneObject("Toggle", plain, held, chosen)
            .With(
                toggle,
                new ToggleAsEightObjects
                {
                    upUnselected = plain,
                    downSelected = held,
                    upSelected = chosen,
                }
            )
            .Spawn();

        toggle.Click();
        toggle.SetButtonEnabled(false);
        toggle.Click();
        toggle.SetButtonEnabled(true);
        toggle.SetIsDown(true);
        Step();

        Assert.Equal([chosen], root.Children.Where(look => look.ActiveSelf));
    }

    [Theory]
    [InlineData(-60f, 0f, true)]
    [InlineData(0f, 60f, false)]
    public void A_drag_across_a_nested_list_scrolls_the_pager_around_it(float dx, float dy, bool pagerMoves)
    {
        var list = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        var pages = RectTransform.Pinned(new Vector2(0f, 0.5f), new Vector2(600f, 200f));
        // The pager's first page, in view.
        var inner = Box(-200f, 0f, 200f)
            .Holding(new SceneObject("List").With(list, new CanvasImage()))
            .With(new ScrollView { Content = list }, new NestedScrollRect());
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Pages", inner).With(pages))
            .With(
                new ScrollView
                {
                    Content = pages,
                    Horizontal = true,
                    Vertical = false,
                }
            )
            .OnLayer(5)
            .Spawn(sheet);
        var (pagerStart, listStart) = (pages.AnchoredPosition.X, list.AnchoredPosition.Y);

        Post(
            At(0f, 0f),
            new MouseButtonChanged(MouseButton.Left, true),
            At(dx / 2f, dy / 2f),
            At(dx, dy),
            new MouseButtonChanged(MouseButton.Left, false)
        );
        // At least the dragged distance, and a little more as it glides on.
        var (pagerMoved, listMoved) = (MathF.Abs(pages.AnchoredPosition.X - pagerStart), MathF.Abs(list.AnchoredPosition.Y - listStart));
        Assert.Equal(pagerMoves, pagerMoved >= 60f);
        Assert.Equal(!pagerMoves, listMoved >= 60f);
        Assert.Equal(0f, pagerMoves ? listMoved : pagerMoved);
        Assert.True(inner.GetComponent<ScrollView>()!.Enabled);
    }

    [Fact]
    public void Pips_show_the_current_page_among_the_others()
    {
        var content = RectTransform.Pinned(new Vector2(0f, 0.5f), new Vector2(800f, 200f));
        var pager = new PagedScrollView { Content = content };
        Box(0f, 0f, 200f).Holding(new SceneObject("Pages").With(content)).With(pager).OnLayer(5).Spawn(sheet);
        var (active, inactive) = (
            new ChildTemplateInstantiator { ChildTemplate = new SceneObject("On").AsTemplate().Transform },
            new ChildTemplateInstantiator { ChildTemplate = new SceneObject("Off").AsTemplate().Transform }
        );
        var pips = Box(0f, -150f, 10f)
            .With(
                active,
                inactive,
                new ScrollSnapPaginationPips
                {
                    scrollSnap = pager,
                    activePipInstantiator = active,
                    inactivePipInstantiator = inactive,
                }
            )
            .Spawn(sheet);
        Step();
        pager.Page = 2;
        Step();
        Assert.Equal(["Off", "Off", "On", "Off"], pips.Children.Where(pip => pip.Exists).Select(pip => pip.Name));
    }

    [Fact]
    public void A_view_at_its_end_stays_in_range_when_its_content_grows()
    {
        var content = RectTransform.Pinned(new Vector2(0.5f, 1f), new Vector2(200f, 600f));
        var view = new ScrollView { Content = content };
        Box(0f, 0f, 200f)
            .Holding(new SceneObject("Content").With(content))
            .With(view, new ScrollAdjusterForDynamicContent())
            .OnLayer(5)
            .Spawn(sheet);
        Step();
        view.Position = new(0f, 0f);
        Step();
        content.SizeDelta = new(200f, 300f);
        Step(2);
        Assert.InRange(view.Position.Y, 0f, 1f);
    }

    [Fact]
    public void A_control_that_refuses_pointer_selection_lets_go_after_a_click_or_when_the_pointer_leaves()
    {
        SceneObject keeps = Box(-150f, 0f, 100f).With(new CanvasImage(), new CanvasButton()),
            refuses = Box(150f, 0f, 100f).With(new CanvasImage(), new CanvasButton(), new DisablePointerSelection());
        new SceneObject("Row", keeps, refuses).With(RectTransform.Stretched()).OnLayer(5).Spawn(sheet);
        var system = EventSystem.Current!;

        Click(-150f, 0f);
        Assert.Same(keeps, system.Selected);
        Click(150f, 0f);
        Assert.Null(system.Selected);

        system.Select(refuses);
        Post(At(150f, 0f), At(0f, 0f));
        Assert.Null(system.Selected);
        system.Select(keeps);
        Post(At(-150f, 0f), At(0f, 0f));
        Assert.Same(keeps, system.Selected);
    }

    private sealed class PageView : VersionedViewOfDataCompositions
    {
        public int Shown { get; private set; }

        protected override void dirtyUpdate() => Shown = Model.Count;
    }
}
