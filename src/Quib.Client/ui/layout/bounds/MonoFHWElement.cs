namespace fhw.core.layout;

/// <summary>The base of components that work out their own size.</summary>
public abstract class MonoFHWElement : Behaviour, IFHWElement
{
    public abstract Vector3 Size { get; }
}
