/*
 * Shows a player's card back, or hides its own object when that player's featured card can be
 * drawn.
 */
namespace jux.playmat;

/// <summary>The card back of one player, shown where that player has no featured card.</summary>
public sealed class EndGameSummarySleeveRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool isPlayer1 = true;

    [Authored]
    public AssetBundleTexture sleeveTexture = null!;

    protected override void modelChanged()
    {
        var featured = isPlayer1 ? Model.playerMVPCard : Model.opponentMVPCard;
        // An identifier alone is not enough: its archetype must be found and carry CardTypeData.
        // The featured card's renderer makes the same check before drawing a face, so the two must
        // change together.
        var hasFeatured =
            featured is not null && Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(featured)?.TryGetOne<CardTypeData>() is not null;
        SceneObject.SetActive(!hasFeatured);
        if (hasFeatured)
            return;
        var sleeve = isPlayer1 ? Model.playerSleeve : Model.opponentSleeve;
        var image = sleeve is null ? "" : QuibDeckExtensions.ImageNameOf(sleeve);
        // No sleeve, or one without an image name, gives the default sleeve.
        sleeveTexture.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, image == "" ? BundleNames.DefaultSleeve : image));
    }
}
