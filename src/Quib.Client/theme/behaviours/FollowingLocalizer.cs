namespace jux.theme;

/// <summary>Fills its piece from a text key, and again whenever the texts or the key change.</summary>
public abstract class FollowingLocalizer : LabelLocalizer
{
    private (ILocalizer Source, ulong Version, string Key) shown;

    public sealed override void Localize()
    {
        shown = (L.Localizer, L.Version, Key);
        show(L.LT(Key));
    }

    /// <summary>Puts the text of the key on the piece.</summary>
    protected abstract void show(string text);

    protected override void OnFrame()
    {
        if (shown != (L.Localizer, L.Version, Key))
            Localize();
    }
}
