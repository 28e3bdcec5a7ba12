using F = jux.cards.render.FoilReferenceManager;
using M = Quib.Contract.ProductMarkers;

namespace jux.code.jux.gameModules.collection.treasureBox;

/// <summary>
/// The materials of the chest's two skins, built in: the ordinary chest's plain pictures, and the rare holo chest's pictures under the
/// cards' rainbow foil, lit wherever the picture is drawn. The whole holo chest of the item views shines the same way.
/// </summary>
public static class TreasureBoxMaterials
{
    private const string Folder = "shop/opening/chest/";
    public const string UncommonBody = Folder + "uncommon_body";
    public const string UncommonTopClosed = Folder + "uncommon_top_closed";
    public const string UncommonTopOpen = Folder + "uncommon_top_open";
    public const string HoloBody = Folder + "holo_body";
    public const string HoloTopClosed = Folder + "holo_top_closed";
    public const string HoloTopOpen = Folder + "holo_top_open";

    /// <summary>Where the item views look for the holo chest's shining material.</summary>
    public const string HoloWhole = M.HoloChest + M.TreasureBoxHoloSuffix;

    /// <summary>How strongly the foil lights the chest: the whole picture is in its mask, so less than a card's inked areas.</summary>
    private const float Shimmer = 0.45f;

    [BuiltIn(UncommonBody, M.UncommonChest + M.ChestBodySuffix)]
    [BuiltIn(UncommonTopClosed, M.UncommonChest + M.ChestLidSuffix)]
    [BuiltIn(UncommonTopOpen, M.UncommonChest + M.ChestOpenLidSuffix)]
    private static Material plain(string picture) => new(Shader.Plain, Resources.Load<Texture>(picture)) { Name = picture };

    [BuiltIn(HoloBody, M.HoloChest + M.ChestBodySuffix)]
    [BuiltIn(HoloTopClosed, M.HoloChest + M.ChestLidSuffix)]
    [BuiltIn(HoloTopOpen, M.HoloChest + M.ChestOpenLidSuffix)]
    [BuiltIn(HoloWhole, M.HoloChest)]
    private static Material holo(string picture)
    {
        var texture = Resources.Load<Texture>(picture);
        var material = new Material(Resources.Load<Material>(F.DoubleRainbow) ?? new Material(Shader.CardFoil))
        {
            Name = picture,
            MainTexture = texture,
        };
        material.SetTexture(ShaderProperty.FoilMask, texture);
        material.SetFloat(ShaderProperty.FoilAlpha, Shimmer);
        material.SetTexture(ShaderProperty.FoilPattern, Resources.Load<Texture>(CardFaces.FoilTexture));
        return material;
    }
}
