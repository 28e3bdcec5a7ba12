namespace jux.text;

/// <summary>Chooses the typefaces for the player's language when its scene starts.</summary>
public sealed class FontAtlasReferenceManager : Behaviour
{
    [Authored]
    public List<FontAtlasSwitcher> FontTypes = [];

    public void SetToCyrliic() => FontTypes.ForEach(switcher => switcher.UseCyrillic());

    public void SetToEFIGS() => FontTypes.ForEach(switcher => switcher.UseEfigs());

    protected override void OnStart()
    {
        if (GamePrefs.Locale.Value == TextLocalization.Locale.ru_RU)
            SetToCyrliic();
        else
            SetToEFIGS();
    }
}
