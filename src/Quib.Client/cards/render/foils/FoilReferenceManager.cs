/*
 * Finds the material of a foil effect and loads it on first use. MaterialOf picks a property, and
 * the property goes through slot(), which returns the material it holds or asks
 * minSpecLoadResource for one. On a device short of memory that loader tries a reduced resource
 * first and falls back to the full one. The result is null when nothing loads, and
 * CardImageRenderer then uses its own foil material. The materials handed out are shared, which is
 * why CardFoilLayers copies them before setting anything on them.
 */
using System.Globalization;

namespace jux.cards.render;

/// <summary>
/// Loads the foil materials from the built-in resources when first asked for and keeps them for the run. A device short of memory
/// gets their reduced variants, and its etched and holo foils all share the reduced double rainbow.
/// </summary>
public sealed class FoilReferenceManager : Behaviour
{
    /// <summary>
    /// Foil_Tinsel becomes Foil_Tinsel_minSpec. FoilMaterials names its reduced materials with this
    /// pattern and repeats the suffix in its attributes, so the two must change together.
    /// </summary>
    public const string minspecFormatString = "{0}_minSpec";

    /// <summary>
    /// These strings serve both as resource paths here and as resource names and table keys in
    /// FoilMaterials. They must stay constants because attributes use them.
    /// </summary>
    public const string Cosmos = "Foil_Cosmos";
    public const string Galaxy = "Foil_Galaxy";
    public const string DoubleRainbow = "Foil_DoubleRainbow";
    public const string CrackedIce = "Foil_CrackedIce";
    public const string Tinsel = "Foil_Tinsel";
    public const string FlatSilver = "Foil_FlatSilver";
    public const string Etch = "Foil_Etch";
    public const string SunPillar = "Foil_SunPillar";
    public const string AngledPillars = "Foil_AngledPillars";
    public const string Drask = "Foil_Drask";
    public const string SunLava = "Foil_SunLava";
    public const string SunBeam = "Foil_SunBeam";
    public const string VandrekoEtch = "Foil_VandrekoEtch";
    public const string TirvelEtch = "Foil_TirvelEtch";
    public const string JFEtch = "Foil_JFEtch";
    public const string QNEtch = "Foil_QNEtch";
    public const string UbraPaboEtch = "Foil_UbraPaboEtch";
    public const string UbraDoskEtch = "Foil_UbraDoskEtch";
    public const string UbraZezeEtch = "Foil_UbraZezeEtch";
    public const string UbraMimuEtch = "Foil_UbraMimuEtch";
    public const string VandrekoHFEtch = "Foil_VandrekoHFEtch";
    public const string TirvelHFEtch = "Foil_TirvelHFEtch";
    public const string KtHolo = "Foil_KtHolo";
    public const string KtSecret = "Foil_KtSecret";
    public const string Celebration = "Foil_Celebration";
    public const string Kelvoss = "Foil_Kelvoss";
    public const string JwHolo = "Foil_JwHolo";
    public const string Thatch = "Foil_Thatch";

    /// <summary>
    /// Matched by resource path, not by property. FoilMaterials declares no reduced variant for
    /// these, so they borrow the double rainbow's. A foil that is neither listed here nor given a
    /// reduced variant, such as KtSecret, ends up with its full material.
    /// </summary>
    private static readonly HashSet<string> sharingReducedRainbow =
    [
        JFEtch,
        QNEtch,
        VandrekoEtch,
        TirvelEtch,
        VandrekoHFEtch,
        TirvelHFEtch,
        UbraPaboEtch,
        UbraDoskEtch,
        UbraZezeEtch,
        UbraMimuEtch,
        KtHolo,
    ];

    // One slot for each property, even where two share a resource.
    private readonly Dictionary<string, Material> slots = [];

