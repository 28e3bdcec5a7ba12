namespace jux.playmat;

/// <summary>A theme deck's box, from the box bundle.</summary>
public sealed class BundleBox : Subscriber<ThemeDeckBoxData>
{
    [Authored]
    public AssetBundleMaterial material = null!;

    // A deck box bought on its own lies in the bundle of deck boxes, the box of a theme deck in that of theme decks.
    protected override void modelChanged()
    {
        var request = AssetBundleNames.FormatAssetRequest(BundleNames.DeckBoxes, Model.AssetName);
        if (Finder.TryFind<AssetBundleManager>()?.DoesAssetExistInManifest(request) != true)
            request = AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, Model.AssetName);
        material.DefualtAssetRequest = request;
        material.AssetName = request;
        material.LoadAsset();
    }
}

/// <summary>A deck box of one picture.</summary>
public sealed class SingleColorBox : Subscriber<OneColorDeckBoxData>
{
    [Authored]
    public AssetBundleMaterial abm = null!;

    protected override void modelChanged()
    {
        abm.DefualtAssetRequest = Model.AssetRequest;
        abm.LoadAsset(Model.AssetName);
    }
}

/// <summary>One flap of a deck box of two colours.</summary>
public sealed class TwoColorBox : Subscriber<TwoColorDeckBoxData>
{
    public enum Flap
    {
        Left = 0,
        Right = 1,
    }

    [Authored]
    public Flap flap;

    [Authored]
    public AssetBundleMaterial abm = null!;

    protected override void modelChanged()
    {
        switch (flap)
        {
            case Flap.Left:
                abm.DefualtAssetRequest = Model.LeftAssetRequest;
                abm.LoadAsset(Model.LeftAsset);
                break;
            case Flap.Right:
                abm.DefualtAssetRequest = Model.RightAssetRequest;
                abm.LoadAsset(Model.RightAsset);
                break;
        }
    }
}

/// <summary>A deck box painted in two tones.</summary>
public sealed class TwoToneDeckBox : Subscriber<TwoToneDeckBoxData>
{
    [Authored]
    public SafeMaterial top_mat = null!;

    [Authored]
    public SafeMaterial bot_mat = null!;

    protected override void modelChanged()
    {
        top_mat.Material?.Color = Model.Top;
        bot_mat.Material?.Color = Model.Bottom;
    }
}
