using jux.cards.items;

namespace jux.trade;

/// <summary>The card tile of the trade dialog's collection: the collection's card with a spinner and three tag toggles.</summary>
public static class TradeCollectionItemTemplates
{
    private const float ToggleSize = ControlSize.Smallest + Space.Small;
    private const float IconShare = 0.6f;

    [Template(SimpleQuibCollectionItemTradeable.TemplatePath)]
    private static SceneObject tradeableCard()
    {
        var item = new SimpleQuibCollectionItemTradeable();
        var tile = CollectionItemTemplates.Card(item, "TradeCollectionCard", Toggles);
        var size = CollectionItemTemplates.Size;
        // Over the lower edge of the card, just above its copies.
        var spinner = new SceneObject("Spinner")
            .With(
                out TriggeredInstantiator instantiator,
                new TriggeredInstantiator { Template = Templates.Load(UnivItemTemplates.SpinnerPath) }
            )
            .At(0f, -size.Y / 2f + ControlSize.Height + Space.Medium, -5f);
        item.cardAmountSpinnerInstantiator = instantiator;
        return tile.Holding(spinner);
    }

    /// <summary>For trade, wanted and for review, in a row whose root shows with the card's picture.</summary>
    internal static SceneObject Toggles(SimpleQuibCollectionItem cell)
    {
        var item = (SimpleQuibCollectionItemTradeable)cell;
        var row = Ui.Row(
                Space.Small,
                toggle("TagForTrade", Icons.Trade, out item.TradeButton),
                toggle("TagWanted", Icons.Heart, out item.WantedButton),
                toggle("TagReview", Icons.Eye, out item.ReviewButton)
            )
            .Named("TagButtons");
        var root = new SceneObject("TagButtonsRoot", row);
        item.TagButtonsRoot = root;
        return root;
    }

    // Brass with a dark mark while the card carries the tag, the plain button with a light one while it does not.
    private static SceneObject toggle(string name, string icon, out ToggleButton toggle)
    {
        SceneObject face(string path, string sprite, Color mark) =>
            Ui.MeshButton(null, ToggleSize, ToggleSize, sprite)
                .Named(path)
                // The face carries its mark, not a caption.
                .Set<StretchButton>(button => button.Text = string.Empty)
                .Holding(Ui.Icon(icon, ToggleSize * IconShare, mark).At(0f, 0f, -0.5f));
        toggle = new ToggleButton { ManagedLabels = ToggleButton.TextResponsibility.SelfOnly, Selected = false };
        return Ui.Box(
                name,
                ToggleSize,
                ToggleSize,
                face(ToggleButton.SelectedPath, Sprites.PrimaryButton, Palette.Ink),
                face(ToggleButton.UnselectedPath, Sprites.Button, Palette.Text)
            )
            .With(toggle, new ButtonClickSound());
    }
}
