namespace jux.ui;

/// <summary>Shows the picture for the player's language, or else the English one, on the nine-slice beside it.</summary>
public sealed class LocalizedImage : Behaviour, IHideable
{
    /// <summary>
    /// True reads <see cref="ImagePath"/> as a format that takes the locale; false as the folder above the locales' folders.
    /// </summary>
    [Authored]
    public bool UseAssetBundles;

    [Authored]
    public string ImagePath = "";

    [Authored]
    public string ImageName = "";

    [Authored]
    public string ImageProperty = ShaderProperty.MainTexture;

    [NotCopied]
    public bool Show
    {
        get => image.Show;
        set => image.Show = value;
    }

    private NineSliceStretchable image => this.GetComponentOrThrow<NineSliceStretchable>();

    protected override void OnStart() =>
        image
            .GetComponentOrThrow<MeshRenderer>()
            .Material.SetTexture(ImageProperty, load(GamePrefs.Locale.Value) ?? load(TextLocalization.Locale.en_US));

    private Texture? load(TextLocalization.Locale locale)
    {
        var folder = UseAssetBundles ? string.Format(ImagePath, locale) : $"{ImagePath}/{locale}".TrimStart('/');
        return Resources.Load<Texture>($"{folder}/{ImageName}".ToLowerInvariant());
    }
}
