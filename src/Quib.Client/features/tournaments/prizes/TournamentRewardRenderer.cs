using System.Globalization;
using jux.shop;
using static jux.tournaments.TournamentRecords;

namespace jux.tournaments;

/// <summary>
/// One prize of a tournament on a tile: its picture over a plate, and for more than one a count on a round plate of its own. A pack
/// shows its picture in the player's language when there is one, else the plain one.
/// </summary>
public sealed class TournamentRewardRenderer : BaseItemRenderer
{
    /// <summary>Stands for the language in a pack's image name; our pack names carry it between their set and their kind.</summary>
    public const string LocaleSeparator = "_";

    /// <summary>Takes the separator's place when there is no picture in the player's language.</summary>
    public const string LocaleFallback = "_";

    public const string TextureProperty = ShaderProperty.MainTexture;
    public const string CountPrefix = "×";
    public const string MissingImageError = "A tournament prize without a picture: ";

    [Authored]
    public MeshRenderer background = null!;

    [Authored]
    public MeshRenderer rewardImage = null!;

    [Authored]
    public MeshRenderer multiplierBackground = null!;

    [Authored]
    public JuxFTPTextArea countLabel = null!;

    private Material? cachedMaterial;

    /// <summary>The picture's place on the plate; a picture keeps its own proportions inside it.</summary>
    private Vector3 frame;

    public bool Show
    {
        get => background.Enabled;
        set
        {
            background.Enabled = value;
            rewardImage.Enabled = value;
            multiplierBackground.Enabled = value;
            countLabel.SceneObject.SetActive(value);
        }
    }

    protected override void awake()
    {
        cachedMaterial = rewardImage.Material;
        frame = rewardImage.Transform.LocalScale;
    }

    protected override void onDestroy()
    {
        if (cachedMaterial is { Exists: true })
            cachedMaterial.Destroy();
    }

    protected override void HandleDataChange()
    {
        if (Data is not Prize prize || cachedMaterial is null)
            return;
        var texture = textureOf(prize.PrizeType);
        cachedMaterial.SetTexture(TextureProperty, texture);
        rewardImage.Enabled = texture is not null;
        if (texture is null)
            Log.Error(MissingImageError + prize.PrizeType);
        else
        {
            var fit = MathF.Min(frame.X / texture.Width, frame.Y / texture.Height);
            rewardImage.Transform.LocalScale = new Vector3(texture.Width * fit, texture.Height * fit, frame.Z);
        }
        var several = prize.Amount > 1;
        multiplierBackground.Enabled = several;
        countLabel.SceneObject.SetActive(several);
        countLabel.Text = CountPrefix + Amounts.Text(prize.Amount);
    }

    private static Texture? textureOf(PrizeItem? item) =>
        item?.Type switch
        {
            TournamentWire.ArchetypePrize => packPicture(item.ArchetypeID),
            TournamentWire.TokenPrize => Resources.Load<Texture>(ArtNames.VirtualCurrency),
            TournamentWire.TournamentTicketPrize => Resources.Load<Texture>(RewardImageUtil.PrizePicture(ArtNames.PrizeTicket)),
            TournamentWire.RandomBoosterPrize => Resources.Load<Texture>(RewardImageUtil.PrizePicture(ArtNames.PrizeRandomBooster)),
            _ => null,
        };

    /// <summary>Only a pack among the products is drawn on this tile; its picture is the built-in one of the reward lists.</summary>
    private static Texture? packPicture(ArchetypeID? id)
    {
        var archetype = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(id);
        if (archetype.ProductType() != ProductTypes.Packs || archetype?.TryGetOne<ImageLookup>()?.ImageName is not { } image)
            return null;
        var locale = $"{GamePrefs.Locale.Get()}".ToLowerInvariant();
        return Resources.Load<Texture>(
                picturePath(image.Replace(LocaleSeparator, LocaleSeparator + locale + LocaleSeparator, StringComparison.Ordinal))
            ) ?? Resources.Load<Texture>(picturePath(image.Replace(LocaleSeparator, LocaleFallback, StringComparison.Ordinal)));
    }

    private static string picturePath(string image) =>
        string.Format(
            CultureInfo.InvariantCulture,
            ArtNames.RewardProductFormat,
            image.ToLowerInvariant().Replace(ArtNames.RewardProductMarker, "", StringComparison.Ordinal)
        );
}
