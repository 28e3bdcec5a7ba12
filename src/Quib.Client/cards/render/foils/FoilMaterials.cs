/*
 * Builds the card materials that are served as built-in resources. A table holds one look for each
 * foil name, and foil() turns a row into a new material on the card foil shader. The BuiltIn
 * attributes tie each resource name to the arguments of foil(): the key of the row and whether the
 * variant is reduced. A new foil therefore needs its name in FoilReferenceManager, a row in the
 * table and an attribute here.
 */
using System.Globalization;
using F = jux.cards.render.FoilReferenceManager;

namespace jux.cards.render;

/// <summary>
/// The built-in foil materials. All draw with the engine's card foil, each with a look of its own: how many bands of colour cross the
/// card and at what angle, how much the pattern glints, how colourful the light is, how often the pattern repeats and how tight the
/// highlight is. Each reduced variant keeps the colours and drops the glints and most bands.
/// </summary>
public static class FoilMaterials
{
    /// <summary>
    /// Replaces the band count of a reduced material whatever its full look says: Cosmos goes from
    /// 3.2 bands to 0.5.
    /// </summary>
    private const float ReducedBands = 0.5f;
    /// <summary>
    /// The table gives angles in degrees and the shader is handed radians, so 90 becomes about
    /// 1.571.
    /// </summary>
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>
    /// The numbers follow FoilLook's parameters in order. They are all floats, so two swapped
    /// values still compile. Cosmos reads as 3.2 bands at 35 degrees, glint 0.9, hue 0.62, colour
    /// 0.8, 3 repeats and shininess 26. A key written twice would silently keep only the later row.
    /// </summary>
    private static readonly Dictionary<string, FoilLook> looks = new()
    {
        [F.Cosmos] = new(3.2f, 35f, 0.9f, 0.62f, 0.8f, 3f, 26f),
        [F.Galaxy] = new(2.4f, 120f, 1f, 0.7f, 0.9f, 4f, 20f),
        [F.DoubleRainbow] = new(2f, 45f, 0.3f, 0f, 1f, 1f, 16f),
        [F.CrackedIce] = new(1.4f, 70f, 1f, 0.5f, 0.45f, 2f, 30f),
        [F.Tinsel] = new(4f, 90f, 0.8f, 0.12f, 0.6f, 6f, 12f),
        [F.FlatSilver] = new(0.8f, 20f, 0.2f, 0f, 0f, 1f, 10f),
        [F.Etch] = new(1.8f, 60f, 0.7f, 0.3f, 0.75f, 5f, 22f),
        [F.SunPillar] = new(5f, 0f, 0.4f, 0.08f, 0.7f, 2f, 18f),
        [F.AngledPillars] = new(5f, 30f, 0.4f, 0.2f, 0.85f, 2f, 18f),
        [F.Drask] = new(2.6f, 90f, 0.6f, 0.4f, 0.9f, 8f, 14f),
        [F.SunLava] = new(1.6f, 100f, 0.5f, 0.02f, 0.55f, 2f, 24f),
        [F.SunBeam] = new(3f, 10f, 0.35f, 0.14f, 0.5f, 1f, 32f),
        [F.VandrekoEtch] = new(2.2f, 50f, 0.75f, 0.55f, 0.8f, 5f, 22f),
        [F.TirvelEtch] = new(2.2f, 140f, 0.75f, 0.85f, 0.8f, 5f, 22f),
        [F.JFEtch] = new(1.9f, 75f, 0.8f, 0.35f, 0.7f, 6f, 20f),
        [F.QNEtch] = new(2.8f, 15f, 0.7f, 0.95f, 0.75f, 4f, 20f),
        [F.UbraPaboEtch] = new(2.4f, 160f, 0.65f, 0.25f, 0.9f, 3f, 16f),
        [F.UbraDoskEtch] = new(2.4f, 110f, 0.65f, 0.45f, 0.9f, 3f, 16f),
        [F.UbraZezeEtch] = new(2.4f, 25f, 0.65f, 0.75f, 0.9f, 3f, 16f),
        [F.UbraMimuEtch] = new(2.4f, 80f, 0.65f, 0.05f, 0.9f, 3f, 16f),
        [F.VandrekoHFEtch] = new(3.4f, 50f, 0.9f, 0.55f, 1f, 7f, 28f),
        [F.TirvelHFEtch] = new(3.4f, 140f, 0.9f, 0.85f, 1f, 7f, 28f),
        [F.KtHolo] = new(1.2f, 40f, 0.55f, 0.6f, 0.95f, 2f, 14f),
        [F.KtSecret] = new(2f, 130f, 0.85f, 0.1f, 0.35f, 4f, 36f),
        [F.Celebration] = new(3.6f, 55f, 1f, 0.3f, 1f, 9f, 12f),
        [F.Kelvoss] = new(1.5f, 95f, 0.6f, 0.9f, 0.85f, 3f, 20f),
        [F.JwHolo] = new(2.7f, 65f, 0.5f, 0.18f, 0.95f, 2f, 18f),
        [F.Thatch] = new(4.4f, 45f, 0.7f, 0.4f, 0.65f, 10f, 15f),
        [CardFaces.DefaultFoilMaterial] = new(1.8f, 45f, 0.4f, 0f, 0.9f, 2f, 16f),
    };

