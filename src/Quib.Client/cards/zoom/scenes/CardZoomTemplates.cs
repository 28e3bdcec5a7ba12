namespace jux.cards.zoom;

/// <summary>The card zoom dialog, its card and the count plates beside it.</summary>
public static class CardZoomTemplates
{
    public const string Dialog = "cards/zoom/CardZoom";
    public const string ZoomedCard = "cards/zoom/ZoomedCard";
    public const string TagPanel = "cards/zoom/TagPanel";
    public const string EvolutionCard = "cards/zoom/EvolutionCard";
    public const string EvolutionOwned = "cards/zoom/EvolutionOwned";
    public const string EvolutionOwnedLocked = "cards/zoom/EvolutionOwnedLocked";

    /// <summary>The zoomed card is drawn half as large again, so that its smallest print stays legible.</summary>
    private const float Zoom = 1.5f;

    private const float PlateWidth = 120f;
    private const float PlateHeight = 36f;

    /// <summary>The cards of the evolution panel are small, so that three groups stand side by side beside the dialog.</summary>
    private const float EvolutionZoom = 0.4f;

    private const float EvolutionPlateHeight = 30f;
    private const float ExpandSeconds = 0.5f;

    private static float cardWidth => CardTemplates.Width * Zoom;
    private static float cardHeight => CardTemplates.Height * Zoom;
    private static float stepsWidth => cardWidth + 2f * (ControlSize.Height + Space.Large);
    private static float evolutionWidth => CardTemplates.Width * EvolutionZoom;
    private static float evolutionCellHeight => CardTemplates.Height * EvolutionZoom + Space.Tiny + EvolutionPlateHeight;

