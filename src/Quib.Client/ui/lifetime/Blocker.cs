namespace jux.ui;

/// <summary>Holds up the sequence that showed its object until a subclass lets it go on.</summary>
public class Blocker : Behaviour
{
    [NotCopied]
    public bool Blocking { get; protected set; } = true;
}
