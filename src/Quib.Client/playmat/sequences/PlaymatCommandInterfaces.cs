namespace jux.playmat;

/// <summary>Keeps the stack of sequence names and tags that its owner sets before it runs; paths and templates are chosen by it.</summary>
public interface ISequenceStackHolder
{
    Stack<string>? SequenceStack { get; set; }
}

/// <summary>May start in the background and let the next command of its class follow after this many seconds.</summary>
public interface ICompressedDelay
{
    float CompressedDelay { get; }
}

/// <summary>Names the entities that its effect touches without damaging them.</summary>
public interface INonDamagingEffect
{
    /// <returns>Null or empty when there is none.</returns>
    EntityID[]? GetNonDamagingEffectTargets();
}

/// <summary>Must wait until the moves that the grouped moves runner holds back have played.</summary>
public interface IShouldDelay
{
    bool ShouldDelay(IEnumerable<Command> delayedCommands);
}
