/*
 * Tests which foil materials the manager hands out, how the foil light reacts to the pointer, and
 * when a card takes the darkness ink. The manager's materials are compared by identity and name,
 * and the light is read back from a material that an animator drives. Settings such as the reduced
 * mode or the platform are made before the objects under test are used.
 */
namespace Quib.Client.Tests.cards.render;

public sealed class FoilTests : CardRig
{
    private FoilReferenceManager Foils => Finder.FindOrThrow<FoilReferenceManager>();

    [Fact]
    public void A_device_short_of_memory_shares_one_reduced_rainbow_among_the_etched_foils_and_reduces_the_others_where_it_can()
    {
        // The reduced mode is forced before any material is asked for, so no full version has been
        // handed out yet.
        Finder.FindOrThrow<MinSpecUtil>().ForceMinSpec = true;

        Assert.Same(Foils.QNEtchMaterial, Foils.UbraZezeEtchMaterial);
        Assert.Equal("Foil_DoubleRainbow_minSpec", Foils.QNEtchMaterial!.Name);
        Assert.Equal("Foil_Tinsel_minSpec", Foils.TinselMaterial!.Name);
        // The sun beam keeps its plain name even in reduced mode, which shows that a foil without
        // a reduced version falls back to its full one.
        Assert.Equal("Foil_SunBeam", Foils.SunBeamMaterial!.Name);
    }

    [Fact]
    public void Each_foil_material_is_loaded_once_and_looks_unlike_the_others()
    {
        Assert.Same(Foils.GalaxyMaterial, Foils.GalaxyMaterial);

        var looks = FoilMaterials
            .Names.Select(name => Resources.Load<Material>(name)!)
            .Select(material => (material.GetVector(ShaderProperty.FoilLook), material.GetVector(ShaderProperty.FoilFinish)))
            .ToList();
        // Two materials with the same pair of look and finish would collapse into one and make the
        // distinct count smaller.
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.All(FoilMaterials.Names, name => Assert.True(Resources.Load<Material>(name)!.GetFloat(ShaderProperty.CycleDuration) > 0f));
    }

    /// <summary>
    /// The middle of the screen gives 0 and the far corner 1, so a pointer share v becomes 2v - 1.
    /// On Android the pointer at 0.3 and 0.8 would give -0.4 and 0.6 if it were followed, but the
    /// light stays at 0.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, 0.3f, 0.8f, 0f, 0f)]
    [InlineData(PlatformKind.Linux, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(PlatformKind.Linux, 1f, 1f, 1f, 1f)]
    public void The_foil_light_follows_the_pointer_except_on_a_phone(PlatformKind platform, float x, float y, float lightX, float lightY)
    {
        Device.Platform = platform;
        var material = new Material(Shader.CardFoil);
        new SceneObject("Card").With(new FoilAnimator { FoilMaterial = material, Height = 2f }).Spawn();

        InputQueue.Post(new MouseMoved(new(x * Screen.Width, y * Screen.Height)));
        Step(2);

        // The third component carries the animator's height of 2, whatever the pointer does.
        Assert.Equal(new Vector4(lightX, lightY, 2f, 0f), material.GetVector(ShaderProperty.LightPosition));
    }

    [Theory]
    [InlineData(new[] { VexlingTypes.Darkness }, true)]
    [InlineData(new[] { VexlingTypes.Darkness, VexlingTypes.Darkness }, false)]
    [InlineData(new[] { VexlingTypes.Water }, false)]
    public void Only_a_single_darkness_energy_takes_the_darkness_ink(VexlingTypes[] provided, bool darkness)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(jux.cards.attributes.GameAttributes.CardType, CardTypes.Energy);
        // The whole array goes in as one option, so the second row means a card giving two
        // Darkness at once, not a choice between two.
        attributes.SetAttribute(jux.cards.attributes.GameAttributes.EnergyProvided, new ProvidedEnergyTypes { Options = [provided] });
        var energy = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes).Composition!;
        var holder = new SceneObject("Holder")
            .With(out SubscriptionProvider provider)
            .With(out LoadingImageTemplateLabelController labels)
            .Spawn();

        provider.SetData(energy);
        Step();

        Assert.Equal(darkness, labels.isDarknessCard);
    }
}