    [Template(Dialog)]
    private static SceneObject dialog()
    {
        var view = new CardZoomDialog();
        var card = new SceneObject("Card").With(new TriggeredInstantiator { Template = Templates.Load(ZoomedCard) });
        var owned = new SceneObject("Owned").With(new TriggeredInstantiator { Template = Templates.Load(OwnedPanel.TemplatePath) });
        var locked = new SceneObject("OwnedLocked").With(
            new TriggeredInstantiator { Template = Templates.Load(OwnedLockedPanel.TemplatePath) }
        );
        var steps = Ui.Row(
            Space.Large,
            Ui.IconButton(Icons.Left, ControlSize.Height)
                .Named("PreviousCard")
                .OnClick(view.onSelectPrevCard)
                .Get(out ImageButton previous),
            Ui.Box("CardRoom", cardWidth, cardHeight, card),
            Ui.IconButton(Icons.Right, ControlSize.Height).Named("NextCard").OnClick(view.onSelectNextCard).Get(out ImageButton next)
        );
        var bannedMark = BannedMark(out var bannedInfo);
        card.Transform.Parent?.SceneObject.Holding(bannedMark);
        view.BannedItemButtonAnchor = bannedInfo;
        var footer = Ui.Spread(
            Ui.SizeOf(steps).X,
            Ui.Box("Counts", PlateWidth, PlateHeight, owned, locked),
            Ui.PrimaryButton("cards.zoom.add").Named("Action").OnClick(view.onAddButtonClicked).Get(out ImageButton action),
            Ui.Button(CommonTexts.Close).Named("Close").Closing(0).OnKey(Key.Escape)
        );
        var tags = new SceneObject("Tags").With(new TriggeredInstantiator { Template = Templates.Load(TagPanel) });
        var expand = Ui.Pressable(
                "Expand",
                Sprites.Button,
                ControlSize.Height,
                ControlSize.Height,
                Ui.Icon(Icons.Forward, MathF.Round(ControlSize.Height * 0.55f), Palette.Text).As(out var arrow)
            )
            .OnClick(view.onExpandDialog)
            .WithTooltip(CardZoomDialog.ExpandTooltipKey)
            .Get(out ImageButton expandButton);
        var expandRoot = new SceneObject("ExpandRoot")
            .Holding(expand)
            .At(stepsWidth / 2f - ControlSize.Height / 2f, -cardHeight / 2f + ControlSize.Height / 2f, -2f);
        steps.Holding(expandRoot);
        // A bare sign beside the card, so under the pointer it names the format that it marks rather than pass for a dead button.
        var modified = Ui.Icon(Icons.StarFilled, ControlSize.SmallIcon, Palette.Selectable)
            .Named("ModifiedLegal")
            .With(out FuiSprite modifiedIcon)
            .Solid()
            .WithTooltip(LargeUnivItemRenderer.FormatMarkKey + "standard")
            .At(-cardWidth / 2f - Space.Large / 2f, cardHeight / 2f - ControlSize.SmallIcon, -2f);
        card.Transform.Parent?.SceneObject.Holding(modified);
        view.cardRendererInstantiator = card.GetComponent<TriggeredInstantiator>()!;
        view.OwnedPanelFactory = owned.GetComponent<TriggeredInstantiator>()!;
        view.OwnedLockedPanelFactory = locked.GetComponent<TriggeredInstantiator>()!;
        view.tagPanelCreator = tags.GetComponent<TriggeredInstantiator>()!;
        (view.nextCardButton, view.prevCardButton, view.actionButton) = (next, previous, action);
        (view.expandButton, view.expandButtonIcon, view.ExpandButtonRoot) = (expandButton, arrow, expandRoot);
        view.expandButtonTooltip = expand.GetComponent<BasicStringUITooltipReceiver>()!;
        view.StandardCardIcon = modifiedIcon;

        var column = Ui.Column(Space.Medium, steps, Ui.Box("TagRoom", stepsWidth, ControlSize.Height, tags), footer);
        var width = stepsWidth + 2f * Space.Huge;
        var module = new CardZoomDialogEvolutionModule();
        var evolutions = evolutionPanel(module, Ui.SizeOf(column).Y).Named("Evolutions");
        var panelWidth = Ui.SizeOf(evolutions).X;
        var (folded, unfolded) = (width / 2f, width / 2f + Space.Medium + panelWidth / 2f);
        evolutions.At(folded, 0f, 1f).Transform.LocalScale = new Vector3(0f, 1f, 1f);
        evolutions.SetActive(false);

        var clip = ExpandClip(panelWidth, folded, unfolded);
        var dialog = Ui.Dialog("CardZoom", width, column)
            .Holding(evolutions)
            .With(new SubscriptionProvider(), view, module, new ClipPlayer(clip))
            .OnLayer(Ui.Layer);
        // The scroll buttons speak to the module on the dialog, which holds the groups.
        foreach (var button in new[] { module.ScrollUpButton, module.ScrollDownButton })
            button.GetComponentOrThrow<ButtonMessage>().Target = dialog;
        return dialog;
    }

    /// <summary>
    /// The mark of a card banned from a format, at the card's upper right: a button that says why, through the behaviour given out.
    /// </summary>
    private static SceneObject BannedMark(out CardBannedInfoClickBehaviour info)
    {
        var banned = Ui.IconButton(Icons.Blocked, ControlSize.Smallest, Sprites.DangerButton)
            .Named("Banned")
            .With(new ButtonMessage { Message = nameof(CardBannedInfoClickBehaviour.popBanndedMessage) })
            .Get(out ImageButton bannedButton);
        return new SceneObject("BannedMark")
            .Holding(banned)
            .At(cardWidth / 2f - ControlSize.Smallest, cardHeight / 2f - 2f * ControlSize.Smallest, -2f)
            .With(out info, new CardBannedInfoClickBehaviour { GUIButton = bannedButton });
    }

    /// <summary>
    /// The evolutions' panel unfolding from behind the dialog to beside it. The pair stays centred: the dialog moves left by half the
    /// room that the panel takes.
    /// </summary>
    private static AnimationClip ExpandClip(float panelWidth, float folded, float unfolded) =>
        new AnimationClip(CardZoomDialog.ExpandClip)
            .MoveX("", (0f, 0f), (ExpandSeconds, -(Space.Medium + panelWidth) / 2f, Easing.OutCubic))
            .MoveX("Evolutions", (0f, folded), (ExpandSeconds, unfolded, Easing.OutCubic))
            .Stretch("Evolutions", (0f, new Vector3(0f, 1f, 1f)), (ExpandSeconds, new Vector3(1f, 1f, 1f), Easing.OutCubic))
            .Activate("Evolutions", (0f, false), (0.001f, true))
            .Event(0f, nameof(CardZoomDialog.StartExpanding))
            .EventAtEnd(nameof(CardZoomDialog.doneExpanding));

