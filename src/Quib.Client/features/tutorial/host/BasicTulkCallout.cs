namespace jux.tutorial;

/// <summary>
/// What Tulk says beside a choice of a play screen: his portrait and name, and a fixed remark, which the screens' own callouts
/// replace with one about the choice made.
/// </summary>
public class BasicTulkCallout : Behaviour
{
    [Authored]
    public TulkLeagueRenderer tulkRenderer = null!;

    [Authored]
    public string portraitSpriteName = TutorArt.Portrait("tulk", "happy");

    [Authored]
    public string calloutLabelKey = TutorialTexts.TulkDefault;

    [Authored]
    public string portraitLabelKey = TutorialTexts.TulkName;

    /// <summary>Sizes the portrait to its picture.</summary>
    [Authored]
    public bool makePixelPerfect = true;

    protected override void OnEnabled()
    {
        tulkRenderer.portraitSprite.SpriteName = portraitSpriteName;
        if (makePixelPerfect)
            tulkRenderer.portraitSprite.UseNaturalSize();
        tulkRenderer.portraitLabel.Text = L.LT(portraitLabelKey) ?? "";
        updateCallout();
    }

    public virtual void updateCallout() { }

    /// <summary>The play screen's choices, filed when the screen opened; none outside a play screen.</summary>
    protected static PlayScreenModel? playScreen() =>
        AppStateManager.Running() ? Finder.TryFind<FHWDataManager>()?.Get(ModelConstants.SCENARIOS) as PlayScreenModel : null;
}
