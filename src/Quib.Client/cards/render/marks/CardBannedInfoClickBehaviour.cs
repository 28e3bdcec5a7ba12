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
        updateButtonVisibility();
    }

    protected override void OnDestroyed() => Transform.RemoveListener<MouseClickEvent>(stopBubbling);

    protected override void dirtyUpdate() => updateButtonVisibility();

    /// <summary>A press on the button does not also select or zoom the card below.</summary>
    private static void stopBubbling(MouseClickEvent click) => click.StopBubbling();

    private void updateButtonVisibility()
    {
        var isBanned = archID is { } id && Model?.BannedItemsMap.ContainsKey(id) == true;
        if (GUIButton is not null && GUIButton.SceneObject.ActiveSelf != isBanned)
            GUIButton.SceneObject.SetActive(isBanned);
    }
}
