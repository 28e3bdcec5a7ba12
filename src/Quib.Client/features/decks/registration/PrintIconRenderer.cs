using System.Globalization;

namespace jux.decks;

/// <summary>
/// A set's symbol on the registration sheet, in ink as it is printed, taken from the built-in pictures by the set's code. Without a
/// code, or for a set that has no printed symbol, nothing is drawn.
/// </summary>
public sealed class PrintIconRenderer : Behaviour
{
    [Authored]
    public string _set = "";

    /// <summary>The picture that shows the symbol.</summary>
    [Authored]
    public TextureWidget icon = null!;

    public string Set
    {
        get => _set;
        set => SetSet(value);
    }

    public void SetSet(string code)
    {
        _set = code;
        updateIcon();
    }

    private void updateIcon()
    {
        var texture = string.IsNullOrEmpty(_set)
            ? null
            : Resources.Load<Texture>(string.Format(CultureInfo.InvariantCulture, CardNaming.PrintSetIcon, _set.ToLowerInvariant()));
        if (texture is not null)
            icon.Texture = texture;
        icon.Enabled = texture is not null;
    }
}
