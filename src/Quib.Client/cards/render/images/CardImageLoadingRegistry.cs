namespace jux.cards.render;

/// <summary>The card image renderers that are loading. The match holds its next step while any is.</summary>
public static class CardImageLoadingRegistry
{
    private static readonly HashSet<IHasProgress> loading = [];

    static CardImageLoadingRegistry() => StaticState.OnReset(loading.Clear);

    public static bool IsImageLoading => loading.Count > 0;

    public static void RegisterImageLoading(IHasProgress renderer) => loading.Add(renderer);

    public static void UnregisterImageLoading(IHasProgress renderer) => loading.Remove(renderer);
}
