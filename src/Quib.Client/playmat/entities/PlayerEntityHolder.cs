namespace jux.playmat;

/// <summary>Holds the entity node of one player.</summary>
public sealed class PlayerEntityHolder
{
    public EntityNode? Player { get; set; }
}
