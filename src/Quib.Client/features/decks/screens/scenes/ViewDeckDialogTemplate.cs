using FreeTypePlugin;

namespace jux.decks;

/// <summary>The save-deck dialog in its viewing form: the deck's name and size, its cards as tiles, and its buttons.</summary>
public static class ViewDeckDialogTemplate
{
    private const float Width = 880f;
    private const int Columns = 6;
    private const float TileWidth = 128f;
    private const float ListHeight = 400f;
    private const float NameWidth = 560f;
    private const float NameFieldWidth = 300f;
    private const float CarouselCardWidth = 100f;
    private const int CarouselSlots = 5;
    private const float KindTabWidth = 168f;
    private const float KindCountWidth = 36f;

    private static readonly TextLook deckName = new(TypeSize.Heading, Palette.Text, IsDisplay: true, IsBold: true);
    private static readonly TextLook copies = new(TypeSize.Body, Palette.Ink, IsBold: true);

    [Template(SaveDeckView.ViewTemplate)]
    private static SceneObject viewDeck()
    {
        var view = new SaveDeckView();
        var list = Ui.List("Cards", ListHeight, Tile(), Columns, Space.Small).Get(out ListView listView);
        var source = new SaveDeckCardSource { List = listView, AllowsSelection = false };
        var content = Ui.Column(
            Space.Medium,
            Ui.Spread(
                Width - 2f * Space.Huge,
                Ui.Text(null, deckName, NameWidth, align: Pivot.Left).Named("DeckName").Get(out JuxFTPTextArea name),
                Ui.Text(null, TextLook.Body, ControlSize.ButtonWidth, align: Pivot.Right).Named("CardCount").Get(out JuxFTPTextArea count)
            ),
            Ui.Well(list.With(source)),
            Ui.Row(
                Space.Medium,
                Ui.Button(DeckViewTexts.Export, ControlSize.ButtonWidth, Icons.Export)
                    .Named("ExportDeck")
                    .With(out ExportDeckButton export),
                Ui.Button(RegistrationTexts.Print, ControlSize.ButtonWidth, Icons.Print)
                    .Named("PrintRegistration")
                    .With<QuibDeckBuilderSaveDeckPrintButtonBehiour>(),
                Ui.Button(DeckViewTexts.OpenInBuilder, ControlSize.ButtonWidth, Icons.Edit)
                    .Named("OpenOpponentDeck")
                    .With(out ViewOpponentDeckInDeckbuilderButton open),
                Ui.PrimaryButton(DeckViewTexts.Close).Named("CloseDeck").OnClick(view.Close).OnKey(Key.Return).OnKey(Key.Escape)
            )
        );
        (view.exportButton, view.openDeckButton) = (export, open);
        (view.countLabel, view.cards) = (count, source);
        name.SceneObject.With<QuibViewDeckNameLabelBehavior>();
        return Ui.Dialog("ViewDeck", Width, content).With(new SubscriptionProvider(), view).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The save-deck dialog in its saving form: the deck's name to type, its coin, deck box and sleeve to choose from their lists, its
    /// cards in a carousel with the copies not owned greyed, and Cancel and Save.
    /// </summary>
    [Template(DeckSceneTemplates.SaveDialog)]
    private static SceneObject saveDeck()
    {
        var view = new SaveDeckView();
        var inner = Width - 2f * Space.Huge;
        var item = DeckBuilderCardViews.collectionCard(
            new SimpleQuibCollectionItem { UseCurrentCardCount = true, BasicSelectionOnly = true },
            "SaveCard",
            CarouselCardWidth,
            withCell: false
        );
        var wheel = new CarouselWithUnownedCards { CentresFewItems = true };
        var carousel = Ui.Carousel("SaveCards", item, CarouselSlots, Space.Small, wheel, new CarouselWithUnownedItemsAnimator());
        var form = new SaveDeckForm();
        var names = deckNames(out var field, out var titleText);
        var cosmetics = CosmeticPanelTemplate.Build(inner, out form.cosmetics);
        var content = Ui.Column(
            Space.Medium,
            Ui.Spread(
                inner,
                titleText,
                Ui.Text(null, TextLook.Body, ControlSize.ButtonWidth, align: Pivot.Right).Named("CardCount").Get(out JuxFTPTextArea count)
            ),
            Ui.Box("NameRow", inner, Ui.SizeOf(names).Y).Placing(Pivot.Left, names),
            cosmetics,
            // The note on greyed cards stands under the cards that it speaks of, and keeps the room beside the name field free for
            // the deck builder's guide, who talks about that field from there.
            Ui.Column(
                Space.Tiny,
                Ui.Tabs(
                    kindTab("KindAll", "deckbuilder.save.kind.all", new SetCardsOnClick { setOnStartup = true }, wheel, view),
                    kindTab("KindCreatures", "deckbuilder.save.kind.creatures", new SetVexlingCardsOnClick(), wheel, view),
                    kindTab("KindTrainers", "deckbuilder.save.kind.trainers", new SetTrainerCardsOnClick(), wheel, view),
                    kindTab("KindEnergy", "deckbuilder.save.kind.energy", new SetEnergyCardsOnClick(), wheel, view)
                ),
                Ui.Well(carousel, Space.Tiny),
                Ui.Caption("deckbuilder.save.unowned.hint", inner).Named("UnownedHint").As(out var unownedHint)
            ),
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel).Named("CancelSave").OnClick(view.Close).CancelsForm(),
                Ui.Button(DeckViewTexts.Export, ControlSize.ButtonWidth, Icons.Export)
                    .Named("ExportDeck")
                    .With(out ExportDeckButton export),
                Ui.PrimaryButton("deckbuilder.save.button", icon: Icons.Save)
                    .Named("SaveDeckNow")
                    .OnKey(Key.Return)
                    .With(new SaveDeckOnClick { form = form })
                    .Get(out form.saveButton)
            )
        );
        (form.nameField, view.countLabel, view.carousel, view.exportButton) = (field, count, wheel, export);
        view.unownedHint = unownedHint;
        // Below the navigation bar, which stays in view under the scrim: with a narrower margin than a plain dialog's, the whole frame
        // fits the room that the bar leaves at the design's height. The popup stands its root in the middle of the window, so the
        // frame is lowered within it.
        var frame = Ui.Dialog("SaveDeck", Width, content, Space.Large).At(0f, -ControlSize.HeaderHeight / 2f);
        return new SceneObject("SaveDeckDialog", frame).With(new SubscriptionProvider(), view, form).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The dialog's title, and the deck's name: a field to type it in, or, where the name may not change, the same place naming the
    /// deck.
    /// </summary>
    private static SceneObject deckNames(out FTPInputField field, out SceneObject titleText)
    {
        var nameField = Ui.InputField("DeckNameField", "deckbuilder.save.name.placeholder", NameFieldWidth).Get(out field);
        field.MaxChars = DeckNameValidator.MostCharacters;
        var nameRow = Ui.Labelled("deckbuilder.save.name", nameField);
        titleText = Ui.Text(SaveDeckTexts.Title, deckName, NameWidth, align: Pivot.Left)
            .Named("SaveTitle")
            .Get(out LocalizedTextArea title);
        // Where the name may not change, the same place names the deck, so that the player sees which deck they dress.
        var fixedName = Ui.Box(
            "DeckNameShown",
            NameFieldWidth,
            ControlSize.Height,
            Ui.Text(null, TextLook.Strong, NameFieldWidth, align: Pivot.Left).Get(out JuxFTPTextArea shownName)
        );
        var fixedRow = Ui.Labelled("deckbuilder.save.name", fixedName).Named("FixedName");
        field.SceneObject.With(
            new DeckNameEditor
            {
                row = nameRow,
                fixedRow = fixedRow,
                fixedName = shownName,
                title = title,
            }
        );
        return Ui.Stack(nameRow, fixedRow);
    }

