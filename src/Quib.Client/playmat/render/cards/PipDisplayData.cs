namespace jux.playmat;

/// <summary>Whether an attached card shows as its round pip picture, and where a card's pips hang.</summary>
public sealed class PipDisplayData : VersionedDataComponent
{
    private ulong changes;

    public bool Display { get; set; } = true;

    public bool DisplayPipTexture { get; private set; } = true;

    public Transform? EnergyPipAnchor { get; set; }

    public Transform? ToolPipAnchor { get; set; }

    public override ulong Version => changes + base.Version;

    public void SetDisplayPipTexture(bool value)
    {
        if (value == DisplayPipTexture)
            return;

        DisplayPipTexture = value;
        changes++;
    }

    public override string ToString() => $"{nameof(PipDisplayData)} display {Display}, pip picture {DisplayPipTexture}";
}
