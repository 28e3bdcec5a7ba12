using FreeTypePlugin;
using static jux.decks.DeckBuilderLayoutTemplate;

namespace jux.decks;

/// <summary>
/// The deck's side of the deck builder: the deck's name and card total, the hint and the show-all switch, the list of the deck's rows
/// in a well that takes dropped cards, or a placeholder while it is empty, and close, make-Standard and save below them.
/// </summary>
internal static class DeckBuilderDeckSide
{
    private const float DeckWidth = 440f;
    private const float DeckRowWidth = 408f;

    // The deck list's bar and its step buttons stand at the right of its window; the wide layout holds three lines side by side.
    private const float ListStepButton = Space.Large;
    private const float ListBarRoom = ListStepButton + Space.Tiny;
    internal const float DeckListWidth = DeckRowWidth - ListBarRoom;
    internal const int ExpandedLines = 3;
    internal const float DeckLineWidth = (int)((DeckListWidth + ExpandedExtra) / ExpandedLines);
    internal const float DeckListHeight = 410f;
    private const float PlaceholderWidth = 320f;
    private const float NameWidth = 260f;
    private const float ShowAllWidth = 172f;

    private static readonly TextLook deckName = new(TypeSize.Heading, Palette.Text, IsDisplay: true, IsBold: true);
    private static readonly TextLook tallyLook = new(TypeSize.Heading, Palette.Brass, IsDisplay: true);

    internal static SceneObject Build(
        QuibDeckBuilderDeckDataSource deck,
        QuibDeckBuilderCollectionController controller,
        QuibDeckBuilderActiveCardsInDeckTally tally,
        QuibCollectionTabFilterButton[] tabs,
        out DeckBuilderWideLayout.Widening widening
    )
    {
        var list = deckList(deck, out var lines, out var bar);
        deck.tabs = tabs;
        var placeholder = Ui.Column(
                Space.Small,
                Ui.Icon(Icons.Plus, ControlSize.Icon * 2f, Palette.MutedText),
                Ui.Text(QuibDeckBuilderDeckDataSource.EmptyDeckText, TextLook.Muted, PlaceholderWidth, lines: 3)
                    .Get(out LocalizedTextArea noCardsLabel)
            )
            .Named("NoCards");
        (deck.noCardsPlaceholder, deck.noCardsLabel) = (placeholder, noCardsLabel);
        var tallyText = Ui.Text(null, tallyLook, ControlSize.ButtonWidth, align: Pivot.Right)
            .Named("Tally")
            .Get(out JuxFTPTextArea tallyLabel);
        tally.label = tallyLabel;
        var showAllIcon = Ui.Icon(Icons.Grid, ControlSize.SmallIcon, Palette.Brass).Get(out SpriteWidget iconSprite);
        var iconSwap = new SpriteStateManagerSwap
        {
            target = iconSprite,
            initialIconSet = new IconSet(Icons.Grid, Icons.Grid, Icons.Grid, Icons.Grid),
            secondaryIconSet = new IconSet(Icons.List, Icons.List, Icons.List, Icons.List),
        };
        var showAll = Ui.Pressable(
                "ShowAll",
                Sprites.QuietButton,
                ShowAllWidth,
                ControlSize.Height,
                Ui.Row(
                    Space.Small,
                    showAllIcon,
                    Ui.Text(
                            "deckbuilder.deck.showall",
                            TextLook.Strong with
                            {
                                Color = Palette.Brass,
                            },
                            ShowAllWidth - ControlSize.SmallIcon - 2f * Space.Medium,
                            align: Pivot.Left
                        )
                        .Named("Caption")
                        .Get(out JuxFTPTextArea showAllCaption)
                )
            )
            .Get(out ButtonBase showAllButton)
            .With(iconSwap)
            .OnClick(deck.ToggleShowAll)
            .OnKey(Key.Escape)
            .Get(out KeyBinding stepBack);
        (deck.showAllButton, deck.showAllLabel, deck.showAllIcon) = (showAllButton, showAllCaption, iconSwap);
        var close = Ui.QuietButton("deckbuilder.deck.close", ControlSize.ButtonWidth - Space.Large)
            .Named("CloseDeck")
            .With<QuibDeckBuidlerCloseDeckBuilderButton>();
        // The button's click reaches the behaviours on it by message, so none of them is wired to its click as well.
        close.OnKey(Key.Escape).Get(out KeyBinding leave);
        var makeStandard = Ui.Button("deckbuilder.deck.makestandard", ControlSize.ButtonWidth - Space.Large)
            .Named("MakeStandard")
            .With(new QuibDeckBuilderMakeModifiedButtonBehaviour { deckBuilderBuildDecks = deck.buildDecks, DeckData = deck })
            .Get(out ButtonBase makeModifiedButton);
        var opener = new OpenSaveDeckConfirmation { buildDecks = deck.buildDecks };
        var save = Ui.PrimaryButton("deckbuilder.deck.save", ControlSize.ButtonWidth - Space.Large, Icons.Save)
            .Named("SaveDeck")
            .With(opener)
            .Get(out ButtonBase saveButton);
        (deck.makeModifiedButton, deck.saveButton) = (makeModifiedButton, saveButton);
        var drop = dropTarget("DeckDrop", DeckRowWidth, DeckListHeight, out var deckTarget);
        controller.deckDropTarget = deckTarget;
        dropMessages(drop).target = controller.SceneObject;
        var name = Ui.Text(null, deckName, NameWidth, align: Pivot.Left).Named("DeckName").Get(out JuxFTPTextArea nameLabel);
        name.With(new DeckBuilderDeckName { deck = deck, label = nameLabel });
        // Two lines of the caption stand within the height of the button beside it.
        var hint = Ui.Caption(
                "deckbuilder.deck.hint",
                DeckWidth - 2f * Space.Large - ShowAllWidth - Space.Small,
                lines: 2,
                align: Pivot.Left
            )
            .Named("DeckHint");
        var well = Ui.Well(
            Ui.Box(
                "DeckCards",
                DeckRowWidth,
                DeckListHeight,
                list.At(-ListBarRoom / 2f, 0f),
                bar.scrollBarRoot.At(DeckRowWidth / 2f - ListStepButton / 2f, 0f),
                placeholder,
                drop
            ),
            Space.Tiny
        );
        var buttons = Ui.Row(Space.Small, close, makeStandard, save).Named("DeckButtons").KeptDown();
        // Beside the collection, the panel and its well reach down a taller window, and the buttons keep to its foot.
        var panel = Ui.Panel(
                DeckWidth,
                PanelHeight,
                Ui.Column(
                        Space.Medium,
                        Ui.Spread(DeckWidth - 2f * Space.Large, name, tallyText.With(tally)).Named("DeckHeading"),
                        Ui.Spread(DeckWidth - 2f * Space.Large, hint, showAll).Named("DeckHints"),
                        well.Named("DeckWell").ReachingDown(),
                        buttons
                    )
                    .With(new SpareHeight { Move = -0.5f })
            )
            .ReachingDown();
        widening = new(
            [
                .. panel.Children.Where(child => child.GetComponent<SpriteWidget>() is not null),
                well.Transform.Find("Background")!.SceneObject,
            ],
            [name, hint],
            [buttons, placeholder],
            lines,
            bar
        );
        // Tagged, so that the collection's cards find the deck's list and count its copies of their name.
        return panel
            .Named("Deck")
            .Tagged(Finder.TAG)
            .With(
                deck,
                new QuibDeckDragTarget(),
                new ShowAllEscape
                {
                    Deck = deck,
                    Leave = leave,
                    StepBack = stepBack,
                }
            );
    }