    /// <summary>The frame that unfolds beside the dialog, with three group lists between the buttons that scroll the groups.</summary>
    private static SceneObject evolutionPanel(CardZoomDialogEvolutionModule module, float height)
    {
        var listHeight = height - ControlSize.Height - Space.Medium;
        var roots = new List<SceneObject>();
        var sources = new List<EvolutionListDataSource>();
        for (var i = 0; i < CardZoomDialogEvolutionModule.VisibleLists; i++)
        {
            var source = new EvolutionListDataSource { controller = module };
            var view = new ListView
            {
                CellTemplates = [.. new[] { spacerCell(), evolutionCell() }.Select(cell => cell.OnLayer(Ui.Layer).AsTemplate<ListCell>())],
                CellSize = new Vector2(evolutionWidth, evolutionCellHeight),
                Spacing = new Vector2(0f, Space.Small),
            };
            source.list = view;
            view.DataSource = source;
            var list = ScrollBuilders.scrolling($"Group{i + 1}", evolutionWidth + Space.Small, listHeight, view).With(source);
            var label = Ui.Text(null, TextLook.Strong, Ui.SizeOf(list).X).Named("Label");
            roots.Add(
                Ui.Column(Space.Medium, Ui.Box("LabelRoom", Ui.SizeOf(list).X, ControlSize.Height, label), list).Named($"Root{i + 1}")
            );
            sources.Add(source);
        }
        var up = Ui.IconButton(Icons.Left, ControlSize.Smallest)
            .Named("EarlierGroups")
            .With(new ButtonMessage { Message = nameof(CardZoomDialogEvolutionModule.ScrollUp) });
        var down = Ui.IconButton(Icons.Right, ControlSize.Smallest)
            .Named("LaterGroups")
            .With(new ButtonMessage { Message = nameof(CardZoomDialogEvolutionModule.ScrollDown) });
        var lists = Ui.Row(Space.Medium, [.. roots]);
        var content = Ui.Row(Space.Small, up, lists, down);
        module.expansionContainer = content;
        module.renderSources = [.. sources];
        module.renderRootSources = [.. roots];
        (module.ScrollUpButton, module.ScrollDownButton) = (up, down);
        return Ui.Dialog("Evolutions", Ui.SizeOf(content).X + 2f * Space.Huge, Ui.Box("Room", Ui.SizeOf(content).X, height, content));
    }

    private static SceneObject spacerCell() =>
        new SceneObject("EvolutionSpacer").With(new ListCell { Identifier = EvolutionListDataSource.SpacerCell });

    /// <summary>A small card of the evolution panel above the copies owned; a click zooms it.</summary>
    private static SceneObject evolutionCell()
    {
        var cardHeight = CardTemplates.Height * EvolutionZoom;
        SceneObject holder(string name, string template, float y) =>
            new SceneObject(name).With(new TriggeredInstantiator { Template = Templates.Load(template) }).At(0f, y, -1f);
        var front = holder("Card", EvolutionCard, evolutionCellHeight / 2f - cardHeight / 2f);
        var plateY = -evolutionCellHeight / 2f + EvolutionPlateHeight / 2f;
        var owned = holder("Owned", EvolutionOwned, plateY);
        var locked = holder("OwnedLocked", EvolutionOwnedLocked, plateY);
        var glow = Ui.Sprite(Sprites.Glow, evolutionWidth + Space.Large, cardHeight + Space.Large, Palette.Chosen)
            .Named("Chosen")
            .At(0f, evolutionCellHeight / 2f - cardHeight / 2f, -0.5f);
        glow.SetActive(false);
        return Ui.Box("EvolutionCard", evolutionWidth, evolutionCellHeight, glow, front, owned, locked)
            .Solid()
            .With(
                new ListCell { Identifier = EvolutionListDataSource.CardCell, SelectionMark = glow },
                new CardZoomEvolutionRenderer
                {
                    instantiator = front.GetComponent<TriggeredInstantiator>()!,
                    OwnedPanelFactory = owned.GetComponent<TriggeredInstantiator>()!,
                    OwnedLockedPanelFactory = locked.GetComponent<TriggeredInstantiator>()!,
                }
            );
    }

