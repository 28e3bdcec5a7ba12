namespace jux.cards.items;

/// <summary>A card sleeve, found as a deck box is, in the sleeves bundle.</summary>
public sealed class UnivSleeveSubRender : UnivDeckSubRender, ISizedUnivSubRender<UnivSleeveSubRender>
{
    public static new string Kind => "Sleeve";

    protected override string bundle => BundleNames.Sleeves;
}
