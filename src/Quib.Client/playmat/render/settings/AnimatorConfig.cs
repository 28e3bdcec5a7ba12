namespace jux.playmat;

/// <summary>The flags that a card renderer's animators follow.</summary>
public sealed class AnimatorConfig : DataComponent
{
    /// <summary>Set by the ability menu for the card whose abilities it shows.</summary>
    public bool RootFlag { get; set; }

    public bool Burned { get; set; }

    public bool Poisoned { get; set; }

    public void Reset() => (RootFlag, Burned, Poisoned) = (false, false, false);
}
