/*
 * Chooses, once at start, the data, template and anchor for one side's deck box, makes the box
 * under that anchor and hands the data to the provider. All three come from one switch over the
 * DeckBoxStyle, so each kind of data stays paired with the template meant to draw it.
 * DeckBoxTemplates.Build fills in the authored fields.
 */
namespace jux.playmat;

/// <summary>
/// Dresses one side's deck box in the look of the player's chosen box: a theme deck's box, a picture or two, or two tints.
/// </summary>
public sealed class PlayerDeckBoxLoader : Behaviour
{
    [Authored]
    public bool isPlayer1;

    [Authored]
    public Transform PCDAnchor = null!;

    [Authored]
    public Transform nonPCDAnchor = null!;

    [Authored]
    public SceneObject pcdTemplate = null!;

    [Authored]
    public SceneObject twoToneTemplate = null!;

    [Authored]
    public SceneObject oneColorTemplate = null!;

    [Authored]
    public SceneObject twoColorTemplate = null!;

    [Authored]
    public SubscriptionProvider provider = null!;

    private MatchSetupModel? matchModel;

    /// <summary>The box that was made, under its anchor.</summary>
    public SceneObject? DeckBox { get; private set; }

    protected override void OnStart()
    {
        matchModel = MatchSetupModel.Current;
        var extras = isPlayer1 ? matchModel?.PlayerExtras : matchModel?.OpponentExtras;
        // Without a match, or without this side's extras, no box is made and DeckBox stays null.
        if (matchModel is null || extras is null)
            return;

        var style = new DeckBoxStyle(extras, matchModel);
        var image = style.DeckImage ?? "";
        // A KeeperBox with a second picture has to be caught before the plain KeeperBox case;
        // types not named here fall to the two tints.
        var (data, template, parent) = style.DeckBoxType switch
        {
            DeckBoxType.Bundle => ((DeckBoxData)new ThemeDeckBoxData(image), pcdTemplate, PCDAnchor),
            DeckBoxType.KeeperBox when !string.IsNullOrEmpty(style.SecondaryDeckImage) => (
                new TwoColorDeckBoxData(image, style.SecondaryDeckImage),
                twoColorTemplate,
                nonPCDAnchor
            ),
            DeckBoxType.KeeperBox => (new OneColorDeckBoxData(image), oneColorTemplate, nonPCDAnchor),
            _ => (new TwoToneDeckBoxData(style.TopColor, style.BottomColor), twoToneTemplate, nonPCDAnchor),
        };
        DeckBox = template.InstantiateAndZero(parent);
        provider.SetData(new DataComposition(data));
    }
}
