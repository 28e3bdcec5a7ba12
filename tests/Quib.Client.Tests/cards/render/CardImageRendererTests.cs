/*
 * Tests how a card front picks its picture, its foil material and mask, and how it reports
 * loading, errors and greying. A test usually puts textures into the shared image cache under the
 * keys the renderer looks up, shows a card through the rig, runs frames, and reads the renderer's
 * materials and flags. What is in the cache or the bundle manifest decides the path: a cached
 * picture is shown, one the manifest does not list falls back to a placeholder, and a listed one
 * stays loading. Textures and manifest must therefore be in place before the card data is set.
 */
namespace Quib.Client.Tests.cards.render;

public sealed class CardImageRendererTests : CardRig
{
    [Fact]
    public void A_cached_foil_shown_in_place_of_a_card_that_was_loading_leaves_nothing_loading()
    {
        // Nothing is cached for card 1 and no manifest has been given, so its request stays open.
        // The assertion that follows proves there is a pending load for the second card to
        // replace.
        var (provider, card) = ShowCard(Creature(1));
        Assert.True(CardImageLoadingRegistry.IsImageLoading);

        // Picture and foil mask are both cached before the data changes, so the swap needs no
        // request. Card 2 has the keys TST/002 and TST_std_foil/002.
        Cache.AddTexture(Picture(2), Texture.Solid(Color.Red));
        Cache.AddTexture($"{Set}_std_foil/002", Texture.Solid(Color.White));
        provider.SetData(Creature(2, mask: FoilMasks.Holo, effects: FoilEffects.Rainbow));
        Step();

        // The registry is shared by all cards while IsLoading belongs to this one. Both are
        // checked, because the abandoned load of card 1 could stay counted in the registry even
        // though the card itself has finished.
        Assert.False(CardImageLoadingRegistry.IsImageLoading);
        Assert.False(card.IsLoading);
        Assert.Same(card.InternalFoilMaterial, card.CardImage.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.True(card.CardImage.ActiveSelf);
    }

    [Fact]
    public void A_card_that_shines_by_its_mask_alone_takes_the_default_foil_and_the_standard_mask()
    {
        var mask = Texture.Solid(Color.White);
        Cache.AddTexture(Picture(3), Texture.Solid(Color.Red));
        Cache.AddTexture($"{Set}_std_foil/003", mask);

        // No effect is passed, so the foil effect attributes stay unset and the mask alone has to
        // make the card a foil.
        var (_, card) = ShowCard(Creature(3, mask: FoilMasks.Holo));

        Assert.Equal(CardFaces.DefaultFoilMaterial, card.InternalFoilMaterial!.Name);
        Assert.Same(mask, card.InternalFoilMaterial.GetTexture(ShaderProperty.FoilMask));
        Assert.False(CardImageLoadingRegistry.IsImageLoading);
    }

    [Fact]
    public void A_missing_picture_shows_the_placeholder_the_texts_and_the_error_button_until_a_cached_card_replaces_it()
    {
        // With a manifest that lists no bundles, the picture counts as missing at once. Without
        // this call the card would go on waiting and never reach the placeholder.
        ListNothing();
        var (provider, card) = ShowCard(Creature(4, VexlingTypes.Water));
        Step(2);

        Assert.True(card.ImageIsDefault);
        Assert.True(card.AssetErrorButton!.ActiveSelf);
        // The placeholder follows the card's type: a Water card gets placeholder_water.
        Assert.Equal("placeholder_water", card.InternalStandardMaterial.MainTexture!.Name);
        Assert.Contains("Creature 4", card.GetComponentsInChildren<JuxFTPTextArea>().Select(label => label.Text));

        // The second card is answered from the cache, so the empty manifest does not matter to it,
        // and the error button, the placeholder and the written name must all go.
        Cache.AddTexture(Picture(5), Texture.Solid(Color.Red));
        provider.SetData(Creature(5));
        Step();

        Assert.False(card.AssetErrorButton.ActiveSelf);
        Assert.False(card.ImageIsDefault);
        Assert.DoesNotContain(card.GetComponentsInChildren<JuxFTPTextArea>(), label => label.Text == "Creature 4");
    }

    [Fact]
    public void A_foil_whose_picture_is_missing_shines_over_the_placeholder_of_its_type()
    {
        ListNothing();
        var (_, card) = ShowCard(Creature(7, VexlingTypes.Water, mask: FoilMasks.Holo));
        Step(2);

        Assert.True(card.ImageIsDefault);
        Assert.Equal("placeholder_water", card.InternalFoilMaterial!.MainTexture!.Name);
        // Both layers must hold the very same texture object, not two textures of the same name.
        Assert.Same(card.InternalStandardMaterial.MainTexture, card.InternalFoilMaterial.MainTexture);
    }

    [Fact]
    public void A_card_put_away_while_its_bundle_downloads_takes_down_its_bar_and_leaves_nothing_loading()
    {
        // The bundle lists TST/008, the picture key of card 8, so the request has something to
        // download and the card stays loading instead of falling back to the placeholder.
        var manifest = JSON.Deserialize<AssetBundleManifestV3>(
            """{"bundles": [{"name": "tst", "assets": [{"name": "TST/008"}], "versionings": [{"locale": "en_US", "version": 1}]}]}"""
        )!;
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(manifest, isNewManifest: false);
        var (_, card) = ShowCard(Creature(8));
        Step(2);

        Assert.True(card.IsLoading);
        // The bar is taken while the card is still active, so that its removal can be checked
        // afterwards. Single also fails if a second bar was put up.
        var bar = Assert.Single(card.ProgressAnchor.GetComponentsInChildren<CardProgressRenderer>());
        card.SceneObject.SetActive(false);
        // The frame after switching the card off lets the removal of the bar take effect before it
        // is checked.
        Step();

        Assert.False(bar.Exists());
        Assert.False(CardImageLoadingRegistry.IsImageLoading);
    }

    [Fact]
    public void Greying_counts_once_and_a_change_taken_back_before_the_next_frame_causes_no_reload()
    {
        Cache.AddTexture(Picture(6), Texture.Solid(Color.Red));
        Cache.AddTexture($"{Set}_std_foil/006", Texture.Solid(Color.White));
        var (_, card) = ShowCard(Creature(6, mask: FoilMasks.Holo, effects: FoilEffects.Galaxy));
        // The count is read after the card has settled, so the checks below measure only the
        // reloads that greying causes.
        var loads = card.ImageVersion;

        // Both calls fall in the same frame and leave the card as it was, so the version must not
        // move even after two frames.
        card.grayUnowned(true);
        card.grayUnowned(false);
        Step(2);
        Assert.Equal(loads, card.ImageVersion);

        card.grayUnowned(true);
        Step(2);
        // One lasting change costs exactly one reload, and that reload sets the saturation of both
        // the standard and the foil material to 0.
        Assert.Equal(loads + 1, card.ImageVersion);
        Assert.Equal(0f, card.InternalStandardMaterial.GetFloat(ShaderProperty.Saturation));
        Assert.Equal(0f, card.InternalFoilMaterial!.GetFloat(ShaderProperty.Saturation));
    }

    /// <summary>
    /// The rows fix the order of precedence. A second layer wins over everything, as Reverse with
    /// Cracked_Ice gives SecondFoilSuffix there but CrackedIceSuffix on the first layer. Cracked
    /// ice then wins over the mask, and Reverse counts only with another effect such as Rainbow.
    /// </summary>
    [Theory]
    [InlineData(FoilMasks.Holo, FoilEffects.Cracked_Ice, false, CardNaming.CrackedIceSuffix)]
    [InlineData(FoilMasks.Reverse, FoilEffects.Cracked_Ice, false, CardNaming.CrackedIceSuffix)]
    [InlineData(FoilMasks.Reverse, FoilEffects.Rainbow, false, CardNaming.ReverseSuffix)]
    [InlineData(FoilMasks.Holo, FoilEffects.Rainbow, false, CardNaming.StandardSuffix)]
    [InlineData(FoilMasks.Reverse, FoilEffects.Cracked_Ice, true, CardNaming.SecondFoilSuffix)]
    public void The_foil_mask_suffix_follows_the_layer_the_effect_and_the_mask(
        FoilMasks mask,
        FoilEffects effect,
        bool second,
        string suffix
    ) => Assert.Equal(suffix, CardImageRenderer.SetupFoilTexture(mask, effect, second));

    /// <summary>
    /// None, Lithograph and the undefined value 99 all end at Foil_DoubleRainbow, so an effect
    /// without a material of its own still gets a usable one instead of null.
    /// </summary>
    [Theory]
    [InlineData(FoilEffects.Squares, "Foil_Drask")]
    [InlineData(FoilEffects.Rainbow, "Foil_DoubleRainbow")]
    [InlineData(FoilEffects.None, "Foil_DoubleRainbow")]
    [InlineData(FoilEffects.Lithograph, "Foil_DoubleRainbow")]
    [InlineData((FoilEffects)99, "Foil_DoubleRainbow")]
    [InlineData(FoilEffects.EtchedSunPillar, "Foil_SunPillar")]
    [InlineData(FoilEffects.KtSecret, "Foil_KtSecret")]
    public void Each_foil_effect_has_its_material(FoilEffects effect, string material)
    {
        Cache.AddTexture(Picture(7), Texture.Solid(Color.Red));
        var (_, card) = ShowCard(Creature(7));

        Assert.Equal(material, card.GetFoil2Material(effect)!.Name);
    }

    [Fact]
    public void The_foil_phase_runs_through_a_tenth_of_its_cycle_in_the_cycle_time()
    {
        Cache.AddTexture(Picture(8), Texture.Solid(Color.Red));
        Cache.AddTexture($"{Set}_std_foil/008", Texture.Solid(Color.White));
        var (_, card) = ShowCard(Creature(8, mask: FoilMasks.Holo, effects: FoilEffects.Rainbow));
        var started = Clock.Time;

        StepUntil(() => Clock.Time - started >= 15f);

        // The phase covers 0.1 in a full cycle, so 0.05 after 15 seconds means a cycle of 30
        // seconds. The tolerance of 0.002 equals 0.6 seconds, which absorbs the frames run while
        // showing the card and the overshoot of the last step.
        Assert.Equal(0.05f, card.InternalFoilMaterial!.GetFloat(ShaderProperty.Time), 0.002f);
    }
}