    [Template(EvolutionCard)]
    private static SceneObject evolutionCard()
    {
        var front = CardTemplates.Front().Scaled(EvolutionZoom);
        return new SceneObject("EvolutionCard")
            .Holding(front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer);
    }

    [Template(TagPanel)]
    private static SceneObject tagPanel() => tagRow(stepsWidth).OnLayer(Ui.Layer);

    /// <summary>The zoomed card's three tag boxes, shown only to a player who may trade.</summary>
    private static SceneObject tagRow(float width)
    {
        SceneObject box(string key, jux.trade.ArchetypeFlagCounts.Flag flag, string titleKey, string messageKey)
        {
            var button = new jux.trade.TradeFlagButton
            {
                flag = flag,
                titleKey = titleKey,
                messageKey = messageKey,
            };
            return Ui.Toggle(key, (width - 2f * Space.Medium) / 3f).Named($"Zoom{flag}").Get(out button.checkbox).With(button);
        }
        var row = Ui.Row(
            Space.Medium,
            box(
                TradeTexts.TagForTrade,
                jux.trade.ArchetypeFlagCounts.Flag.ForTrade,
                TradeTexts.ForTradeHintTitle,
                TradeTexts.ForTradeHintBody
            ),
            box(TradeTexts.TagWanted, jux.trade.ArchetypeFlagCounts.Flag.Wanted, TradeTexts.WantedHintTitle, TradeTexts.WantedHintBody),
            box(TradeTexts.TagReview, jux.trade.ArchetypeFlagCounts.Flag.Review, TradeTexts.ReviewHintTitle, TradeTexts.ReviewHintBody)
        );
        return new SceneObject("Tags", row)
            .With(new jux.trade.ToggleTradeButton { TradeButton = row })
            .Taking(Ui.SizeOf(row).X, Ui.SizeOf(row).Y);
    }

    /// <summary>The card of the zoom: a cell whose front is a card drawn larger.</summary>
    [Template(ZoomedCard)]
    private static SceneObject zoomedCard()
    {
        var front = CardTemplates.Front().Scaled(Zoom);
        return new SceneObject("ZoomedCard")
            .Holding(front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer);
    }

    [Template(OwnedPanel.TemplatePath)]
    private static SceneObject ownedPlate() => ownedPlate(PlateWidth, PlateHeight);

    [Template(EvolutionOwned)]
    private static SceneObject evolutionOwnedPlate() => ownedPlate(evolutionWidth, EvolutionPlateHeight);

    [Template(OwnedLockedPanel.TemplatePath)]
    private static SceneObject ownedLockedPlate() => ownedLockedPlate(PlateWidth, PlateHeight);

    [Template(EvolutionOwnedLocked)]
    private static SceneObject evolutionOwnedLockedPlate() => ownedLockedPlate(evolutionWidth, EvolutionPlateHeight);

    /// <summary>
    /// The plate under a small tile, which may widen into the margin beside the tile's picture, up to the tile's own width, where its
    /// word and count would not otherwise keep their size, as "Получено" beside three digits.
    /// </summary>
    [Template(OwnedPanel.SmallTemplatePath)]
    private static SceneObject smallOwnedPlate()
    {
        var size = bandPlate(UnivRenderSize.Small);
        var plate = ownedPlate(size.X, size.Y, endRoom: size.Y / 4f);
        var panel = plate.GetComponent<OwnedPanel>()!;
        (panel.Pill, panel.MostWidening) = (plate.FindChild("Background"), UnivItemTemplates.SmallTileSize.X - size.X);
        return plate;
    }

