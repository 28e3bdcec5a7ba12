using System.Globalization;
using System.Text;

namespace jux.cards.render;

/// <summary>The button on a card that some format bans. It opens a dialog that names those formats.</summary>
public sealed class CardBannedInfoClickBehaviour : VersionedView<BannedItemManager>
{
    public const string Header = "collection.BannedCard";
    public const string Body = "collection.BannedCard.GameplayBalance";
    public const string Intro = "collection.BannedCard.Intro";
    public const string formatLocValue = "quibdeckmanager.deckmanagement.tab.{0}";
    public const string bannedFormatRowItem = "\n<img=symbols/{0}queue> {1}";

    /// <summary>A card banned in more than this many formats is described in one sentence.</summary>
    private const int MostRows = 4;

    /// <summary>The mesh button of a card drawn in the mesh kit, such as the collection's carousel.</summary>
    [Authored(Optional = true)]
    public FHWButton? PersButton;

    [Authored(Optional = true)]
    public ImageButton? GUIButton;

    private static readonly IReadOnlyList<string> orderedList = BanFormats.Ordered;

    private ArchetypeComponent? shownCard;

    public ArchetypeComponent? card
    {
        get => shownCard;
        set => Setcard(value);
    }

    public ArchetypeID? archID => shownCard?.ArchetypeID;

    public void Setcard(ArchetypeComponent? value)
    {
        shownCard = value;
        if (value is not null)
            updateButtonVisibility();
    }

    /// <summary>The text of the banned-card dialog for the shown card.</summary>
    public string BodyText()
    {
        var formats = archID is { } id && Model?.BannedItemsMap.TryGetValue(id, out var found) == true ? found : [];
        if (formats.Count > MostRows)
            return L.LT(Body) ?? "";

        var body = new StringBuilder(L.LT(Intro));
        foreach (var format in orderedList.Where(formats.Contains))
        {
            // The localized name follows the symbol's name for the one format whose tab is named after its queue.
            var nameKey = format == BanFormats.Modified ? BanFormats.ModifiedSymbol : format.ToLowerInvariant();
            body.AppendFormat(
                CultureInfo.InvariantCulture,
                bannedFormatRowItem,
                BanFormats.SymbolOf(format),
                L.LT(string.Format(CultureInfo.InvariantCulture, formatLocValue, nameKey))
            );
        }
        return body.ToString();
    }

    public void popBanndedMessage() => StandardDialog.DefaultDialog(Header, BodyText());

    protected override void OnStart()
    {
        base.OnStart();

        // The manager lives on the manager object, which no template can name.
        if (Model is null && Finder.TryFind<BannedItemManager>() is { } manager)
            Model = manager;
        if (GUIButton?.GetComponent<ButtonMessage>() is { } message)
        {
            message.Target = SceneObject;
            message.Message = nameof(popBanndedMessage);
        }
        Transform.AddListener<MouseClickEvent>(stopBubbling);
        if (PersButton is not null)
        {
            PersButton.Text = L.LT(Header);
            PersButton.AddListener<ButtonClicked>(onPersButtonClicked);
            PersButton.AddListener<ButtonStateChanged>(onPersButtonStateChanged);
            PersButton.Transform.AddListener<MouseClickEvent>(stopBubbling);
            PersButton.GetComponent<UIPressTooltip>()?.TooltipString = Header;
        }
        updateButtonVisibility();
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<MouseClickEvent>(stopBubbling);
        if (PersButton is null)
            return;
        PersButton.RemoveListener<ButtonClicked>(onPersButtonClicked);
        PersButton.RemoveListener<ButtonStateChanged>(onPersButtonStateChanged);
        PersButton.Transform.RemoveListener<MouseClickEvent>(stopBubbling);
    }

    private void onPersButtonClicked(ButtonClicked clicked) => popBanndedMessage();

    /// <summary>The pointer over the button names what it opens.</summary>
    private void onPersButtonStateChanged(ButtonStateChanged changed) =>
        FTPTooltip.ShowText(PersButton?.State == ButtonStates.Over ? PersButton.Text : null, this);

    protected override void dirtyUpdate() => updateButtonVisibility();

    /// <summary>A press on the button does not also select or zoom the card below.</summary>
    private static void stopBubbling(MouseClickEvent click) => click.StopBubbling();

    private void updateButtonVisibility()
    {
        var isBanned = archID is { } id && Model?.BannedItemsMap.ContainsKey(id) == true;
        if (PersButton is not null && PersButton.SceneObject.ActiveSelf != isBanned)
            PersButton.SceneObject.SetActive(isBanned);
        if (GUIButton is not null && GUIButton.SceneObject.ActiveSelf != isBanned)
            GUIButton.SceneObject.SetActive(isBanned);
    }
}
