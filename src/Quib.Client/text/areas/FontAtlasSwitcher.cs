namespace jux.text;

/// <summary>Points some of the toolkit's labels at the typeface for Western European or for Cyrillic texts.</summary>
public sealed class FontAtlasSwitcher
{
    [Authored]
    public Label[] Labels = [];

    [Authored]
    public Typeface EfigsAtlas = null!;

    [Authored]
    public Typeface CyrillicAtlas = null!;

    public void UseEfigs() => use(EfigsAtlas);

    public void UseCyrillic() => use(CyrillicAtlas);

    private void use(Typeface face)
    {
        foreach (var label in Labels)
            label.Typeface = face;
    }
}
