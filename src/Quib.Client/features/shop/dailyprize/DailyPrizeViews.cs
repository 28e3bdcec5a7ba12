namespace jux.shop;

/// <summary>
/// Loads the picture of a pack or theme deck prize from the product's own image: the square one whose words read at the size of a day;
/// theme decks' boxes have a bundle of their own.
/// </summary>
public static class DailyPrizePictures
{
    public static void Load(DailyPrizeData prize, AssetBundleTexture? pack, AssetBundleTexture? deckBox)
    {
        if (prize.PrizeType is not (DailyPrizeType.Booster or DailyPrizeType.Deck))
            return;
        if (QuibProductExtensions.SanitizedImage(new ArchetypeID(prize.PrizeGuid)) is not { Length: > 0 } image)
            return;
        if (prize.PrizeType == DailyPrizeType.Booster)
            pack?.LoadAsset(AssetBundleNames.FormatPackRequest(image + BundleNames.SmallPictureSuffix));
        else
            deckBox?.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, image + BundleNames.SmallPictureSuffix));
    }
}

/// <summary>Shows a product's own picture once it has loaded, and the picture of its kind of prize until then.</summary>
public sealed class PictureOrKind : Behaviour
{
    [Authored]
    public TextureWidget Picture = null!;

    [Authored]
    public SceneObject Kind = null!;

    protected override void OnLateFrame()
    {
        var loaded = Picture.Texture is { Exists: true };
        if (Kind.ActiveSelf == loaded)
            Kind.SetActive(!loaded);
    }
}

/// <summary>The close button of the reveal.</summary>
public sealed class DailyPrizeRevealCloseBehaviour : Behaviour
{
    [Authored]
    public DailyPrizeReveal dailyPrizeReveal = null!;

    public void OnClick() => dailyPrizeReveal.Close();
}

/// <summary>Counts down to the next day's prize.</summary>
public sealed class DailyPrizeNextBonusTimer : Behaviour
{
    public const string locKey = "dailyreward.dialog.nextbonustimertext.label";
    private const string Separator = " ";

    public DailyLoginModel? model;

    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void OnCreate() => model = Finder.TryFind<FHWDataManager>()?.Get(DailyLoginModel.Name) as DailyLoginModel;

    protected override void OnFrame()
    {
        if (model is null)
            return;
        label.Text = Text(model.NextRewardTimestamp, SessionProvider.Find().Session.ServerTimeNow());
    }

    public static string Text(float nextRewardTimestamp, KeshTime now)
    {
        var remaining = KeshTime.FromMilliseconds((long)nextRewardTimestamp) - now;
        if (remaining < TimeSpan.Zero)
            remaining += TimeSpan.FromHours(24);
        return L.LT(locKey) + Separator + GameClock.HourMinuteSecondFormatTime(remaining);
    }
}
