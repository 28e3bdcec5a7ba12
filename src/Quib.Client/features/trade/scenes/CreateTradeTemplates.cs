using fhw.core.ui.audio;
using jux.cards.items;

namespace jux.trade;

/// <summary>
/// The create-trade dialog over its scrim: the two sides of the trade with the pointer that slides between them, and the places that
/// its title bar (<see cref="TradeTitlebarTemplates"/>) and its collection panels (<see cref="CreateTradeCollectionTemplates"/>) are
/// made in.
/// </summary>
public static class CreateTradeTemplates
{
    private const int SideColumns = 4;
    private const float SideRows = 1f;

    /// <summary>The most copies whose count a side's band makes room for.</summary>
    private const string LargestCount = "999";

    /// <summary>The height that the navigation bar leaves on the screen, less a small margin above and below.</summary>
    private const float RoomBelowBar = 720f - ControlSize.HeaderHeight - 2f * Space.Small;

    // In front of the trade screen and its navigation bar, behind the popups that it opens.
    private const float CreateDepth = ScreenDepth.Popups / 2f;
    private const float DragDepth = 40f;
    private const float PanelClickDepth = 0.5f;

    /// <summary>The height of a row of small tiles with its gap, which the sides and the collection's rows of goods share.</summary>
    internal static float tileHeight => UnivItemTemplates.SmallTileSize.Y + Space.Small;

    [Template(CreateTradeDialog.TemplatePath)]
    private static SceneObject createTrade()
    {
        var view = new CreateTradeDialog();
        // Each side is made in its place as the trade is set up, over the room where the pointer rests under it.
        var request = sideAnchor("Request", TradeTexts.RequestTitle, out view.TopLeftPanelFactory, out view.PointerPositionLeft);
        var offer = sideAnchor("Offer", TradeTexts.OfferTitle, out view.TopRightPanelFactory, out view.PointerPositionRight);
        // Why Done stays off, while a counter-offer has a card on both sides or while a side holds nothing: under the middle of the two
        // sides, over the pointer's rule, in the offer's room so that it keeps to the sides in a taller window.
        var sideWidth = Ui.SizeOf(offer).X;
        var reasonWidth = sideWidth + Space.Large - 2f * (ControlSize.SmallIcon + Space.Small);
        var identical = reasonLine(
            "IdenticalCards",
            TradeWire.Errors.IdenticalCards,
            TextLook.Caption with
            {
                Color = Palette.Danger,
            },
            reasonWidth
        );
        var bothSides = reasonLine("BothSidesNeeded", TradeTexts.BothSidesNeeded, TextLook.Caption, reasonWidth);
        view.PointerPositionRight.SceneObject.Holding(
            identical.At(-(sideWidth + Space.Large) / 2f, 0f, -1f),
            bothSides.At(-(sideWidth + Space.Large) / 2f, 0f, -1f)
        );
        (view.IdenticalCardsLine, view.BothSidesLine) = (identical, bothSides);
        // One collection panel for each side, in the same place, each made when the pointer first goes to its side.
        var collection = Ui.Stack(
            collectionAnchor("AllCollection", out view.AllCollectionPanelFactory),
            collectionAnchor("OwnedCollection", out view.OwnedCollectionPanelFactory)
        );
        var sides = Ui.Row(Space.Large, Pivot.Top, request, offer);
        var head = TradeTitlebarTemplates.Titlebar(Ui.SizeOf(sides).X);
        var headSize = Ui.SizeOf(head);
        var titlebarAnchor = Ui.Box("TitlebarAnchor", headSize.X, headSize.Y)
            .With(view.TitlebarFactory = new TriggeredInstantiator { Template = head.OnLayer(Ui.Layer).AsTemplate() });
        // A window taller than the design lets the frame reach from under the bar to the bottom margin: the title bar and the sides'
        // headings keep to its top, the collection to its bottom, and the sides' wells take the room between, showing more rows.
        var content = Ui.Column(Space.Small, titlebarAnchor.SpreadDown(0f), sides, collection.KeptDown());
        // The pointer starts under the request, which the dialog points at first.
        view.PointerTemplate = Pointer(Ui.SizeOf(request).X, out _).OnLayer(Ui.Layer).AsTemplate();
        // The tile that follows a drag stands in front of every part of the dialog.
        var dragPlane = new SceneObject("DragItemDisplayPlane").At(0f, 0f, -DragDepth).Get(out view.DragItemDisplayPlane);
        var toast = Ui.Toast().Get(out view.ToastMessageObject).At(0f, 0f, -8f);
        // The full view of the trade stands in front of the dialog, whose parts hide while it is open.
        var inspect = new SceneObject("Anchor_InspectTradeLotDialog")
            .With(
                view.Anchor_InspectTradeLotDialog = new TriggeredInstantiator
                {
                    Template = Templates.Load(InspectTradeLotDialog.DraftTemplatePath),
                }
            )
            .At(0f, -ControlSize.HeaderHeight / 2f, -16f);
        // Below the navigation bar, which stays in view but under the scrim; a narrower margin above and below than a plain dialog's,
        // and a frame drawn a little smaller where it is still too tall, keep the whole frame in the room that the bar leaves.
        var height = Ui.SizeOf(content).Y + 2f * Space.Large;
        var shrink = MathF.Min(1f, RoomBelowBar / height);
        var dialog = Ui.Surface(Sprites.Dialog, Ui.SizeOf(content).X + 2f * Space.Huge, height, content)
            .Shadowed()
            .Named("CreateTrade")
            .Solid()
            .Scaled(shrink, shrink)
            .At(0f, -ControlSize.HeaderHeight / 2f)
            .ReachingDown()
            .As(out view.DialogFrame);
        return Ui.Stack(Ui.Scrim(), dialog, inspect, toast, dragPlane)
            .Named("CreateTradeDialog")
            .With(view, view.CreateTradeMediator = new CreateTradeDialogMediator())
            .At(0f, 0f, CreateDepth)
            .OnLayer(Ui.Layer);
    }

