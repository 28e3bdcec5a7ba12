namespace jux.theme;

/// <summary>Lists whose items come and go. Each shows copies of a piece made with <see cref="AsItem"/>.</summary>
public static class ItemListBuilders
{
    private const float GlideItemsPerSecond = 8f;
    private const float PageTurnWidth = 88f;

    extension(Ui)
    {
        /// <summary>A scrolling, selectable <see cref="ItemList"/> with pooled renderers for the visible items only.</summary>
        /// <param name="columns">More than one makes tiles.</param>
        public static SceneObject ItemList(string name, float height, SceneObject item, int columns = 1, float gap = Space.Tiny)
        {
            var width = columns * (Ui.SizeOf(item).X + gap) - gap;
            var tiles = new TileArea { Gap = new(gap, gap), MaxSize = new(width, 0f) };
            var provider = new PooledItemInstantiator { Template = item.AsTemplate<MonoBounds>() };
            return Ui.ScrollingItems(name, width, height, tiles, provider, new JuxSingleSelection(), new ListClickTogglesSelection());
        }

        /// <summary>
        /// A scrolling <see cref="ItemList"/> of any layout. Its parts are an item provider and whatever else belongs beside the list.
        /// </summary>
        public static SceneObject ScrollingItems(string name, float width, float height, LayoutArea area, params Component[] parts)
        {
            var items = new SceneObject("Items")
                .At(0f, 0f, -1f)
                .With([new ItemList(), new LayoutBounds(), area, .. parts])
                .With(new LayoutAreaConfig(), new PanelVisibleArea(), new JuxSimpleListAnimator());
            return ScrollBuilders.scrolling(name, width, height, new LayoutScrollPanel { Content = items.Transform }, items);
        }

        /// <summary>
        /// A <see cref="Carousel"/> between two arrows. Its slots stand centred between them, also when they are even in number.
        /// </summary>
        /// <param name="carousel">A carousel of a kind of its own, or null for the plain one; its window is set here.</param>
        /// <param name="animator">The animator that belongs to such a carousel.</param>
        public static SceneObject Carousel(
            string name,
            SceneObject item,
            int slots = 5,
            float gap = Space.Small,
            Carousel? carousel = null,
            CarouselItemAnimator? animator = null
        )
        {
            var size = Ui.SizeOf(item);
            var pitch = size.X + gap;
            carousel ??= new Carousel();
            (carousel.NumberOfItems, carousel.Gap, carousel.Arc) = (slots, pitch, 0f);
            animator ??= new CarouselItemAnimator();
            animator.ItemSpeed = GlideItemsPerSecond * pitch;
            // The items glide in and out of sight under the window's clip, which leaves the arrows out.
            // An even window's middle slot is the right one of the middle two, so the slots stand half a pitch to the right.
            var clipped = new SceneObject("Slots").At(slots % 2 == 0 ? pitch / 2f : 0f, 0f).With(animator.Slots = new RenderGroup());
            return Ui.Row(
                    Space.Small,
                    Ui.IconButton(Icons.Left).Named("PreviousItem").Get(out ImageButton previous),
                    Ui.Box("Window", slots * pitch - gap, size.Y),
                    Ui.IconButton(Icons.Right).Named("NextItem").Get(out ImageButton next)
                )
                .Named(name)
                .Holding(clipped)
                .With(
                    new PooledItemInstantiator { Template = item.AsTemplate<MonoBounds>() },
                    carousel,
                    animator,
                    new CarouselButtons { leftImageButton = previous, rightImageButton = next },
                    // Its items pass their drags up to it.
                    new DraggableCarousel { Carousel = carousel, HasMomentum = false }
                );
        }

        /// <summary>A <see cref="PagedLayoutList"/> with its two buttons below it. The item brings its own margin.</summary>
        public static SceneObject PagedList(string name, SceneObject item, int columns, int rows)
        {
            var size = Vector2.Scale(Ui.SizeOf(item), new(columns, rows));
            var buttonWidth = MathF.Min(ControlSize.ButtonWidth, (size.X - Space.Small) / 2f);
            var buttons = Ui.Spread(
                size.X,
                Ui.MeshButton(CommonTexts.Back, buttonWidth, ControlSize.Smallest).Get(out FHWButton previous),
                Ui.MeshButton(CommonTexts.Next, buttonWidth, ControlSize.Smallest).Get(out FHWButton next)
            );
            var list = new PagedLayoutList { ItemRenderer = item.AsTemplate<BaseItemRenderer>() };
            list.SetOptionalPreviousButton(previous);
            list.SetOptionalNextButton(next);
            return Ui.Column(Space.Small, Ui.Box("Page", size.X, size.Y).Solid().With(new TileLayoutArea(), list), buttons).Named(name);
        }

        /// <summary>
        /// A <see cref="QuibPagedLayoutList"/> that selects several items, with first, previous, next and last buttons and a row of
        /// numbered buttons below it.
        /// </summary>
        public static SceneObject NumberedPagedList(string name, SceneObject item, int columns, int rows, int numbered = 5)
        {
            var size = Vector2.Scale(Ui.SizeOf(item), new(columns, rows));
            var numbers = Enumerable
                .Range(0, numbered)
                .Select(i => Ui.MeshButton(null, ControlSize.Height, ControlSize.Smallest).Named($"PageNumber{i}"))
                .ToArray();
            var list = new QuibPagedLayoutList
            {
                ItemRenderer = item.AsTemplate<BaseItemRenderer>(),
                numberedPageButtons = [.. numbers.Select(button => button.GetComponent<FHWButton>()!)],
            };
            var turns = Ui.Row(
                Space.Tiny,
                [
                    Ui.MeshButton(CommonTexts.First, PageTurnWidth, ControlSize.Smallest).Get(out list.firstPageButton),
                    Ui.MeshButton(CommonTexts.Back, PageTurnWidth, ControlSize.Smallest).Get(out list.prevPageButton),
                    .. numbers,
                    Ui.MeshButton(CommonTexts.Next, PageTurnWidth, ControlSize.Smallest).Get(out list.nextPageButton),
                    Ui.MeshButton(CommonTexts.Last, PageTurnWidth, ControlSize.Smallest).Get(out list.lastPageButton),
                ]
            );
            return Ui.Column(Space.Small, Ui.Box("Page", size.X, size.Y).Solid().With(new TileLayoutArea(), list), turns).Named(name);
        }

        /// <summary>A sprite with borders as a mesh that code can resize, through its <see cref="NineSliceStretchable"/>.</summary>
        public static SceneObject NineSlice(string sprite, float width, float height)
        {
            var source = Skin.Atlas.Find(sprite) ?? throw new ArgumentException($"There is no sprite {sprite}.", nameof(sprite));
            return Ui.Box(BackgroundAdjuster.BackgroundPath, width, height)
                .With(
                    new MeshRenderer { SharedMaterial = new(Shader.Plain, source.Texture) },
                    new NineSliceStretchable
                    {
                        Mesh = MeshUtils.CreateNineSlice(source.Size, source.Border, source.Uv),
                        Size = new(width, height),
                    }
                );
        }
    }

    /// <summary>Makes a piece the item of a list: it gets its size, a collider and the component that shows a datum in it.</summary>
    public static SceneObject AsItem<T>(this SceneObject piece, T renderer)
        where T : Component, IListItem =>
        piece.Solid().With(new MonoElement { Size = Ui.SizeOf(piece) }, new DragRelay(), renderer).OnLayer(Ui.Layer);
}
