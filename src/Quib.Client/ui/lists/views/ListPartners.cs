namespace fhw.core.layout.itemlist;

/// <summary>Finds the components that work together on a list's object.</summary>
internal static class ListPartners
{
    /// <summary>Without the partner the list cannot run: its object is switched off, so the null that is returned is never used.</summary>
    public static T PartnerOrDeactivate<T>(this Component part)
        where T : class
    {
        if (part.GetComponent<T>() is { } partner)
            return partner;

        Log.Error($"The {part.GetType().Name} on \"{part.SceneObject.Name}\" needs a {typeof(T).Name} beside it.", part);
        part.SceneObject.SetActive(false);
        return null!;
    }
}
