namespace ui.UIElementManager;

/// <summary>Names the style collection of its object. A builder applies it, once.</summary>
public sealed class UIStyledObject : Behaviour, ISelfChecking
{
    [Authored]
    public string StyleName = "";

    private StyleCollection? styleCollection;
    private UIStyle[] cachedStyles = [];
    private int cachedStylesVersionNumber;

    private StyleCollection? collection =>
        styleCollection =
            Resources.Load<StyleCollection>(string.Format(UIStylePaths.StyleCollectionSingleResourceLocation, StyleName))
            ?? styleCollection;

    private UIStyle[] currentStyles =>
        collection is { } own ? [.. own.ChildStyleCollections.Prepend(own).SelectMany(each => each?.Styles ?? []).OfType<UIStyle>()] : [];

    public void ApplyStyle()
    {
        if (collection is not { } found)
            return;

        StyleCollection.RemoveStyle(this);
        found.ApplyStyle(this);
        cachedStyles = currentStyles;
        cachedStylesVersionNumber = cachedStyles.Sum(style => style.VersionNumber);
    }

    /// <summary>Applies the style again if it has changed since it was last applied.</summary>
    public bool ApplyStyleForBuild()
    {
        var changed = collection is not null && ShouldApplyStyleOnBuild();
        if (changed)
            ApplyStyle();
        return changed;
    }

    public bool ShouldApplyStyleOnBuild() =>
        cachedStyles.Length > 0
        && (!cachedStyles.SequenceEqual(currentStyles) || cachedStylesVersionNumber != currentStyles.Sum(style => style.VersionNumber));

    public void RemoveStyle()
    {
        if (collection is not null)
            StyleCollection.RemoveStyle(this);
        cachedStyles = [];
    }

    public IEnumerable<string> FindProblems() => collection is null ? [$"there is no style collection '{StyleName}'"] : [];
}
