/*
 * Spawns controls on the fixture's sheet and checks them through simulated clicks, direct calls
 * and the positions that layout gives them. Coordinates are the sheet's, with its centre at 0, 0,
 * and Box takes a centre and a side length, so expected numbers can be worked out from the boxes.
 * Selection is read from EventSystem.Current, which the list, command and pointer tests share as
 * the place where their effect shows. The tooltip tests go through TooltipCornerBeside, which
 * makes a tooltip, has it placed and returns its corner.
 */
using fhw.core.ui.canvas;
using fhw.core.ui.canvas.tooltips;

namespace Quib.Client.Tests.ui;

/// <summary>
/// Canvas controls: the clicks a button counts, text lists, alternating rows, blocking commands, tooltips, icons in text, columns and
/// selection.
/// </summary>
public class CanvasTests : CanvasFixture
{
    [Fact]
    public void Only_a_left_click_on_the_visible_part_of_an_unlocked_button_counts()
    {
        var clicks = 0;
        var button = Box(0f, 0f, 200f).With(new CanvasImage(), new CanvasButton { Clicked = { () => clicks++ } });
        var group = new CanvasGroup();
        // The button reaches from -100 to 100, but the mask around it shows only -50 to 50.
        new SceneObject("Group", Box(0f, 0f, 100f).With(new RectMask()).Holding(button))
            .With(new RectTransform(), group)
            .OnLayer(5)
            .Spawn(sheet);

        // Of the four clicks only the first counts: the second uses the right button, the third at
        // 75 hits the button's masked part, and the last comes after the group has locked its
        // controls.
        Click(0f, 0f);
        Click(0f, 0f, MouseButton.Right);
        Click(75f, 0f);
        group.Interactable = false;
        Click(0f, 0f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_text_list_shows_each_text_in_a_kept_copy_and_hides_the_copies_it_no_longer_needs()
    {
        var template = Box(0f, 0f, 40f).Holding(new SceneObject("Label").With(new RectTransform(), new CanvasText { Typeface = Face() }));
        var list = new TextItemList { itemTemplate = template };
        var column = new SceneObject("Column", template).With(new RectTransform(), list).OnLayer(5).Spawn(sheet);
        Step();
        // The template is a child of the column itself, so it has to be hidden or it would show as
        // an extra row.
        Assert.False(template.ActiveSelf);

        list.SetItems(["Ember", "Tide", "Moss"]);
        // The template stays the first child, so the copies start at index 1. The array keeps the
        // three copies as they are now, to compare with the children after the list has shrunk.
        var copies = column.Children.Skip(1).ToArray();
        list.SetItems(["Ash"]);

        // Going from three texts to one neither destroys nor replaces a copy; the two left over
        // are only made inactive.
        Assert.Equal(copies, column.Children.Skip(1));
        Assert.Equal([true, false, false], copies.Select(copy => copy.ActiveSelf));
        Assert.Equal("Ash", copies[0].GetComponentInChildren<CanvasText>()!.Text);
        list.Select();
        Assert.Same(copies[0], EventSystem.Current!.Selected);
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
        // Places count from zero, so the first row is an even one and takes textureTwo.
        Assert.Equal([even, odd, even], images.Select(image => image.Sprite));

        // A row that goes away moves the others up, and they change places.
        rows.Children[0].Destroy();
        // Once the first row is gone, the second moves from place 1 to 0 and the third from 2 to
        // 1, so both must swap their sprites.
        Step(2);
        Assert.Equal([even, odd], images.Skip(1).Select(image => image.Sprite));
    }

    [Fact]
    public void A_blocking_command_withholds_the_selection_and_gives_it_back_even_when_it_fails()
    {
        var button = Box(0f, 0f, 50f).With(new CanvasButton()).Spawn(sheet);
        var system = EventSystem.Current!;
        system.Select(button);
        // The context lists the button as a selectable, so the refusal further down comes from the
        // running command and not from a missing entry.
        system
            .GetComponent<InputContextManager>()!
            .AddContext(new InputContext([button.RequireComponent<Selectable>()], null, null, false, false, 0));
        var command = Failing().WithBlockingInputContext();

        // Runs the command up to its first yield. An iterator does nothing before its first
        // MoveNext, so the selection is withheld only from here on.
        command.MoveNext();
        Assert.Null(system.Selected);
        Assert.False(system.SelectIfAllowed(button));
        // The exception must reach the caller, and the selection must be restored on the way out
        // although the command never completes.
        Assert.Throws<IOException>(() => command.MoveNext());
        Assert.Same(button, system.Selected);

        static IEnumerator Failing()
        {
            yield return null;
            throw new IOException();
        }
    }

    /// <summary>
    /// The source reaches 50 to each side and 10 units stay free. At the origin the tooltip starts
    /// at 50 + 10 = 60. At x 560 the right side would need room up to 720, so it goes left: 510 -
    /// 10 - 100 = 400. At y 350 it would reach from 300 to 400, so it is lowered by 40 to end at
    /// 360.
    /// </summary>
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

        Assert.InRange(Vector2.Distance(new Vector2(left, bottom), TooltipCornerBeside(source)), 0f, 0.01f);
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

        // On the left side the corner is at -50 - 10 - 100 = -160. Without the override the same
        // source gets its tooltip on the right, at 60.
        Assert.InRange(Vector2.Distance(new Vector2(-160f, -50f), TooltipCornerBeside(source)), 0f, 0.01f);
    }

    /// <summary>
    /// Each complete tag becomes one U+2001 placeholder and one child object. A tag without a name
    /// or without its closing bracket stays as plain text, and colour tags leave no glyph.
    /// </summary>
    [Theory]
    [InlineData("Pay <img = coin /> 5", "Pay \u2001 5", 1)]
    [InlineData("<img><img=a", "<img><img=a", 0)]
    [InlineData("<color=FF0000><img=x></color><img=y>", "\u2001\u2001", 2)]
    public void Image_tags_become_icons(string text, string shown, int icons)
    {
        var label = new TextWithIcons { Typeface = Face(), Text = text };
        Box(0f, 0f, 300f).With(label).Spawn(sheet);
        Step();

        // Read from the laid-out glyphs, so it shows what is drawn and not the text that was
        // assigned.
        Assert.Equal(shown, string.Concat(label.Layout.Glyphs.ToArray().Select(glyph => (char)glyph.CodePoint)));
        Assert.Equal(icons, label.Transform.ChildCount);
    }

    [Fact]
    public void An_icon_late_in_a_text_sits_on_its_own_placeholder_after_spaces_and_tags()
    {
        // The runs of spaces and the other tags make an index into the raw text differ from an
        // index into the glyphs, which would put the second icon in the wrong place.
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
        // Glyphs and icons may be measured from different origins, so the distances between the
        // pairs are compared; a constant offset cancels out.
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

        // 30 before, two children of 10, 5 between them and 20 after make 75.
        Assert.Equal(75f, fitted.Size.Y);
        // Positions are those of the children's centres below the column's top: 30 + 5 = 35 for
        // the first, 30 + 10 + 5 + 5 = 50 for the second.
        Assert.Equal(-35f, first.RequireComponent<RectTransform>().AnchoredPosition.Y);
        Assert.Equal(-50f, second.RequireComponent<RectTransform>().AnchoredPosition.Y);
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

        // Selecting by code is not refused; the control lets go only when the pointer, moved onto
        // it, leaves for the gap at 0, 0. The ordinary button goes through the same moves and
        // stays selected.
        system.Select(refuses);
        Post(At(150f, 0f), At(0f, 0f));
        Assert.Null(system.Selected);
        system.Select(keeps);
        Post(At(-150f, 0f), At(0f, 0f));
        Assert.Same(keeps, system.Selected);
    }

    /// <summary>Where a tooltip of the source's is put, its lower left corner on the sheet, with ten pixels of room kept.</summary>
    private Vector2 TooltipCornerBeside(SceneObject source)
    {
        // The tooltip starts at the centre of the sheet, so its final place comes from the
        // positioner alone. Each call spawns a new one.
        var tooltip = (RectTransform)Box(0f, 0f, 100f).Spawn(sheet).Transform;
        new TooltipPositioner(sheet.GetComponentForced<RectTransformBounds>()) { Padding = 10 }.Position(
            source.GetComponent<fhw.core.ui.canvas.tooltips.ITooltipSource>(),
            tooltip
        );
        return tooltip.RectIn(sheet).Min;
    }
}
