namespace fhw.core.data.composition;

/// <summary>Gives a composition the name of its image.</summary>
public abstract class ImageLookup : VersionedDataComponent
{
    public string? ImageName => imageName();

    public override string ToString() => $"{GetType().Name}({ImageName})";

    protected abstract string? imageName();
}
