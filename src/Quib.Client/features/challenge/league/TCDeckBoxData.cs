namespace jux.challenge;

/// <summary>
/// The deck box that the scene shows for the selected deck, as a request in the bundle of deck-box pictures for materials.
/// </summary>
public sealed class TCDeckBoxData(string assetName) : VersionedDataComponent
{
    /// <summary>The bundle whose pictures the box's material shows: that of the theme decks' boxes, which the league decks are.</summary>
    public const string MaterialBundle = BundleNames.ThemeDeckBoxes;

    /// <summary>Shown when the wanted box cannot be loaded.</summary>
    public const string DefaultAssetName = BundleNames.DefaultDeckBox;

    public string AssetName
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    } = assetName;
}
