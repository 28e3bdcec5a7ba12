namespace jux.training;

/// <summary>What the interstitial between training games hands to the scene: the player's picture and the lines to say next.</summary>
public sealed class TrainingInterstitialData : VersionedDataComponent
{
    public string? AssetName
    {
        get;
        set
        {
            field = value;
            markDirty();
        }
    }

    /// <summary>Setting it leaves the version as it is: the dialogue reads it when its turn comes.</summary>
    public TutorialDialogLine[] Message { get; set; } = [];
}