    [Template(OwnedLockedPanel.SmallTemplatePath)]
    private static SceneObject smallOwnedLockedPlate() => ownedLockedPlate(bandPlate(UnivRenderSize.Small));

    [Template(OwnedPanel.MediumTemplatePath)]
    private static SceneObject mediumOwnedPlate() => ownedPlate(bandPlate(UnivRenderSize.Medium));

    [Template(OwnedLockedPanel.MediumTemplatePath)]
    private static SceneObject mediumOwnedLockedPlate() => ownedLockedPlate(bandPlate(UnivRenderSize.Medium));

    /// <summary>
    /// The plates under a small tile or a medium cell: as wide as its picture and as tall as the band that it keeps for them.
    /// </summary>
    private static Vector2 bandPlate(UnivRenderSize size) => new(UnivItemTemplates.PictureSize(size).X, UnivItemTemplates.PlateBandHeight);

    private static SceneObject ownedPlate(Vector2 size) => ownedPlate(size.X, size.Y);

    private static SceneObject ownedLockedPlate(Vector2 size) => ownedLockedPlate(size.X, size.Y);

    private static SceneObject ownedPlate(float width, float height, float endRoom = Space.Small)
    {
        // The count keeps room for four digits at its smallest and the word before it takes the rest between the plate's rounded
        // ends, so that a word longer in one language than in another shrinks, and is cut at worst, inside the plate.
        var inner = width - 2f * endRoom;
        var digits = Ui.TextArea(null, TextLook.Strong).RequireComponent<JuxFTPTextArea>();
        var countWidth = MathF.Ceiling(digits.GetTextSize("8888", digits.MinimumCharacterSize).X);
        var count = Ui.Text(null, TextLook.Strong, countWidth, align: Pivot.Left).AsFuiLabel().Get(out FuiLabel label);
        var caption = Ui.Text(OwnedPanel.OwnedCaption, TextLook.Muted, inner - Space.Tiny - countWidth, align: Pivot.Right)
            .AsFuiLabel()
            .Get(out FuiLabel captionLabel);
        return plate(Ui.Row(Space.Tiny, caption, count), width, height)
            .Named("Owned")
            .With(new OwnedPanel { OwnedLabel = label, CaptionLabel = captionLabel })
            .OnLayer(Ui.Layer);
    }

    private static SceneObject ownedLockedPlate(float width, float height)
    {
        // The two icons, the two counts and the gaps between them keep inside the plate's rounded ends.
        var countWidth = (width - 2f * ControlSize.SmallIcon - 5f * Space.Tiny) / 2f;
        var owned = Ui.Text(null, TextLook.Strong, countWidth, align: Pivot.Left).AsFuiLabel().Get(out FuiLabel ownedLabel);
        var locked = Ui.Text(null, TextLook.Strong, countWidth, align: Pivot.Left).AsFuiLabel().Get(out FuiLabel lockedLabel);
        // Each count stands after the icon that says what it counts, and the pointer resting on the plate says it in words.
        var counts = Ui.Row(
            Space.Tiny,
            Ui.Icon(Icons.Trade, ControlSize.SmallIcon).With(out FuiSprite ownedIcon),
            owned,
            Ui.Icon(Icons.Lock, ControlSize.SmallIcon).With(out FuiSprite lockedIcon),
            locked
        );
        var shown = plate(counts, width, height);
        shown.FindChild("Background")!.With(out FuiSprite background);
        return shown
            .Named("OwnedLocked")
            .Solid()
            .WithTooltip(OwnedLockedPanel.CountsTooltip)
            .Get(out BasicStringUITooltipReceiver tooltip)
            .With(
                new OwnedLockedPanel
                {
                    Background = background,
                    OwnedIcon = ownedIcon,
                    OwnedLabel = ownedLabel,
                    LockedIcon = lockedIcon,
                    LockedLabel = lockedLabel,
                    Tooltip = tooltip,
                }
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject plate(SceneObject content, float width, float height) =>
        Ui.Box("Plate", width, height, Ui.Sprite(Sprites.Pill, width, height, Palette.Ground).Named("Background"), content);
}
