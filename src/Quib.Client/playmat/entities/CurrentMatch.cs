namespace jux.playmat;

/// <summary>The entity set of the match on the board: the playmat's game model's, else the one handed to the entities provider.</summary>
public static class CurrentMatch
{
    public static MatchEntities? Entities =>
        Finder.TryFind<PlaymatProvider>()?.view.OrNull()?.Model?.matchEntities
        ?? (Finder.TryFind<EntitiesProvider>() is { Initialized: true, Entities: MatchEntities entities } ? entities : null);
}
