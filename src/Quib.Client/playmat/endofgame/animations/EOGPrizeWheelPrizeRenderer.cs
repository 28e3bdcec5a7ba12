using FreeTypePlugin;
using jux.cards.items;

namespace jux.playmat;

/// <summary>One slot of the prize wheel: the prize's picture, its amount, and a checkmark once a bonus slot has paid out.</summary>
public sealed class EOGPrizeWheelPrizeRenderer : Behaviour
{
    /// <summary>The icons that <see cref="KindIcons"/> must hold.</summary>
    public static readonly string[] KindIconNames = [Icons.Coin, Icons.Pack, Icons.Gift, Icons.Star, Icons.Card];

    private static readonly Dictionary<string, string> iconsByImage = new()
    {
        [PrizeWheelRewardData.TokenWheelImage] = Icons.Coin,
        ["reward-tokens"] = Icons.Coin,
        ["reward-pack"] = Icons.Pack,
        ["reward-box"] = Icons.Gift,
        ["reward-default"] = Icons.Star,
    };

    [Authored]
    public FreeTypePluginTextArea PrizeQuantityText = null!;

    [Authored]
    public FuiTexture PrizeImageRenderer = null!;

    /// <summary>The drawn signs of the prizes' kinds, each named for its icon; the one of this prize shows where no picture is.</summary>
    [Authored]
    public SceneObject[] KindIcons = [];

    [Authored(Optional = true)]
    public SceneObject? CheckMarkRoot;

    /// <summary>Where the plate that tells a pack's number of cards is made.</summary>
    [Authored(Optional = true)]
    public Transform? PackInfoAnchor;

    private PackInfoPanel? infoPanel;
    private Guid prizeID;

    private string prizeAmount = "";
    private string prizeImage = "";
    private bool exhausted;

    public string PrizeAmount
    {
        get => prizeAmount;
        set
        {
            prizeAmount = value;
            PrizeQuantityText.Text = value;
        }
    }

    /// <summary>The prize's product; a pack among them shows how many cards it holds.</summary>
    public Guid PrizeID
    {
        get => prizeID;
        set
        {
            prizeID = value;
            var cards = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(new ArchetypeID(value));
            if (PackInfoAnchor is not null && cards?.TryGetOne<ProductComponent>() is { NumberInPack: > 0 } product)
            {
                infoPanel ??= PackInfoPanel.Create(UnivRenderSize.Small, PackInfoAnchor);
                infoPanel.NumberInPack.SetValue(product.NumberInPack);
            }
            else
                infoPanel?.Visible.SetValue(false);
        }
    }

    public string PrizeImage
    {
        get => prizeImage;
        set
        {
            prizeImage = value ?? "";
            var picture = prizeImage == "" ? null : Resources.Load<Texture>(prizeImage);
            PrizeImageRenderer.LoadTexture(prizeImage);
            PrizeImageRenderer.SceneObject.SetActive(picture is not null);
            var kind = KindIconOf(prizeImage);
            foreach (var icon in KindIcons)
                icon.SetActive(picture is null && icon.Name == kind);
        }
    }

    /// <summary>The drawn sign of a prize's kind, by the picture that the prize would have.</summary>
    public static string KindIconOf(string prizeImage) => iconsByImage.GetValueOrDefault(prizeImage, Icons.Card);

    /// <summary>Once true it stays so: a slot that has paid out never pays again.</summary>
    public bool isExhausted
    {
        get => exhausted;
        set
        {
            if (!value)
                return;
            exhausted = true;
            CheckMarkRoot?.SetActive(true);
        }
    }
}
