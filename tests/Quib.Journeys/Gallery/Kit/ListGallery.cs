/*
 * Exercises lists and layout areas with numbered sample data: scrolling, paging and selecting in
 * one journey, placement in the second, and growth as items are added in the third. Open spawns
 * input and the dispatcher, then opens the page; data is handed to the lists afterwards, and the
 * assertions read back indices, sizes and the number of objects made. Lists, Layouts and Growing
 * compose the pages. Configured and Listed wrap a layout area in one of two sorts of list, and
 * Shelf frames the result. Fold and Row draw single items, while Rows feeds text to the scrolling
 * rows.
 */
using fhw.core.layout.wheel;
using static Quib.Journeys.Gallery.GalleryPage;

namespace Quib.Journeys.Gallery;

public class ListGallery
{
    /// <summary>
    /// The common tile size of several shelves, the slots and the spawned cards; a slot and the
    /// card put into it match because both use it.
    /// </summary>
    private static readonly Vector2 Card = new(56f, 76f);
    private static readonly Direction3 Rightwards = new(Direction.Positive, Direction.Fixed, Direction.Fixed);

    [Fact]
    public void Lists_scroll_page_and_select() =>
        Journey.Play(
            player =>
            {
                var page = Open(player, "Lists", Lists);
                var (pooled, carousel) = (page.GetComponentInChildren<ItemList>()!, page.GetComponentInChildren<Carousel>()!);
                var (paged, rows) = (page.GetComponentInChildren<PagedLayoutList>()!, page.GetComponentInChildren<Rows>()!);
                // Captions count from one while indices count from zero, so "Moss 2" is item 1;
                // the expectations below move between the two.
                pooled.SetData(Names("Moss", 500));
                carousel.SetData(Names("Fern", 12));
                // Nine tiles fit on a page of three by three, so fourteen entries make two pages
                // and the second starts at Reed 10.
                paged.Data = new VersionedList<object?>(Names("Reed", 14));
                rows.RenderData.SetItems(Names("Trail", 200));
                // The three handlers write to one list, so the check sees the order in which
                // events came as well as their kinds.
                List<string> heard = [];
                rows.ItemSelected += (_, row) => heard.Add($"select {row.EzListItemRenderer.RenderData}");
                rows.ItemRightClicked += (_, row) => heard.Add($"right {row.EzListItemRenderer.RenderData}");
                rows.ItemDoubleClicked += (_, row) => heard.Add($"double {row.EzListItemRenderer.RenderData}");

                player.Click("Moss 2");
                Assert.Equal(["Moss 2"], pooled.Selection.GetSelections());
                var scroller = pooled.GetComponentInParent<ScrollPanel>()!;
                player.Scroll("Moss 5", -3f);
                player.Wait(1f);
                // Counted after a short scroll and compared after a jump to the end, to show that
                // tiles are reused and not added.
                var renderers = pooled.Transform.ChildCount;
                scroller.Position = 1f;
                player.WaitUntilShown("Moss 500");
                // For 500 entries at most 24 tiles may exist, which is six rows of four.
                Assert.InRange(renderers, 1, 24);
                Assert.Equal(renderers, pooled.Transform.ChildCount);
                // The 500 entries fill 125 rows of four, so the last row runs from Moss 497 to
                // Moss 500.
                player.Click("Moss 497");

                player.Click("Trail 2");
                player.Click("Trail 3", MouseButton.Right);
                player.DoubleClick("Trail 4");
                // A right click reports no selection, and a double click reports one selection
                // before the double click itself.
                Assert.Equal(["select Trail 2", "right Trail 3", "select Trail 4", "double Trail 4"], heard);

                Assert.False(paged.OptionalPreviousButton!.ButtonEnabled);
                player.Click("Reed 2");
                Assert.Equal([1], paged.SelectedIndices);
                player.Click("Next");
                player.WaitUntilShown("Reed 14");
                Assert.False(paged.OptionalNextButton!.ButtonEnabled);
                // The choice of Reed 2 belongs to the entry and not to its place on the page, so
                // nothing on the second page may look selected.
                Assert.DoesNotContain(paged.Items, item => item.Selected);

                // Index 10 is the last but one of twelve, so a single step reaches the end.
                carousel.CenterOn(10);
                player.Wait(0.5f);
                var next = carousel.GetComponent<CarouselButtons>()!.rightImageButton!.SceneObject;
                player.Click(next);
                player.Wait(1f);
                // At the last index, 11, the arrow has nothing left to step to and is switched
                // off, and three tiles are in use for the twelve entries.
                Assert.Equal(
                    (11, false, 3),
                    (carousel.CenterIndex, next.ActiveSelf, carousel.GetComponentsInChildren<GalleryTile>().Count)
                );
                // Held down, the arrow goes on stepping after a pause, and stops where it is let go.
                carousel.CenterOn(1);
                player.Wait(0.5f);
                player.Hover(next);
                // The press is posted on its own, since a click would let go at once; Drop
                // releases the button further down.
                InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: true));
                player.Wait(0.75f);
                player.GalleryShot("lists-carousel-held");
                player.Drop();
                player.Wait(0.5f);
                // The index is read after the release and again half a second later; any
                // difference would mean that stepping had gone on.
                var stopped = carousel.CenterIndex;
                player.Wait(0.5f);
                Assert.Equal(stopped, carousel.CenterIndex);
                // Starting from 1, at least four steps must have been made while the button was
                // held. Staying at 10 or below shows that the release ended the run and not the
                // end of the list at 11.
                Assert.InRange(stopped, 5, 10);
                // A drag to the left of an item and a half brings the next one to the middle, once it has settled.
                carousel.CenterOn(5);
                player.Wait(1f);
                // At this size a unit of the screen's design is a pixel.
                player.DragBy("Fern 6", new Vector2(-1.4f * carousel.XDistanceBetweenItems, 0f));
                player.WaitUntil(() => carousel.CenterIndex == 6);
                carousel.CenterOn(5);
                // Selecting the entry that is already in the middle must leave the centre where it
                // is.
                carousel.SelectData(["Fern 6"]);
                player.Wait(1f);
                Assert.Equal(5, carousel.CenterIndex);
                player.GalleryShot("lists");
            },
            At(720)
        );

    [Fact]
    public void Layouts_place_their_items() =>
        Journey.Play(
            player =>
            {
                var page = Open(player, "Layouts", Layouts);
                // The pile gets nine cards so that it has to overlap: nine of 56 with eight gaps
                // of 8 come to 568, against a limit of 340. The other lists built by Configured
                // get four.
                foreach (var list in page.GetComponentsInChildren<ItemList>())
                    list.SetData(Names("", list.GetComponent<PileArea>() is null ? 4 : 9));
                // The wheel gets 22 entries, far more than its five places; the zooming area gets
                // a single one, and the remaining areas four.
                foreach (var list in page.GetComponentsInChildren<LayoutListRenderer>())
                    list.Data = new VersionedList<object?>(
                        Names(
                            "",
                            list is CarouselLayoutRenderer ? 22
                                : list.GetComponent<ZoomToFitLayoutArea>() is null ? 4
                                : 1
                        )
                    );
                // The text is started before the other steps and awaited at the end, so it has the
                // whole journey in which to reveal itself.
                page.GetComponentInChildren<FTPAnimatedText>()!.SetAnimatedText("A lantern sways between the ferns.");
                player.Wait(0.2f);

                var slots = page.GetComponentInChildren<FixedSlottedLayoutArea>()!.Layout;
                slots.AddItems([.. Names("", 4).Select(name => Spawned(name))]);
                var leaving = slots.GetAtPosition(1)!;
                // The item leaves the layout but its place stays taken, so position 1 becomes a
                // gap. The object itself is destroyed separately on the next line.
                slots.RemoveItemLeaveSpacer(leaving);
                leaving.Destroy();

                // A step each way from the first item, then one more back, which comes round to the last.
                var wheel = page.GetComponentInChildren<CarouselController>()!;
                // The wheel starts on index 0, so the clicks should give 1, then 0, then 21, the
                // last of the 22.
                player.Click(wheel.Increment!.SceneObject);
                Assert.Equal(1, wheel.LayoutArea.Layout.CenterIndex);
                player.Click(wheel.Decrement!.SceneObject);
                Assert.Equal(0, wheel.LayoutArea.Layout.CenterIndex);
                player.Click(wheel.Decrement.SceneObject);
                Assert.Equal(21, wheel.LayoutArea.Layout.CenterIndex);

                var hovered = page.GetComponentInChildren<FisheyeLayoutArea>()!.Layout.GetAllItems()[1];
                // The hover is sent as an event to the item, so the pointer takes no part and
                // cannot disturb the other shelves.
                hovered.Transform.DispatchEvent(new SwollenLayoutUtil.SwellMouseoverChanged(hovered.Transform, true));
                player.Wait(1.5f);
                Assert.Equal(1.1f, hovered.Transform.LocalScale.X, 3);
                // The list is virtual and the area has five indices, so five tiles stand in for
                // the 22 entries.
                Assert.Equal(5, wheel.List.GetComponentsInChildren<GalleryTile>().Count);
                player.WaitUntilShown("A lantern sways between the ferns.");
                player.GalleryShot("layouts");
            },
            At(720)
        );

    /// <summary>
    /// Fills the same page with three, four and then five items. The sizes at three are kept as the
    /// baseline, and the later counts are chosen to push each layout over a limit.
    /// </summary>
    [Fact]
    public void Rows_make_room_when_an_item_is_added() =>
        Journey.Play(
            player =>
            {
                var page = Open(player, "Rows", Growing);
                var (folds, tiles, padded) = (
                    page.GetComponentInChildren<AccordionLayoutRenderer>()!,
                    page.GetComponentInChildren<ResizingTileLayoutArea>()!,
                    page.GetComponentInChildren<ItemList>()!
                );
                var tag = page.GetComponentInChildren<EncapsulateLabelWidget>()!;
                var framed = page.GetComponentInChildren<EncapsulateTable>()!;
                // Brings each shelf to the given count. The chips are added until there are enough
                // and never taken away, so calls have to come with rising counts.
                void fill(int count)
                {
                    while (framed.TableToWrap.Transform.ChildCount < count)
                        Ui.Sprite(Sprites.Rounded, 100f, 22f, Palette.Brass).OnLayer(Ui.Layer).Spawn(framed.TableToWrap.Transform);
                    // The tag gets two words fewer than the count: one at 3 and three at 5.
                    // Encapsulate is then called to fit the chip to the new text.
                    tag.Target.Value!.GetComponent<JuxFTPTextArea>()!.Text = string.Join(" · ", Names("Fern", count - 2));
                    tag.Encapsulate();
                    folds.Data = new VersionedList<object?>(Names("Fold", count));
                    tiles.GetComponent<LayoutListRenderer>()!.Data = new VersionedList<object?>(Names("", count));
                    padded.SetData(Names("", count));
                    player.Wait(0.2f);
                }

                fill(3);
                var (tilesHigh, tagWide, frameHigh) = (
                    tiles.Layout.Size.Y,
                    tag.ScaledWidget.Value!.LocalScale.X,
                    framed.Transform.LocalScale.Y
                );
                // Three folds at their full width of 104 take 312 and fit into the accordion's
                // 340.
                Assert.All(folds.Items.OfType<Fold>(), fold => Assert.Equal((104f, true), (fold.Size.X, fold.Show)));
                player.GalleryShot("rows-three");

                fill(4);
                // Four at 104 would need 416, so they narrow to 84.985 each, which comes to just
                // under 340 and is still above the minimum of 80.
                Assert.All(folds.Items.OfType<Fold>(), fold => Assert.Equal((84.985f, true), (fold.Size.X, fold.Show)));
                fill(5);
                // Five cannot fit even at the minimum, as 5 times 80 is 400. Widths stop at 80 and
                // the last fold is hidden instead.
                var fifth = (Fold)folds.Items[4];
                Assert.Equal((80f, false), (fifth.Size.X, fifth.Show));
                // No more than two tiles of 104 go into a width of 220, so going from three to
                // five needs another row.
                Assert.True(tiles.Layout.Size.Y > tilesHigh);
                Assert.True(tag.ScaledWidget.Value!.LocalScale.X > tagWide + Space.Large);
                // Five chips in three columns take a second row, which adds one chip's height of
                // 22 and one gap of 6.
                Assert.Equal(frameHigh + 22f + 6f, framed.Transform.LocalScale.Y, 0.01f);
                var spaced = padded.GetComponentsInChildren<GalleryTile>().Select(tile => tile.Transform.Position.X).Order().ToArray();
                // The count is checked first because the comparison of neighbours would pass on an
                // empty or single-item array.
                Assert.Equal(5, spaced.Length);
                // Zipping the sorted positions with themselves shifted by one gives the four
                // neighbouring pairs. Each should lie 64 apart: a tile of 56 and a gap of 8, with
                // the padding left out.
                Assert.All(spaced.Zip(spaced[1..]), pair => Assert.Equal(64f, pair.Second - pair.First, 0.01f));
                player.GalleryShot("rows");
            },
            At(720)
        );

    /// <summary>
    /// Spawns input and the dispatcher ahead of the page, so that they exist when the page's
    /// controls are built.
    /// </summary>
    private static SceneObject Open(Player player, string title, Func<SceneObject> content)
    {
        GameInput.Build().With<EventDispatcher>().Spawn();
        return player.OpenGallery(title, content);
    }

    /// <summary>
    /// The columns and rows given here are what the journey's expected page ends and row ends rest
    /// on. Rows is added to the list view's own object, where it serves as the source of the list's
    /// data.
    /// </summary>
    private static SceneObject Lists() =>
        Ui.Column(
            Space.Medium,
            Ui.Row(
                Space.Medium,
                Section("Pooled tiles", Ui.ItemList("Tiles", 320f, GalleryTile.Build(new(88f, 76f)), columns: 4)),
                Section("Data source", Ui.List("Trails", 320f, TextRow()).Set<ListView>(list => list.SceneObject.With(new Rows()))),
                Section("Pages", Ui.PagedList("Pages", GalleryTile.Build(new(104f, 93f), margin: Space.Small), columns: 3, rows: 3))
            ),
            Section("Carousel", Ui.Carousel("Ferns", GalleryTile.Build(new(120f, 120f))))
        );

    /// <summary>
    /// Sizes are picked to show each rule at work. Three tiles of 104 with two gaps of 8 take 328
    /// of the 340 allowed, for instance, so the fourth has to wrap.
    /// </summary>
    private static SceneObject Layouts() =>
        Ui.Grid(
            3,
            Space.Small,
            Shelf(
                "Pile",
                Configured(
                    new PileArea
                    {
                        Direction = Rightwards,
                        MaxGap = new(8f, 0f),
                        MaxSize = new(340f, 76f),
                    },
                    Card
                )
            ),
            Shelf("Tiles", Configured(new TileArea { Gap = new(8f, 8f), MaxSize = new(340f, 0f) }, new(104f, 36f))),
            Shelf("Row", Configured(new SimpleAxisArea { Gap = 8f }, Card)),
            Shelf("Swelling pile", Listed(new FisheyeLayoutArea { XDirection = Direction.Positive, Gap = new(-8f, 0f) }, Card)),
            Shelf(
                "Column",
                Listed(new VerticalLayoutArea { Gap = 4f }, new(200f, 22f))
                    .With<BackgroundAdjuster>()
                    .Holding(Ui.NineSlice(Sprites.Well, 1f, 1f))
            ),
            Shelf("Slots", Slots()),
            Shelf("Zoom to fit", Listed(new ZoomToFitLayoutArea(), Card)),
            Shelf("Wheel", Wheel()),
            Shelf("Revealed text", Ui.NineSlice(Sprites.Parchment, 320f, 72f).Holding(Revealing()))
        );

    private static SceneObject Growing() =>
        Ui.Grid(
            3,
            Space.Small,
            Shelf("Accordion", Accordion()),
            // Narrow enough to wrap from the start: a single row would begin at the area's own origin, by the layout's rules.
            Shelf("Resizing tiles", Listed(new ResizingTileLayoutArea { MaxSize = new(220f, 0f) }, new(104f, 36f))),
            Shelf("Padded row", Configured(new PaddedAxisArea { Gap = 8f, Padding = new(12f, 0f, 0f) }, new(56f, 76f))),
            Shelf("Fitted tag", Tag()),
            Shelf("Framed table", FramedTable())
        );

    // A brass chip as wide as its words, which grows when the words do.
    private static SceneObject Tag()
    {
        // The chip is built one unit square, so the scale that EncapsulateLabelWidget gives it is
        // also its size.
        var chip = Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Brass).Named("Chip");
        var words = Ui.TextArea(null, TextLook.Strong with { Color = Palette.Ink }, 0f, 1, Pivot.Center).Get(out JuxFTPTextArea label);
        return Ui.Box("Tag", 340f, 60f, chip, words)
            .With(
                new EncapsulateLabelWidget
                {
                    _Target = label.Transform,
                    _ScaledWidget = chip.Transform,
                    Padding = new(2f * Space.Medium, Space.Medium),
                }
            );
    }

    // A well that grows a row at a time as its table of chips does, its top left corner staying put.
    private static SceneObject FramedTable()
    {
        // The table begins Space.Small in from the well's corner on both axes. The padding below
        // is twice that, which leaves the same margin on the far sides.
        var table = new SceneObject("Chips")
            .At(Space.Small - 160f, 46f - Space.Small)
            .With(new WidgetTable { Columns = 3, Spacing = new(6f, 6f) });
        var well = Ui.Sprite(Sprites.Well, 1f, 1f).Get(out SpriteWidget sprite).At(-160f, 46f);
        // The pivot must be in the corner for the well to grow to the right and downwards; from a
        // centred pivot it would spread both ways and leave the table behind.
        sprite.Pivot = Pivot.TopLeft;
        well.With(
            new EncapsulateTable { TableToWrap = table.GetComponent<WidgetTable>()!, Padding = new(2f * Space.Small, 2f * Space.Small) }
        );
        return Ui.Box("Framed", 340f, 100f, well, table);
    }

    private static SceneObject Shelf(string heading, SceneObject content) => Section(heading, Ui.Box(heading, 360f, 124f, content));

    /// <summary>
    /// Builds the ItemList sort, in which the layout area, the bounds and the source of tiles are
    /// separate components on one object. The tile is passed as a template from which items are
    /// made.
    /// </summary>
    private static SceneObject Configured(LayoutArea area, Vector2 size) =>
        new SceneObject("List").With(
            new ItemList(),
            new LayoutBounds(),
            area,
            new SimpleItemInstantiator { Template = GalleryTile.Build(size).AsTemplate() },
            new LayoutAreaConfig(),
            new SimpleListAnimator()
        );

    /// <summary>
    /// Builds the LayoutListRenderer sort. The wheel passes its own renderer because its area and
    /// controller must refer to that very instance; other callers get a plain one. The template is
    /// set through the base type, so it reaches either.
    /// </summary>
    private static SceneObject Listed(Component area, Vector2 size, LayoutListRenderer? list = null) =>
        Ui.Box("List", 340f, 110f)
            .Solid()
            .With(area, list ?? new())
            .Set<LayoutListRenderer>(made => made.ItemRenderer = GalleryTile.Build(size).AsTemplate<GalleryTile>());

    private static SceneObject Slots()
    {
        // The anchors are named with the layout's prefix and an index from 0, under a holder with
        // the layout's own name. Their number has to agree with Slots below.
        var anchors = Enumerable
            .Range(0, 4)
            .Select(slot => Ui.Surface(Sprites.Slot, Card.X, Card.Y).Named($"{FixedSlottedLayout.AnchorPrefix}{slot}"));
        return new SceneObject("Bench", Ui.Row(Space.Small, [.. anchors]).Named(FixedSlottedLayout.HolderName)).With(
            new FixedSlottedLayoutArea { Slots = 4 }
        );
    }

    private static SceneObject Wheel()
    {
        // The list is made first because the area, the box and the controller all have to share
        // this one object, and the two buttons are likewise captured for the controller.
        var list = new CarouselLayoutRenderer { VirtualList = true };
        var area = new CarouselLayoutArea
        {
            LayoutRenderer = list,
            Indices = 5,
            XGapMagnitude = 56f,
            ZItemOffset = 30f,
        };
        return Ui.Stack(
                Listed(area, Card, list).At(0f, 0f, -100f),
                Ui.Spread(360f, Ui.MeshButton("−", 32f).Get(out FHWButton back), Ui.MeshButton("+", 32f).Get(out FHWButton onwards))
            )
            .With(
                new CarouselController
                {
                    List = list,
                    LayoutArea = area,
                    Decrement = back,
                    Increment = onwards,
                }
            );
    }

    private static SceneObject Accordion() =>
        Ui.Box("Accordion", 340f, 110f)
            .Solid()
            .With(new AccordionLayoutArea(), new AccordionLayoutRenderer())
            .Set<AccordionLayoutRenderer>(made => made.AccordionItemRenderer = FoldItem(new(104f, 76f)).AsTemplate<Fold>());

    /// <summary>
    /// The minimum width of 80 given here decides when the accordion stops narrowing its folds and
    /// starts to hide them. Face and caption are captured so that the Fold can resize and fill
    /// them.
    /// </summary>
    private static SceneObject FoldItem(Vector2 size) =>
        Ui.Box(
                "Fold",
                size.X,
                size.Y,
                Ui.NineSlice(Sprites.Parchment, size.X, size.Y).Get(out NineSliceStretchable face),
                Ui.Text(null, TextLook.Strong with { Color = Palette.Ink }, size.X - Space.Small).Get(out JuxFTPTextArea caption)
            )
            .With(new RenderGroup { SortsAsOne = true })
            .AsItem(
                new Fold
                {
                    Face = face,
                    Caption = caption,
                    MinWidth = 80f,
                }
            );

    private static SceneObject Revealing() => Ui.AnimatedText(TextLook.Body with { Color = Palette.Ink }, 288f, lines: 2);

    /// <summary>
    /// The tile gets its data after it has been spawned, and the caller receives the whole object
    /// to place in a slot.
    /// </summary>
    private static SceneObject Spawned(string name)
    {
        var card = GalleryTile.Build(Card).Get(out GalleryTile tile).Spawn();
        tile.Data = name;
        return card;
    }

    /// <summary>
    /// The Row is created before its object so that the caption can be written straight into its
    /// field while the row is being built; the background follows once the sprite exists.
    /// </summary>
    private static SceneObject TextRow()
    {
        var row = new Row();
        return Ui.ListRow(row, 260f, 40f, Ui.Body(null, 228f, align: Pivot.Left).Get(out row.Caption))
            .Set<SpriteWidget>(background => row.Backgrounds = [background]);
    }

    /// <summary>A fold of the accordion: its face narrows with it, and it hides as a whole.</summary>
    private sealed class Fold : AccordionItemRenderer
    {
        [Authored]
        public NineSliceStretchable Face = null!;

        [Authored]
        public JuxFTPTextArea Caption = null!;

        protected override void HandleDataChange() => Caption.Text = (string?)Data;

        /// <summary>
        /// The collider and the face both take the new size, so the area that answers the pointer
        /// stays as wide as what is drawn. The caption keeps the width it was built with.
        /// </summary>
        protected override void resize()
        {
            RequireComponent<BoxCollider>().Size = Size;
            Face.Size = new(Size.X, Size.Y);
        }

        /// <summary>
        /// Switches the two visible parts and leaves the fold's own object alone, so a hidden fold
        /// still keeps its place in Items, where the journey reads its Show.
        /// </summary>
        protected override void updateShow()
        {
            Face.SceneObject.SetActive(Show);
            Caption.SceneObject.SetActive(Show);
        }
    }

    private sealed class Row : ListRowItemRenderer
    {
        [Authored]
        public JuxFTPTextArea Caption = null!;

        /// <summary>
        /// The base class handles index, data and selection first, then the caption is replaced. A
        /// row that is reused for another entry therefore shows the new text; null data gives a
        /// null caption, and anything but a string fails the cast.
        /// </summary>
        public override void Init(int index, object? renderData, bool selected)
        {
            base.Init(index, renderData, selected);
            Caption.Text = (string?)renderData;
        }
    }

    /// <summary>
    /// Needs no body: the type arguments alone tie strings to Row. The entries come from outside
    /// through RenderData, and the events hand back the row that was hit.
    /// </summary>
    private sealed class Rows : EzDataSource<Row, string>;
}
