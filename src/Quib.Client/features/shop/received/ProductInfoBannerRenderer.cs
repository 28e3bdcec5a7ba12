namespace jux.shop;

/// <summary>The ribbon across a shop cell that says a product is new or good value; without a text it is hidden.</summary>
public sealed class ProductInfoBannerRenderer : Subscriber<ProductBannerInfo>
{
    [Authored]
    public SpriteWidget bannerImage = null!;

    [Authored]
    public JuxFTPTextArea bannerText = null!;

    [Authored, SpriteName]
    public string defaultBannerImage = Sprites.CaptionBanner;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Model is null)
            show(false);
    }

    protected override void modelChanged()
    {
        var text = Model.BannerText?.DisplayText;
        show(!string.IsNullOrEmpty(text));
        if (string.IsNullOrEmpty(text))
            return;

        bannerImage.SpriteName = string.IsNullOrEmpty(Model.BannerImage) ? defaultBannerImage : Model.BannerImage;
        bannerText.Text = text;
    }

    private void show(bool shown)
    {
        bannerImage.SceneObject.SetActive(shown);
        bannerText.SceneObject.SetActive(shown);
    }
}