    /// <summary>
    /// The deck list: its rows, one line each and three to a line in the wide layout, seen through a gliding window that the
    /// wheel, the bar, its step buttons and a drag of the rows scroll.
    /// </summary>
    private static SceneObject deckList(
        QuibDeckBuilderDeckDataSource deck,
        out ResizingTileLayoutArea lines,
        out HandleQuibScrollAreaScrollBar bar
    )
    {
        // A line wider than one row and narrower than two holds one.
        lines = new ResizingTileLayoutArea { MaxSize = new(DeckLineWidth + 1f, 0f, 0f) };
        var rows = new LayoutListRenderer
        {
            ItemRenderer = Templates.Of<QuibDeckBuilderCardsInDeckRenderer>(DeckRowTemplates.deckRow),
            // The list chooses the row whose card was clicked, and lets go of the one chosen before.
            ConsumeClicks = false,
        };
        var content = new SceneObject(OrthoScrollCamera.ContentPath).With(new BoxCollider(), lines, rows);
        var area = new QuibScrollArea
        {
            Size = new(DeckListWidth, DeckListHeight),
            ScrollableArea = rows,
            MouseWheelBehavior = ScrollAreaBase.MouseWheelBehaviors.NONE,
        };
        var window = Ui.Box("DeckList", DeckListWidth, DeckListHeight, content).With(area).OnLayer(Ui.Layer);
        // On a taller window the bar's track grows with the list, its step buttons at its ends.
        var track = Ui.ScrollBar(DeckListHeight - 2f * (ListStepButton + Space.Tiny)).Get(out ScrollBar scrollBar).ReachingDown();
        var up = Ui.IconButton(Icons.Up, ListStepButton)
            .Named("DeckListUp")
            .Get(out ButtonBase back)
            .With(new SpareHeight { Move = -0.5f });
        var down = Ui.IconButton(Icons.Down, ListStepButton).Named("DeckListDown").Get(out ButtonBase forward).KeptDown();
        bar = new HandleQuibScrollAreaScrollBar
        {
            scrollbar = scrollBar,
            scrollArea = area,
            decrementScrollButton = back,
            incrementScrollButton = forward,
            scrollBarRoot = Ui.Column(Space.Tiny, up, track, down).Named("DeckListBar"),
            scrollBarCanBeVisible = true,
        };
        window.With(bar, new UIDraggableQuibScrollArea { handleScrollAreaScrollBar = bar });
        (deck.deckScrollArea, deck.deckList) = (area, rows);
        return window;
    }
}