    /// <summary>The names of every foil material that is built in.</summary>
    public static IEnumerable<string> Names => looks.Keys;

    /// <summary>
    /// The plain card material uses another shader and has no row in the table, so Names does not
    /// list it.
    /// </summary>
    [BuiltIn(CardFaces.StandardMaterial)]
    private static Material standard() => new(Shader.Card) { Name = CardFaces.StandardMaterial };

    /// <summary>
    /// The first argument is the resource name and the other two go to foil(). Attribute arguments
    /// must be constants, so the reduced names spell out the suffix here, and it has to agree with
    /// minspecFormatString.
    /// </summary>
    [BuiltIn(F.Cosmos, F.Cosmos, false)]
    [BuiltIn(F.Galaxy, F.Galaxy, false)]
    [BuiltIn(F.DoubleRainbow, F.DoubleRainbow, false)]
    [BuiltIn(F.CrackedIce, F.CrackedIce, false)]
    [BuiltIn(F.Tinsel, F.Tinsel, false)]
    [BuiltIn(F.FlatSilver, F.FlatSilver, false)]
    [BuiltIn(F.Etch, F.Etch, false)]
    [BuiltIn(F.SunPillar, F.SunPillar, false)]
    [BuiltIn(F.AngledPillars, F.AngledPillars, false)]
    [BuiltIn(F.Drask, F.Drask, false)]
    [BuiltIn(F.SunLava, F.SunLava, false)]
    [BuiltIn(F.SunBeam, F.SunBeam, false)]
    [BuiltIn(F.VandrekoEtch, F.VandrekoEtch, false)]
    [BuiltIn(F.TirvelEtch, F.TirvelEtch, false)]
    [BuiltIn(F.JFEtch, F.JFEtch, false)]
    [BuiltIn(F.QNEtch, F.QNEtch, false)]
    [BuiltIn(F.UbraPaboEtch, F.UbraPaboEtch, false)]
    [BuiltIn(F.UbraDoskEtch, F.UbraDoskEtch, false)]
    [BuiltIn(F.UbraZezeEtch, F.UbraZezeEtch, false)]
    [BuiltIn(F.UbraMimuEtch, F.UbraMimuEtch, false)]
    [BuiltIn(F.VandrekoHFEtch, F.VandrekoHFEtch, false)]
    [BuiltIn(F.TirvelHFEtch, F.TirvelHFEtch, false)]
    [BuiltIn(F.KtHolo, F.KtHolo, false)]
    [BuiltIn(F.KtSecret, F.KtSecret, false)]
    [BuiltIn(F.Celebration, F.Celebration, false)]
    [BuiltIn(F.Kelvoss, F.Kelvoss, false)]
    [BuiltIn(F.JwHolo, F.JwHolo, false)]
    [BuiltIn(F.Thatch, F.Thatch, false)]
    [BuiltIn(CardFaces.DefaultFoilMaterial, CardFaces.DefaultFoilMaterial, false)]
    [BuiltIn(F.DoubleRainbow + "_minSpec", F.DoubleRainbow, true)]
    [BuiltIn(F.Cosmos + "_minSpec", F.Cosmos, true)]
    [BuiltIn(F.Galaxy + "_minSpec", F.Galaxy, true)]
    [BuiltIn(F.CrackedIce + "_minSpec", F.CrackedIce, true)]
    [BuiltIn(F.Tinsel + "_minSpec", F.Tinsel, true)]
    [BuiltIn(F.Celebration + "_minSpec", F.Celebration, true)]
    private static Material foil(string name, bool reduced)
    {
        // The key is the full name even for a reduced variant; a name without a row throws.
        var look = looks[name];
        // CardFoilLayers compares names to decide whether it can keep its copy, so a reduced
        // material must not carry the full one's name.
        var material = new Material(Shader.CardFoil)
        {
            Name = reduced ? string.Format(CultureInfo.InvariantCulture, F.minspecFormatString, name) : name,
        };
        // The order is bands, angle, glint, hue. Reduced Cosmos gives 0.5, about 0.611, 0 and
        // 0.62: only the bands and the glint change.
        material.SetVector(
            ShaderProperty.FoilLook,
            new(reduced ? ReducedBands : look.Bands, look.AngleDegrees * DegreesToRadians, reduced ? 0f : look.Glint, look.Hue)
        );
        // Colour survives the reduction, while the repeat falls to 1; the last two components are
        // filled with zero.
        material.SetVector(ShaderProperty.FoilFinish, new(look.Colour, reduced ? 1f : look.Repeat, 0f, 0f));
        material.SetFloat(ShaderProperty.Shininess, look.Shininess);
        return material;
    }

    /// <summary>
    /// One foil's full look, before any reduction and with its angle still in degrees.
    /// </summary>
    private readonly record struct FoilLook(
        float Bands,
        float AngleDegrees,
        float Glint,
        float Hue,
        float Colour,
        float Repeat,
        float Shininess
    );
}
