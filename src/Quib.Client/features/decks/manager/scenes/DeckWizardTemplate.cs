using static jux.decks.DeckWizardCreateDeckButton;

namespace jux.decks;

/// <summary>
/// The deck wizard's dialog: the format, the energy and a search over a carousel of the player's creatures, and the two ways to
/// build. Its wait popup shows while the deck is put together.
/// </summary>
public static class DeckWizardTemplate
{
    private const float Width = 1040f;
    private const float Inner = Width - 2f * Space.Huge;
    private const float TileWidth = 150f;
    private const int Slots = 5;
    private const float RadioWidth = 150f;

    // The energies stand in two rows across the dialog, each its symbol at the size of a line and its name beside it.
    private const int EnergyColumns = 6;
    private const float EnergyWidth = (Inner - (EnergyColumns - 1) * Space.Tiny) / EnergyColumns;
    private const float SearchWidth = 296f;
    private const float BuildWidth = 240f;

    private static readonly (string Key, string Name)[] formats =
    [
        (DeckManagerTexts.TabModified, "WizardStandard"),
        (DeckManagerTexts.TabExpanded, "WizardExpanded"),
        (DeckManagerTexts.TabLegacy, "WizardLegacy"),
        (DeckManagerTexts.TabUnlimited, "WizardUnlimited"),
    ];

    private static readonly VexlingTypes[] energies = CardConstants.DeckEnergies;

    public static SceneObject Build()
    {
        var view = new DeckWizardDialogView();
        var radios = formats.Select(format => Ui.Radio(format.Key, RadioWidth).Named(format.Name)).ToArray();
        var formatRow = Ui.Row(Space.Medium, radios).Exclusive();
        var boxes = radios.Select(radio => radio.RequireComponent<CheckBox>()).ToArray();
        (view.ModifiedOnlyCheckBox, view.ExpandedOnlyCheckBox, view.LegacyOnlyCheckBox, view.UnlimitedCheckBox) = (
            boxes[0],
            boxes[1],
            boxes[2],
            boxes[3]
        );

        var energyRow = Ui.Grid(EnergyColumns, Space.Tiny, energies.Select(type => energyButton(type, view)));
        var search = Ui.SearchField("WizardSearch", SearchWidth, DeckManagerTexts.WizardSearch)
            .With(out UIInputMonitor monitor)
            .With(out UpdateStringSearchQuery updater);
        var carousel = Ui.Carousel("WizardCards", tile(), Slots).Get(out Carousel cards);
        // A search that leaves a few creatures shows them together in the middle, as the other carousels do.
        cards.CentresFewItems = true;
        var empty = Ui.Text(DeckManagerTexts.WizardNoCards, TextLook.Muted, Inner, lines: 2)
            .Named("NoCardsFound")
            .Inactive()
            .As(out var emptyLabel);
        var random = Ui.Button(DeckManagerTexts.WizardRandom, BuildWidth, Icons.Dice)
            .Named("RandomDeck")
            .With(out DeckWizardCreateDeckButton randomButton);
        var build = Ui.PrimaryButton(DeckManagerTexts.WizardBuild, BuildWidth, Icons.Sparkle)
            .Named("BuildDeck")
            .With(out DeckWizardCreateDeckButton buildButton);
        (randomButton.actionType, randomButton.view, buildButton.actionType, buildButton.view) = (
            DeckWizardAction.CreateRandom,
            view,
            DeckWizardAction.CreateFromSelected,
            view
        );

        var content = Ui.Column(
            Space.Medium,
            Ui.Spread(Inner, Ui.Title(DeckManagerTexts.WizardTitle), Ui.CloseButton().With(new ClosePopupBehaviour())),
            Ui.Body(DeckManagerTexts.WizardHint, Inner),
            Ui.Row(Space.Medium, Pivot.Bottom, Ui.Labelled(DeckManagerTexts.WizardFormat, formatRow), search),
            Ui.Labelled(DeckManagerTexts.WizardEnergy, energyRow),
            Ui.Well(Ui.Stack(carousel, empty)),
            Ui.Row(Space.Medium, random, build)
        );
        (view.cardsLayout, view.randomSelectionButton, view.createFromSelectedButton) = (cards, randomButton, buildButton);
        (view.StringFilter, view.updateStringSearchQuery, view.NoCardsFoundLabel) = (monitor, updater, emptyLabel);
        view.WaitDialogTemplate = Templates.Of<Transform>(WaitPopup);
        return Ui.Dialog("DeckWizard", Width, content)
            .With(view, new DeckWizardModifiedLegalMediator { deckwizardController = view })
            .OnLayer(Ui.Layer);
    }

    /// <summary>Shown while the wizard builds; it has nothing to press, and goes when the deck is made.</summary>
    public static SceneObject WaitPopup() =>
        Ui.Dialog(
                "WizardWait",
                480f,
                Ui.Column(
                    Space.Medium,
                    Ui.Heading(DeckManagerTexts.WizardWaitTitle),
                    Ui.Spinner(),
                    Ui.Body(DeckManagerTexts.WizardWait, 400f, lines: 2)
                )
            )
            .OnLayer(Ui.Layer);

    private static SceneObject energyButton(VexlingTypes type, DeckWizardDialogView view)
    {
        var filter = new DeckWizardEnergyFilter { filterValue = type, eventReceiver = view };
        return Ui.Toggle(null, EnergyWidth)
            .Named($"Energy{type}")
            .With(filter)
            .Set<JuxFTPTextArea>(label => label.Text = energyCaption(type))
            .Set<CheckBox>(box =>
            {
                filter.button = box;
                box.ChangedByClick.Add(filter.OnStateChanged);
            });
    }

    /// <summary>
    /// The energy's symbol, larger than in running text, and its name, so that the types are told apart by more than a hue.
    /// </summary>
    private static string energyCaption(VexlingTypes type)
    {
        var token = SymbolTextUtil.EnergyTokens[type];
        var symbol = SymbolTextUtil.ReplaceEnergySymbolText(token, SymbolTextUtil.SymbolTextTypes.Large);
        return $"{symbol} {L.LT(SymbolTextUtil.EnergyNameKeys[token])}";
    }

    /// <summary>A creature offered as a seed: the collection's card cell, which glows while the card is a seed.</summary>
    private static SceneObject tile()
    {
        var scale = TileWidth / CardTemplates.Width;
        var height = CardTemplates.Height * scale;
        var front = CardTemplates.Front().Scaled(scale);
        var anchor = new SceneObject("CardAnchor");
        var item = new SimpleQuibCollectionItem
        {
            CardRendererTemplate = new SceneObject("Card", front)
                .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
                .OnLayer(Ui.Layer)
                .AsTemplate(),
            CardAnchor = anchor.Transform,
            highlight = Ui.Glow(TileWidth, height, Palette.Chosen).Named("Chosen").Inactive(),
            BasicSelectionOnly = true,
        };
        return Ui.Box("WizardCard", TileWidth, height, item.highlight, anchor)
            .Solid()
            .With(new RenderGroup { SortsAsOne = true })
            .AsItem(item);
    }
}
