/*
 * Exercises the picture controls in a themed scene: FuiImage with its own material copy,
 * LocalizedImage choosing a picture by language, FuiSprite copied from a template and FuiTexture
 * loading from an address. Image() builds the controls of the first test on one shared material,
 * so a change that leaked through it would show. Pictures found by name are registered in
 * Resources before a control asks for them.
 */
using jux.ui;

namespace Quib.Client.Tests.ui.fui;

public sealed class FuiImageTests : ThemedFixture
{
    [Fact]
    public void An_image_control_paints_a_copy_of_its_sprite_s_shared_material_and_frees_the_copy_with_itself()
    {
        var (fern, moss) = (Texture.Solid(Palette.Brass, "Fern"), Texture.Solid(Palette.Ink, "Moss"));
        Resources.Register("pictures/fui/moss", () => moss);
        var shared = new Material(Shader.Tinted);
        var (one, other) = (Image(shared), Image(shared));
        Show(one.SceneObject, other.SceneObject);

        one.BackgroundColor.SetValue(Palette.Danger);
        one.Texture.SetValue(fern);
        // Neither null nor an unknown name clears what is painted: fern is still on the material
        // below, although the control's own value is null by then.
        one.Texture.SetValue(null);
        one.LoadTexture("pictures/fui/nothing");
        var kept = one.Image.Material!;
        Assert.NotSame(shared, kept);
        Assert.NotSame(kept, other.Image.Material);
        Assert.Equal((Palette.Danger, fern), (kept.Color, kept.MainTexture));
        Assert.Equal((Color.White, (Texture?)null), (shared.Color, shared.MainTexture));

        // A texture loaded by name reaches the picture but is not taken as the control's value.
        one.LoadTexture("pictures/fui/moss");
        Assert.Equal((moss, (Texture?)null), (kept.MainTexture, one.Texture.Value));

        // Init writes through to the copy already in use, so kept changes colour without being
        // fetched again.
        one.Init(visible: false, Palette.Ink);
        Assert.Equal((false, Palette.Ink), (one.Image.Enabled, kept.Color));

        // The copy must go with its control, while the shared material has to survive because the
        // other control was built from it too.
        one.SceneObject.Destroy();
        Step();
        Assert.Equal((false, true), (kept.Exists, shared.Exists));
    }

    [Theory]
    [InlineData(TextLocalization.Locale.ru_RU, false, "ru")]
    [InlineData(TextLocalization.Locale.de_DE, false, "en")]
    [InlineData(TextLocalization.Locale.ru_RU, true, "ru")]
    [InlineData(TextLocalization.Locale.de_DE, true, "en")]
    public void A_localized_image_shows_the_picture_of_the_player_s_language_or_else_the_english_one(
        TextLocalization.Locale locale,
        bool fromBundles,
        string expected
    )
    {
        var pictures = new Dictionary<string, Texture>
        {
            ["en"] = Texture.Solid(Palette.Brass, "en"),
            ["ru"] = Texture.Solid(Palette.Ink, "ru"),
        };
        foreach (var (language, picture) in pictures)
        {
            // Bundle paths put the language folder before "sale", the others after it. Only
            // English and Russian are registered, so de_DE has to end at en_us.
            var folder = language == "en" ? "en_us" : "ru_ru";
            Resources.Register(fromBundles ? $"banners/{folder}/sale/offer" : $"banners/sale/{folder}/offer", () => picture);
        }

        GamePrefs.Locale.Set(locale);
        // The name is given as "Offer" but registered as "offer", so the lookup must not depend on
        // its case. The {0} marks where the language folder goes in a bundle path.
        var banner = Ui.NineSlice(Sprites.Tooltip, 200f, 80f)
            .With(
                new LocalizedImage
                {
                    UseAssetBundles = fromBundles,
                    ImagePath = fromBundles ? "banners/{0}/sale" : "banners/sale",
                    ImageName = "Offer",
                }
            );
        Show(banner);

        Assert.Same(pictures[expected], banner.GetComponentOrThrow<MeshRenderer>().Material.MainTexture);
        var image = banner.GetComponentOrThrow<LocalizedImage>();
        image.Show = false;
        Assert.False(banner.GetComponentOrThrow<NineSliceStretchable>().Show);
    }

    private static FuiImage Image(Material shared)
    {
        var sprite = Ui.Sprite(Sprites.Button, 40f, 40f).Get(out SpriteWidget widget);
        widget.Material = shared;
        return sprite.With(new FuiImage { Image = widget }).GetComponentOrThrow<FuiImage>();
    }

    [Fact]
    public void Copies_of_a_sprite_control_keep_their_template_look_and_share_no_values()
    {
        var template = Ui.Icon(Icons.Star, color: Palette.Brass).With<FuiSprite>().AsTemplate<FuiSprite>();
        var screen = Show().Transform;
        var (first, second) = (template.Instantiate(screen), template.Instantiate(screen));
        Step();

        first.SpriteName.SetValue(Icons.Heart);
        // An unknown sprite name logs one error and leaves the heart in place; the second copy
        // still has the template's star and colour.
        first.SpriteName.SetValue("nonsense");

        Assert.Single(TakeErrors());
        Assert.Equal((Icons.Heart, Icons.Star, Palette.Brass), (first.Sprite.SpriteName, second.Sprite.SpriteName, second.Sprite.Color));
    }

    [Fact]
    public void A_picture_made_before_the_image_cache_still_loads_from_an_address_at_once()
    {
        Show(new SceneObject("Picture").With(new TextureWidget()).With(out FuiTexture picture));
        // The cache is added after the picture is already on show, so the picture has to find it
        // when the load is asked for.
        var cache = Managers.AddComponent<ImageCacheManager>();

        // Nothing listens on this port, so the answer is the cache's fallback picture.
        picture.LoadFromURL("http://127.0.0.1:9/picture.png");
        PumpUntil(() => picture.Texture.Texture is not null);
        Assert.Same(Resources.Load<Texture>(cache.FailedToLoadTexture), picture.Texture.Texture);
        TakeErrors();
    }
}
