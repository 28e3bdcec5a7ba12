namespace jux.training;

/// <summary>What the player's side of a PvE scene shows: a deck box for each match.</summary>
public sealed class PVEPlayerData : DataComponent
{
    public PvEPlayerDisplayData? PlayerDisplayData { get; private set; }

    public void SetPlayerDisplayData(PvEPlayerDisplayData? data) => PlayerDisplayData = data;

    /// <summary>The asset request of the deck box shown for match <paramref name="index"/>, or the default box when it has none.</summary>
    public string Item(int index)
    {
        var fallback = AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, BundleNames.DefaultDeckBox);
        if (PlayerDisplayData?.PlayerDeckImages is not { } images || index < 0 || index >= images.Count)
            return fallback;
        var request = AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, images[index]);
        return Finder.TryFind<AssetBundleManager>()?.DoesAssetExistInManifest(request) == true ? request : fallback;
    }
}
