using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The caption under one player's featured card: it names the card when there is one, and otherwise says that no card dealt damage,
/// so that the card back shown in its place is not taken for the featured card.
/// </summary>
public sealed class EndGameSummaryFeaturedCaptionRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool isPlayer1 = true;

    [Authored]
    public FreeTypePluginTextArea captionLabel = null!;

    protected override void modelChanged()
    {
        var featured = isPlayer1 ? Model.playerMVPCard : Model.opponentMVPCard;
        var hasFeatured =
            featured is not null && Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(featured)?.TryGetOne<CardTypeData>() is not null;
        captionLabel.Text = L.LT(hasFeatured ? EndOfGameTexts.FeaturedCard : EndOfGameTexts.NoFeaturedCard);
    }
}