    // The place of a side, which its factory fills, and under it the room of the pointer.
    private static SceneObject sideAnchor(string name, string titleKey, out TriggeredInstantiator factory, out Transform pointerRoom)
    {
        var side = Side(name, titleKey).OnLayer(Ui.Layer).AsTemplate();
        var size = Ui.SizeOf(side);
        factory = new TriggeredInstantiator { Template = side };
        // The pointer's room stays over the collection, which a taller window keeps against the dialog's bottom.
        return Ui.Column(
                Space.Tiny,
                Ui.Box($"{name}Anchor", size.X, size.Y).With(factory),
                Ui.Box("PointerRoom", size.X, ControlSize.SmallIcon).Get(out pointerRoom).KeptDown()
            )
            .Named($"{name}Place");
    }

    // The place of a collection panel, which its factory fills.
    private static SceneObject collectionAnchor(string name, out TriggeredInstantiator factory)
    {
        var panel = CreateTradeCollectionTemplates.Collection(name, out _).OnLayer(Ui.Layer).AsTemplate();
        var size = Ui.SizeOf(panel);
        factory = new TriggeredInstantiator { Template = panel };
        return Ui.Box($"{name}Anchor", size.X, size.Y).With(factory);
    }

    /// <summary>One side of the trade: a heading that moves the pointer here, the tiles, and how many copies it holds.</summary>
    private static SceneObject Side(string name, string titleKey)
    {
        var tile = Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert().With(new DragSource(), new DragSoundController());
        var list = Ui.List("Items", SideRows * tileHeight, tile, columns: SideColumns, gap: Space.Small).Get(out ListView listView);
        var width = Ui.SizeOf(list).X;
        var source = new SmallTradePanelDataSource { List = listView };
        // An empty side says how to fill it, as the screen's other empty lists say why they are empty.
        var empty = Ui.EmptyState(Icons.Trade, TradeTexts.SideEmpty, width: width - Space.Huge).At(0f, 0f, -2f);
        var drop = dropTarget(width, Ui.SizeOf(list).Y, out var target);
        var panel = new SmallTradePanel
        {
            DataSource = source,
            DragTarget = target,
            headerBackgroundGold = Palette.Chosen,
            headerBackgroundBlue = Palette.OwnSide,
        };
        var well = Ui.Well(list);
        // In front of the tiles, whose colliders lie at the well's face, and behind the sort list's entries, which stand a unit out.
        var click = Ui.Box("PanelClick", Ui.SizeOf(well).X, Ui.SizeOf(well).Y)
            .Solid()
            .At(0f, 0f, -PanelClickDepth)
            .With(out FuiClickBehaviour panelClick);
        panel.PanelClick = panelClick;
        // While the pointer stands at the other side this one is veiled. The veil lets clicks through to the tiles, and catches none
        // itself: the collection's sort list opens over the sides.
        var dimmer = Ui.Sprite(Sprites.Solid, Ui.SizeOf(well).X, Ui.SizeOf(well).Y, Palette.Scrim.WithAlpha(0.45f))
            .Named("Dimmer")
            .At(0f, 0f, -10f);
        panel.DimmerSprite = dimmer;
        panel.UIListEmptyMessageLabel = empty;
        // Round the side while the pointer stands at it.
        var frame = Ui.Sprite(Sprites.Outline, Ui.SizeOf(well).X + Space.Tiny, Ui.SizeOf(well).Y + Space.Tiny)
            .Named("Selected")
            .At(0f, 0f, -1f);
        panel.SelectedSprite = frame;
        // The heading and the count keep the band's margin from its ends. The count takes what a side's largest count needs, and the
        // heading the rest, for a partner's long name.
        var countWidth = MathF.Ceiling(wordsWidth(TradeTexts.CopiesCount, TextLook.Caption, LargestCount));
        var headingWidth = width - 2f * Space.Small - countWidth - Space.Small;
        var heading = Ui.QuietButton(titleKey, headingWidth).Named($"{name}Heading").OnClick(panel.HeadingClicked);
        panel.TitleLabel = heading.GetComponentInChildren<JuxFTPTextArea>()!;
        var head = Ui.Spread(
            width - 2f * Space.Small,
            heading,
            Ui.Caption(null, countWidth, align: Pivot.Right).Named("Count").Get(out panel.ItemCountLabel)
        );
        var band = Ui.Sprite(Sprites.Rounded, width, Ui.SizeOf(head).Y).Named("HeaderBackground").Get(out panel.HeaderBackground);
        return Ui.Column(Space.Tiny, Ui.Stack(band, head).SpreadDown(0f), Ui.Stack(well, empty, frame, dimmer, click, drop).ReachingDown())
            .Named(name)
            .With(source, panel);
    }

