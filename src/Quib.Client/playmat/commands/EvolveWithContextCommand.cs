namespace jux.playmat;

/// <summary>Plays nothing itself: the evolution's own sequence shows it.</summary>
[method: MessageCommandConstructor]
public sealed class EvolveWithContextCommand(EvolveWithContextEffect message) : Command
{
    public EntityID? Source { get; } = message.Source;

    protected override IEnumerator execute()
    {
        yield break;
    }
}
