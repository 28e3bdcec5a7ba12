namespace jux.challenge;

/// <summary>The deck box that the scene shows for the selected deck.</summary>
public sealed class TCDeckBoxData(string assetName) : VersionedDataComponent
{
    /// <summary>Shown when the wanted box cannot be loaded.</summary>
    public const string DefaultAssetName = ArtNames.DefaultDeckBox;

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
