namespace jux.tutorial;

/// <summary>The product that the player has just redeemed, in the data of the dialog that announces it.</summary>
public sealed class RedeemedProductData(ArchetypeComponent archetype) : DataComponent
{
    public ArchetypeComponent archetype { get; } = archetype;

    public override string ToString() => $"Redeemed product {archetype.ArchetypeID}";
}

/// <summary>Shows the box of the theme deck that the announcing dialog is about.</summary>
public sealed class FirstThemeDeckRedeemedController : Behaviour
{
    [Authored]
    public AssetBundleTexture texture = null!;

    [Authored]
    public SubscriptionProvider provider = null!;

    /// <summary>The picture for a redeemed deck: its box, or its own image in the theme-deck bundle when it names no box.</summary>
    public static string PictureRequest(ArchetypeComponent archetype)
    {
        var attributes = archetype.Attributes;
        if (attributes.Peek(GameAttributes.DeckBox) is null && attributes.Peek(GameAttributes.CardImage) is { Length: > 0 } image)
            return AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, image);
        return QuibDeckExtensions.DeckImage(attributes);
    }

    protected override void OnStart()
    {
        if (provider.Data?.TryGetOne<RedeemedProductData>() is not { } redeemed)
            return;
        texture.LoadAsset(PictureRequest(redeemed.archetype));
    }
}

/// <summary>Leads from the announcing dialog to the collection, open on the packs tab with the redeemed deck chosen.</summary>
public sealed class FirstThemeDeckGoToCollectionsButton : Behaviour
{
    [Authored]
    public SubscriptionProvider provider = null!;

    private Routine? leaving;

    public void OnClick()
    {
        var selected = provider.Data?.TryGetOne<RedeemedProductData>()?.archetype;
        Finder.FindOrThrow<FHWDataManager>().Add(new GoToCollectionModel(CollectionDataType.Packs, selected));
        StopRoutine(leaving);
        leaving = StartRoutine(leave());
    }

    // A screen with unsaved work decides for itself and runs the change once its work is done.
    private IEnumerator leave()
    {
        // The dialog has done its work: closing it records it as seen.
        this.GetComponentOnAncestor<NUXSmallDialog>()?.closeClicked();
        var change = new ChangeSceneCommand(SceneNames.Collection, forceLoad: false);
        if (!LeaveRequest.HandToMediators(change))
            change.Execute();
        yield break;
    }
}
