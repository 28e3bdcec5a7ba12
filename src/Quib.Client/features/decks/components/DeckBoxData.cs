namespace jux.decks;

/// <summary>The look of a deck box on the table; bare, it is the default box.</summary>
public class DeckBoxData : DataComponent;

/// <summary>A box with one picture.</summary>
public sealed class OneColorDeckBoxData(string assetName) : DeckBoxData
{
    public string AssetName => assetName;
    public string AssetRequest => AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxFlats, assetName);
}

/// <summary>A box with one picture for each half.</summary>
public sealed class TwoColorDeckBoxData(string leftAsset, string rightAsset) : DeckBoxData
{
    public string LeftAsset => leftAsset;
    public string RightAsset => rightAsset;
    public string LeftAssetRequest => AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxFlats, leftAsset + BundleNames.LeftHalf);
    public string RightAssetRequest => AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxFlats, rightAsset + BundleNames.RightHalf);
}

/// <summary>The box that a theme deck comes in.</summary>
public sealed class ThemeDeckBoxData(string assetName) : DeckBoxData
{
    public string AssetName => assetName;
    public string AssetRequest => AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxFlats, BundleNames.DefaultDeckBoxFlat);
}

/// <summary>A plain box in two tints.</summary>
public sealed class TwoToneDeckBoxData(Color top, Color bottom) : DeckBoxData
{
    public Color Top => top;
    public Color Bottom => bottom;
}
