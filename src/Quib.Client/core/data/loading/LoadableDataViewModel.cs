namespace fhw.core.data;

/// <summary>What a loading popup shows of one loading step.</summary>
public class LoadableDataViewModel(string desc) : VersionedModel
{
    /// <summary>Set while a popup shows this step.</summary>
    public bool viewDisplaying;

    public string Description
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    } = desc;

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    public override string ToString() => $"Loading step \"{Description}\"";
}
