/*
 * Children are looked up by path on first use and cached, and looked up again if the cached one no
 * longer exists. Index, visibility and selection changes arrive through the base cell's hooks,
 * which set the backgrounds and the highlight from Show, Index and Selected. The card picture
 * stays out of this path: it is built when cardRenderer is first read.
 */
namespace jux.cards.render;

/// <summary>The row of a card list: even and odd rows have their own backgrounds, and the card's picture is made on first use.</summary>
public sealed class BaseCardListRenderer : BaseCardRenderer
{
    public const string EvenPath = "Backgrounds/Even";
    public const string OddPath = "Backgrounds/Odd";
    public const string BackgroundsPath = "Backgrounds";
    public const string CardAnchorPath = "CardAnchor";
    public const string TagAnchorPath = "TagAnchor";

    [Authored]
    public SceneObject cardImposterTemplate = null!;

    private IHideable? evenBackground;
    private IHideable? oddBackground;
    private IHideable? allBackgrounds;
    private Transform? cardAnchorTransform;
    private Transform? tagAnchorTransform;
    private NewQuibCardImposter? imposter;

    public IHideable evenBG => evenBackground.Exists() ? evenBackground : evenBackground = find(EvenPath);

    public IHideable oddBG => oddBackground.Exists() ? oddBackground : oddBackground = find(OddPath);

    public IHideable backgrounds => allBackgrounds.Exists() ? allBackgrounds : allBackgrounds = find(BackgroundsPath);

    public Transform cardAnchor =>
        cardAnchorTransform.Exists() ? cardAnchorTransform : cardAnchorTransform = Transform.FindOrThrow(CardAnchorPath);

    public Transform tagAnchor =>
        tagAnchorTransform.Exists() ? tagAnchorTransform : tagAnchorTransform = Transform.FindOrThrow(TagAnchorPath);

    /// <summary>
    /// Reading this can instantiate the template, so a mere check for a picture would create one.
    /// </summary>
    public NewQuibCardImposter cardRenderer
    {
        get
        {
            if (imposter.Exists())
                return imposter;

            imposter = cardImposterTemplate.Instantiate().GetComponentOrThrow<NewQuibCardImposter>();
            // Parented under the anchor and zeroed, so the picture takes its place from the row
            // and not from the template.
            imposter.ParentToAndZero(cardAnchor, autoMatchRectSizeDeltas: true);
            return imposter;
        }
    }

    protected override void HandleIndexChanged()
    {
        // Index 4 shows even and 7 shows odd; a hidden row shows neither. Index -1 also shows
        // neither, because -1 % 2 is -1 in C#.
        evenBG.Show = Show && Index % 2 == 0;
        oddBG.Show = Show && Index % 2 == 1;
    }

    /// <summary>
    /// Does not call the base version, so Front is not toggled here; visibility acts through the
    /// backgrounds and the highlight.
    /// </summary>
    protected override void updateShow()
    {
        HandleIndexChanged();
        updateHighlight();
    }

    protected override void updateHighlight()
    {
        // A selected but hidden row must not glow, hence both conditions. The comparison skips
        // SetActive when nothing would change.
        if (highlight is not null && highlight.ActiveSelf != (Show && Selected))
            highlight.SetActive(Show && Selected);
    }

    private IHideable find(string path) => Transform.GetComponentInterfaceByPathOrThrow<IHideable>(path);
}
