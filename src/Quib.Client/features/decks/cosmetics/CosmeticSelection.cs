namespace jux.decks;

/// <summary>The coin, deck box and sleeve chosen for one deck in the save dialog, over the ones the deck had.</summary>
public sealed class CosmeticSelection(DeckRecord deck) : VersionedDataComponent
{
    private SelectedData<CosmeticCoinData>? coin;
    private SelectedData<CosmeticDeckboxData>? deckbox;
    private SelectedData<CosmeticSleeveData>? sleeve;

    public ArchetypeID? DefaultCoin { get; } = deck.Coin();
    public ArchetypeID? DefaultDeckbox { get; } = deck.DeckBox();
    public ArchetypeID? DefaultSleeve { get; } = deck.Sleeve();
    public bool IsThemeOrChallengeDeck { get; } = deck.IsThemeDeck() || deck.IsTCDeck();
    public DeckRecord SelectedDeck => deck;
    public ReadOnlyAttributes Attributes { get; } = deck.Attributes.AsReadOnly;

    public SelectedData<CosmeticCoinData> SelectedCoin => coin ??= new(null);
    public SelectedData<CosmeticDeckboxData> SelectedDeckbox => deckbox ??= new(null);
    public SelectedData<CosmeticSleeveData> SelectedSleeve => sleeve ??= new(null);

    // A holder starts at version 1, so making one on first use leaves the sum as it was; only a choice raises it.
    public override ulong Version => base.Version + sinceMade(coin) + sinceMade(deckbox) + sinceMade(sleeve);

    /// <summary>What the deck is saved with: the chosen items, and the deck's own where nothing was chosen.</summary>
    public ArchetypeID? ResolvedCoin => coin?.Selected?.ArchID ?? DefaultCoin;
    public ArchetypeID? ResolvedDeckbox => deckbox?.Selected?.ArchID ?? DefaultDeckbox;
    public ArchetypeID? ResolvedSleeve => sleeve?.Selected?.ArchID ?? DefaultSleeve;

    private static ulong sinceMade(VersionedDataComponent? holder) => holder is null ? 0 : holder.Version - 1;
}

/// <summary>One cosmetic item in a list of the save dialog. Items of the same card are equal.</summary>
public abstract class CosmeticItemData(ArchetypeID archID, string? imageName, string? itemName, CosmeticSelection selectedData)
    : VersionedDataComponent,
        IEquatable<CosmeticItemData>
{
    public ArchetypeID ArchID => archID;
    public string? ImageName => imageName;
    public string? ItemName => itemName;
    public CosmeticSelection SelectedData => selectedData;

    /// <summary>False while nothing of this kind has been chosen.</summary>
    public abstract bool IsSelected { get; }

    public abstract void SelectItem();

    public bool Equals(CosmeticItemData? other) => other is not null && GetHashCode() == other.GetHashCode();

    public override bool Equals(object? obj) => obj is not null && GetHashCode() == obj.GetHashCode();

    public override int GetHashCode() => archID?.GetHashCode() ?? 0;

    public override string ToString() => $"{GetType().Name}({ItemName}, {ArchID})";
}

/// <summary>A coin that the deck can be played with.</summary>
public sealed class CosmeticCoinData(ArchetypeID archID, string? imageName, string? itemName, CosmeticSelection selectedData)
    : CosmeticItemData(archID, imageName, itemName, selectedData)
{
    public override bool IsSelected => SelectedData.SelectedCoin.Selected?.ArchID == ArchID;

    public override void SelectItem() => SelectedData.SelectedCoin.Selected = this;
}

/// <summary>A box that the deck can be shown in.</summary>
public sealed class CosmeticDeckboxData(ArchetypeID archID, string? imageName, string? itemName, CosmeticSelection selectedData)
    : CosmeticItemData(archID, imageName, itemName, selectedData)
{
    public override bool IsSelected => SelectedData.SelectedDeckbox.Selected?.ArchID == ArchID;

    public override void SelectItem() => SelectedData.SelectedDeckbox.Selected = this;
}

/// <summary>A sleeve for the deck's cards.</summary>
public sealed class CosmeticSleeveData(ArchetypeID archID, string? imageName, string? itemName, CosmeticSelection selectedData)
    : CosmeticItemData(archID, imageName, itemName, selectedData)
{
    public override bool IsSelected => SelectedData.SelectedSleeve.Selected?.ArchID == ArchID;

    public override void SelectItem() => SelectedData.SelectedSleeve.Selected = this;
}

/// <summary>Which of the three lists of the save dialog is shown.</summary>
public sealed class CosmeticTabData(string? initialTab) : VersionedDataComponent
{
    public const string CoinsTab = "Coins";
    public const string DeckboxesTab = "Deckboxes";
    public const string SleevesTab = "Sleeves";

    public enum CosmeticType
    {
        Coins,
        Deckboxes,
        Sleeves,
    }

    /// <summary>Setting it always counts as a change, also to the same tab.</summary>
    public CosmeticType CosmeticTab
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    } =
        initialTab switch
        {
            DeckboxesTab => CosmeticType.Deckboxes,
            SleevesTab => CosmeticType.Sleeves,
            _ => CosmeticType.Coins,
        };
}
