namespace jux.cards.zoom;

/// <summary>The card zoom dialog, its card and the count plates beside it.</summary>
public static class CardZoomTemplates
{
    public const string Dialog = "cards/zoom/CardZoom";
    public const string ZoomedCard = "cards/zoom/ZoomedCard";

    /// <summary>The zoomed card is drawn half as large again, so that its smallest print stays legible.</summary>
    private const float Zoom = 1.5f;

    private const float PlateWidth = 120f;
    private const float PlateHeight = 36f;

    private static float cardWidth => CardTemplates.Width * Zoom;
    private static float cardHeight => CardTemplates.Height * Zoom;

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
        var banned = Ui.IconButton(Icons.Blocked, ControlSize.Smallest, Sprites.DangerButton)
            .Named("Banned")
            .With(new ButtonMessage { Message = nameof(CardBannedInfoClickBehaviour.popBanndedMessage) })
            .Get(out ImageButton bannedButton);
        var bannedMark = new SceneObject("BannedMark")
            .Holding(banned)
            .At(cardWidth / 2f - ControlSize.Smallest, cardHeight / 2f - 2f * ControlSize.Smallest, -2f)
            .With(out CardBannedInfoClickBehaviour bannedInfo, new CardBannedInfoClickBehaviour { GUIButton = bannedButton });
        card.Transform.Parent?.SceneObject.Holding(bannedMark);
        view.BannedItemButtonAnchor = bannedInfo;
        var footer = Ui.Spread(
            Ui.SizeOf(steps).X,
            Ui.Box("Counts", PlateWidth, PlateHeight, owned, locked),
            Ui.PrimaryButton("cards.zoom.add").Named("Action").OnClick(view.onAction).Get(out ImageButton action),
            Ui.Button("common.close").Named("Close").Closing(0).OnKey(Key.Escape)
        );
        var tags = tagRow(Ui.SizeOf(steps).X);
        view.cardRendererInstantiator = card.GetComponent<TriggeredInstantiator>()!;
        view.OwnedPanelFactory = owned.GetComponent<TriggeredInstantiator>()!;
        view.OwnedLockedPanelFactory = locked.GetComponent<TriggeredInstantiator>()!;
        (view.nextCardButton, view.prevCardButton, view.actionButton) = (next, previous, action);
        return Ui.Dialog("CardZoom", Ui.SizeOf(steps).X + 2f * Space.Huge, Ui.Column(Space.Medium, steps, tags, footer))
            .With(new SubscriptionProvider(), view)
            .OnLayer(Ui.Layer);
    }

    /// <summary>The zoomed card's three tag boxes, shown only to a player who may trade.</summary>
    private static SceneObject tagRow(float width)
    {
        SceneObject box(string key, jux.trade.ArchetypeFlagCounts.Flag flag)
        {
            var button = new jux.trade.TradeFlagButton { flag = flag };
            return Ui.Toggle(key, (width - 2f * Space.Medium) / 3f).Named($"Zoom{flag}").Get(out button.checkbox).With(button);
        }
        var row = Ui.Row(
            Space.Medium,
            box(TradeTexts.TagForTrade, jux.trade.ArchetypeFlagCounts.Flag.ForTrade),
            box(TradeTexts.TagWanted, jux.trade.ArchetypeFlagCounts.Flag.Wanted),
            box(TradeTexts.TagReview, jux.trade.ArchetypeFlagCounts.Flag.Review)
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
    private static SceneObject ownedPlate()
    {
        var count = Ui.Text(null, TextLook.Strong, PlateWidth / 2f, align: Pivot.Left).AsFuiLabel().Get(out FuiLabel label);
        var caption = Ui.Text(OwnedPanel.OwnedCaption, TextLook.Muted).AsFuiLabel().Get(out FuiLabel captionLabel);
        return plate(Ui.Row(Space.Small, caption, count))
            .Named("Owned")
            .With(new OwnedPanel { OwnedLabel = label, CaptionLabel = captionLabel })
            .OnLayer(Ui.Layer);
    }

    [Template(OwnedLockedPanel.TemplatePath)]
    private static SceneObject ownedLockedPlate()
    {
        var owned = Ui.Text(null, TextLook.Strong, PlateWidth / 3f, align: Pivot.Left).AsFuiLabel().Get(out FuiLabel ownedLabel);
        var locked = Ui.Text(null, TextLook.Strong, PlateWidth / 3f, align: Pivot.Left).AsFuiLabel().Get(out FuiLabel lockedLabel);
        return plate(Ui.Row(Space.Small, owned, Ui.Icon(Icons.Lock, ControlSize.SmallIcon), locked))
            .Named("OwnedLocked")
            .With(new OwnedLockedPanel { OwnedLabel = ownedLabel, LockedLabel = lockedLabel })
            .OnLayer(Ui.Layer);
    }

    private static SceneObject plate(SceneObject content) =>
        Ui.Box(
            "Plate",
            PlateWidth,
            PlateHeight,
            Ui.Sprite(Sprites.Pill, PlateWidth, PlateHeight, Palette.Ground).Named("Background"),
            content
        );
}