    /// <summary>
    /// The property's own name is the key of its slot. A key used by two properties would make the
    /// second return whatever the first had loaded.
    /// </summary>
    public Material? CosmosMaterial => slot(nameof(CosmosMaterial), Cosmos);
    public Material? GalaxyMaterial => slot(nameof(GalaxyMaterial), Galaxy);
    public Material? RainbowMaterial => slot(nameof(RainbowMaterial), DoubleRainbow);
    public Material? Cracked_IceMaterial => slot(nameof(Cracked_IceMaterial), CrackedIce);
    /// <summary>
    /// Loads the same resource as RainbowMaterial but holds it in a slot of its own.
    /// </summary>
    public Material? LithographMaterial => slot(nameof(LithographMaterial), DoubleRainbow);
    public Material? TinselMaterial => slot(nameof(TinselMaterial), Tinsel);
    public Material? FlatSilverMaterial => slot(nameof(FlatSilverMaterial), FlatSilver);
    public Material? EtchedMaterial => slot(nameof(EtchedMaterial), Etch);
    public Material? EtchedSunPillarMaterial => slot(nameof(EtchedSunPillarMaterial), SunPillar);
    public Material? AngledPillarsMaterial => slot(nameof(AngledPillarsMaterial), AngledPillars);
    public Material? DraskMaterial => slot(nameof(DraskMaterial), Drask);
    public Material? SunLavaMaterial => slot(nameof(SunLavaMaterial), SunLava);
    /// <summary>
    /// Shares its resource with EtchedSunPillarMaterial, so both effects have the same look.
    /// </summary>
    public Material? SunPillarMaterial => slot(nameof(SunPillarMaterial), SunPillar);
    public Material? SunBeamMaterial => slot(nameof(SunBeamMaterial), SunBeam);
    public Material? VandrekoEtchMaterial => slot(nameof(VandrekoEtchMaterial), VandrekoEtch);
    public Material? TirvelEtchMaterial => slot(nameof(TirvelEtchMaterial), TirvelEtch);
    public Material? JFEtchMaterial => slot(nameof(JFEtchMaterial), JFEtch);
    public Material? QNEtchMaterial => slot(nameof(QNEtchMaterial), QNEtch);
    public Material? UbraPaboEtchMaterial => slot(nameof(UbraPaboEtchMaterial), UbraPaboEtch);
    public Material? UbraDoskEtchMaterial => slot(nameof(UbraDoskEtchMaterial), UbraDoskEtch);
    public Material? UbraZezeEtchMaterial => slot(nameof(UbraZezeEtchMaterial), UbraZezeEtch);
    public Material? UbraMimuEtchMaterial => slot(nameof(UbraMimuEtchMaterial), UbraMimuEtch);
    public Material? VandrekoHFEtchMaterial => slot(nameof(VandrekoHFEtchMaterial), VandrekoHFEtch);
    public Material? TirvelHFEtchMaterial => slot(nameof(TirvelHFEtchMaterial), TirvelHFEtch);
    public Material? KtHoloMaterial => slot(nameof(KtHoloMaterial), KtHolo);
    public Material? KtSecretMaterial => slot(nameof(KtSecretMaterial), KtSecret);
    public Material? Ann25ThConfettiMaterial => slot(nameof(Ann25ThConfettiMaterial), Celebration);
    public Material? KelvossHoloMaterial => slot(nameof(KelvossHoloMaterial), Kelvoss);
    public Material? JwHoloMaterial => slot(nameof(JwHoloMaterial), JwHolo);
    public Material? ThatchMaterial => slot(nameof(ThatchMaterial), Thatch);

    /// <summary>
    /// The material of a foil effect: the one of the same name, the Drask one for squares, and the double rainbow for every effect
    /// without a material of its own.
    /// </summary>
    public Material? MaterialOf(FoilEffects effect) =>
        effect switch
        {
            FoilEffects.Cosmos => CosmosMaterial,
            FoilEffects.Galaxy => GalaxyMaterial,
            FoilEffects.Cracked_Ice => Cracked_IceMaterial,
            FoilEffects.Lithograph => LithographMaterial,
            FoilEffects.Tinsel => TinselMaterial,
            FoilEffects.FlatSilver => FlatSilverMaterial,
            FoilEffects.Etched => EtchedMaterial,
            FoilEffects.EtchedSunPillar => EtchedSunPillarMaterial,
            FoilEffects.AngledPillars => AngledPillarsMaterial,
            FoilEffects.Squares => DraskMaterial,
            FoilEffects.SunLava => SunLavaMaterial,
            FoilEffects.SunPillar => SunPillarMaterial,
            FoilEffects.SunBeam => SunBeamMaterial,
            FoilEffects.VandrekoEtch => VandrekoEtchMaterial,
            FoilEffects.TirvelEtch => TirvelEtchMaterial,
            FoilEffects.JFEtch => JFEtchMaterial,
            FoilEffects.QNEtch => QNEtchMaterial,
            FoilEffects.UbraPaboEtch => UbraPaboEtchMaterial,
            FoilEffects.UbraDoskEtch => UbraDoskEtchMaterial,
            FoilEffects.UbraZezeEtch => UbraZezeEtchMaterial,
            FoilEffects.UbraMimuEtch => UbraMimuEtchMaterial,
            FoilEffects.VandrekoHFEtch => VandrekoHFEtchMaterial,
            FoilEffects.TirvelHFEtch => TirvelHFEtchMaterial,
            FoilEffects.KtHolo => KtHoloMaterial,
            FoilEffects.KtSecret => KtSecretMaterial,
            FoilEffects.Ann25thConfetti => Ann25ThConfettiMaterial,
            FoilEffects.KelvossHolo => KelvossHoloMaterial,
            FoilEffects.JwHolo => JwHoloMaterial,
            _ => RainbowMaterial,
        };

    /// <summary>
    /// On a device short of memory Foil_Cosmos loads Foil_Cosmos_minSpec, and Foil_JFEtch loads
    /// Foil_DoubleRainbow_minSpec. Foil_Drask tries Foil_Drask_minSpec, which FoilMaterials does
    /// not declare, and then loads Foil_Drask.
    /// </summary>
    public object? minSpecLoadResource(string path)
    {
        object? loaded = null;
        // When no MinSpecUtil is found the device counts as an ordinary one. The question is asked
        // at each load, so a material already held in a slot is not exchanged if the answer
        // changes.
        if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() == true)
            loaded = Resources.Load<Material>(reduced(sharingReducedRainbow.Contains(path) ? DoubleRainbow : path));
        return loaded ?? Resources.Load<Material>(path);
    }

    private static string reduced(string path) => string.Format(CultureInfo.InvariantCulture, minspecFormatString, path);

    /// <summary>
    /// Gives the property's material, loading it when the slot is empty or its material has been
    /// destroyed.
    /// </summary>
    private Material? slot(string property, string path)
    {
        // A destroyed material stays in the dictionary, so being found is not enough; the reload
        // below overwrites it.
        if (slots.TryGetValue(property, out var held) && held.Exists)
            return held;

        // A failed load is not remembered, so the next read of the property tries again.
        if (minSpecLoadResource(path) is not Material material)
            return null;

        return slots[property] = material;
    }
}
