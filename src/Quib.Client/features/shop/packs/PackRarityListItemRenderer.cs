using System.Globalization;

namespace jux.shop;

/// <summary>One rarity row of a pack's information: the rarity's sign, its name and how many cards of it the pack holds.</summary>
public sealed class PackRarityListItemRenderer : Behaviour, IListItem
{
    /// <summary>The sprite name of a rarity's row sign, from the rarity's own sprite name.</summary>
    public const string RaritySpriteFormat = "{0}" + RarityRenderer.RARITYSPRITESUFFIX;

    [Authored]
    public TextureWidget RaritySprite = null!;

    [Authored]
    public JuxFTPTextArea RarityLabel = null!;

    [Authored]
    public JuxFTPTextArea OddsLabel = null!;

    [TextKey]
    public string OddsLocKey = "shop.pack.odds";

    private PackRarityData? row;

    public bool Selected { get; set; }

    public int Index { get; set; }

    /// <summary>Setting the same row again, or no row, changes nothing; anything but a rarity row is ignored.</summary>
    [NotCopied]
    public object? Data
    {
        get => row;
        set
        {
            if (value is not PackRarityData given || ReferenceEquals(given, row))
                return;
            row = given;
            show(given);
        }
    }

    private void show(PackRarityData shown)
    {
        if (shown.Rarity == Rarities.RarePromo)
            RaritySprite.SceneObject.SetActive(false);
        else
        {
            var name = string.Format(CultureInfo.InvariantCulture, RaritySpriteFormat, RarityRenderer.RarityToString(shown.Rarity));
            RaritySprite.Texture = Resources.Load<Texture>(RarityRenderer.PicturePath(name));
            RaritySprite.SceneObject.SetActive(RaritySprite.Texture is not null);
        }
        RarityLabel.Text = shown.Label.DisplayText;
        OddsLabel.Text = string.Format(CultureInfo.CurrentCulture, L.LT(OddsLocKey) ?? "", shown.Count);
    }
}