    /// <summary>A tab that shows the deck's cards of one kind in the carousel, with their number beside its name.</summary>
    private static SceneObject kindTab(string name, string key, SetCardsOnClick tab, Carousel carousel, SaveDeckView view)
    {
        (tab.carouselListRenderer, tab.Controller) = (carousel, view);
        var count = Ui.Text(null, TextLook.Caption, KindCountWidth)
            .Named("KindCount")
            .Get(out JuxFTPTextArea label)
            .At(KindTabWidth / 2f - KindCountWidth / 2f - Space.Tiny, 0f, -1f);
        label.SceneObject.With(new CardsQuantityRenderer { dataSource = tab });
        return Ui.Tab(key, width: KindTabWidth).Named(name).Holding(count).With(tab);
    }

    /// <summary>A card at a size that still reads, with a brass badge of its copies in a corner.</summary>
    private static SceneObject Tile()
    {
        var scale = TileWidth / CardTemplates.Width;
        var height = CardTemplates.Height * scale;
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(scale)).With(out SubscriptionProvider provider);
        var badge = Ui.Stack(
                Ui.Sprite(Sprites.Disc, ControlSize.Smallest, ControlSize.Smallest, Palette.Brass),
                Ui.Text(null, copies, ControlSize.Smallest).Named("Copies").Get(out JuxFTPTextArea label)
            )
            .Named("Badge")
            .At(TileWidth / 2f - Space.Medium, -height / 2f + Space.Medium, -2f);
        return Ui.Box("Tile", TileWidth, height, card, badge)
            .Solid()
            .With(new SaveDeckCardTile { cardProvider = provider, copiesLabel = label });
    }
}
