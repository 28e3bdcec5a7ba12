namespace jux.ui;

/// <summary>A request for a popup, and its view once that is made.</summary>
public class PopupData() : NamedModel(DefaultName)
{
    public const string DefaultName = "Popup";

    public Transform? View { get; set; }
    public INamedModel? Model { get; set; }
    public Transform? ViewTemplate { get; set; }
    public bool IsModal { get; set; }
    public bool SecondaryFlag { get; set; }

    /// <summary>The depth that the opener would like. The manager goes by its own table.</summary>
    public float ZOverride { get; set; }
    public float ZDepth { get; set; }
}
