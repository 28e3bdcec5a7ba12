using Quib.Engine.Fonts;

namespace jux.text;

/// <summary>
/// Points some of the toolkit's labels at the typeface for Western European or for Cyrillic texts. A typeface is loaded when it is
/// first chosen and the other one is let go, so at most one of the two is held at a time.
/// </summary>
public sealed class FontAtlasSwitcher
{
    [Authored]
    public Label[] Labels = [];

    /// <summary>The font resources of the two typefaces.</summary>
    [Authored]
    public string efigsAtlasPath = "";

    [Authored]
    public string cyrillicAtlasPath = "";

    private Typeface? efigsAtlas;
    private Typeface? cyrillicAtlas;

    public Typeface? EfigsAtlas => efigsAtlas;

    public Typeface? CyrillicAtlas => cyrillicAtlas;

    public void UseEfigs()
    {
        AssertAssets(useEfigs: true);
        use(efigsAtlas!);
    }

    public void UseCyrillic()
    {
        AssertAssets(useEfigs: false);
        use(cyrillicAtlas!);
    }

    /// <summary>Loads the wanted typeface before any label draws with it, so that no frame shows a text without its glyphs.</summary>
    public void AssertAssets(bool useEfigs)
    {
        if (useEfigs && efigsAtlas is null)
            (efigsAtlas, cyrillicAtlas) = (new Typeface(OutlineFont.Load(efigsAtlasPath)), null);
        else if (!useEfigs && cyrillicAtlas is null)
            (cyrillicAtlas, efigsAtlas) = (new Typeface(OutlineFont.Load(cyrillicAtlasPath)), null);
    }

    private void use(Typeface face)
    {
        foreach (var label in Labels)
            label.Typeface = face;
    }
}
