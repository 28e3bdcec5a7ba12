using System.Globalization;

namespace ui.UIElementManager;

/// <summary>
/// Names the style collection of its object. A builder applies it, once: applying again adds another copy of each particle effect
/// and child template. It remembers the styles it applied, so that a later build can tell whether they have changed since.
/// </summary>
public sealed class UIStyledObject : Behaviour, ISelfChecking
{
    [Authored]
    public string StyleName = "";

    /// <summary>The styles in force at the last application, in the order of the current list.</summary>
    [Authored(Optional = true)]
    public UIStyle[]? CachedStyles = [];

    [Authored(Optional = true)]
    public int CachedStylesVersionNumber;

    private readonly List<UIStyle> currentStyles = [];
    private StyleCollection? styleCollection;
    private int currentStylesVersionNumber;

    public void ApplyStyle()
    {
        initStyleCollection();
        if (styleCollection is not null)
            applyStyle();
    }

    /// <summary>Applies the style again if it has changed since it was last applied.</summary>
    public bool ApplyStyleForBuild()
    {
        initStyleCollection();
        if (styleCollection is null || !ShouldApplyStyleOnBuild())
            return false;

        applyStyle();
        return true;
    }

    /// <summary>Whether a style among the ones applied last was replaced, or the sum of their versions moved.</summary>
    public bool ShouldApplyStyleOnBuild()
    {
        updateCurrentStyles();
        if (CachedStyles is null)
            return false;

        currentStylesVersionNumber = 0;
        var changed = false;
        for (var index = 0; index < CachedStyles.Length; index++)
        {
            // A list that has become shorter has lost a style.
            if (index >= currentStyles.Count)
                return true;

            currentStylesVersionNumber += currentStyles[index].VersionNumber;
            changed |= !ReferenceEquals(CachedStyles[index], currentStyles[index]);
        }

        return changed || CachedStylesVersionNumber != currentStylesVersionNumber;
    }

    public void RemoveStyle()
    {
        initStyleCollection();
        if (styleCollection is not null)
            StyleCollection.RemoveStyle(this);
        currentStyles.Clear();
        CachedStyles = [];
    }

    public IEnumerable<string> FindProblems()
    {
        initStyleCollection();
        return styleCollection is null ? [$"there is no style collection '{StyleName}'"] : [];
    }

    // A collection found earlier stays in use when the name no longer finds one.
    private void initStyleCollection()
    {
        styleCollection =
            Resources.Load<StyleCollection>(
                string.Format(CultureInfo.InvariantCulture, UIStylePaths.StyleCollectionSingleResourceLocation, StyleName)
            ) ?? styleCollection;
        CachedStyles ??= [];
    }

    private void applyStyle()
    {
        StyleCollection.RemoveStyle(this);
        styleCollection!.ApplyStyle(this);
        updateCurrentStyles();
        CachedStyles = [.. currentStyles];
        CachedStylesVersionNumber = currentStylesVersionNumber;
    }

    // The collection's own styles, then those of its direct children: the deeper ones do not count.
    private void updateCurrentStyles()
    {
        if (styleCollection is null)
            initStyleCollection();
        currentStyles.Clear();
        if (styleCollection is not { } own)
            return;

        currentStyles.AddRange(own.Styles.OfType<UIStyle>());
        foreach (var child in own.ChildStyleCollections.OfType<StyleCollection>())
            currentStyles.AddRange(child.Styles.OfType<UIStyle>());
    }
}
