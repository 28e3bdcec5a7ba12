namespace jux.playmat;

/// <summary>One lasting rules effect, as the player is shown it.</summary>
public sealed class SpecialVisualization
{
    [JsonName]
    public VisualizationTypes? DisplayType;

    [JsonName]
    public LocalizableText? CardText;

    [JsonName]
    public LocalizableText? SourceName;

    [JsonName]
    public VisualizationArrows? Arrow;

    [JsonName]
    public LocalizableTextVariables? HangerText;

    [JsonName]
    public VexlingTypes? VexlingType;
}