    /// <summary>The arrow towards the collection under the side that it fills: a bar and an arrow, in the colour of that side.</summary>
    private static SceneObject Pointer(float width, out CollectionTradePanelPointer pointer)
    {
        var sprite = Ui.Row(
                Space.Small,
                Ui.Sprite(Sprites.Divider, width / 2f - ControlSize.SmallIcon, 3f, Palette.Chosen),
                Ui.Icon(Icons.Down, ControlSize.SmallIcon, Palette.Chosen),
                Ui.Sprite(Sprites.Divider, width / 2f - ControlSize.SmallIcon, 3f, Palette.Chosen)
            )
            .Named("PointerSprite");
        pointer = new CollectionTradePanelPointer { PointerSprite = sprite };
        return Ui.Box("Pointer", width, ControlSize.SmallIcon, sprite).With(pointer);
    }

    // A line that says why Done stays off, on a plate of the dialog's own colour that breaks the pointer's rule under its words.
    private static SceneObject reasonLine(string name, string key, TextLook look, float width)
    {
        var text = Ui.Text(key, look, width);
        var words = MathF.Min(width, wordsWidth(key, look, "") + 2f * Space.Medium);
        var plate = Ui.Sprite(Sprites.Pill, words, ControlSize.SmallIcon, Palette.Panel).Named("Plate");
        return Ui.Box(name, width, ControlSize.SmallIcon, plate, text.At(0f, 0f, -1f)).Inactive();
    }

    // The words of a text whose key takes an argument, with that argument.
    private static float wordsWidth(string key, TextLook look, string argument) =>
        Ui.Text(null, look).GetComponentInChildren<JuxFTPTextArea>()!.GetTextSize(L.LT(key, argument)).X + Space.Tiny;

    // In front of the tiles, so that a drag is let go on it wherever it ends over the panel.
    internal static SceneObject dropTarget(float width, float height, out TradePanelDragTarget target) =>
        Ui.Box("DropTarget", width, height).Solid().At(0f, 0f, -20f).With(out target);
}
