/*
 * Redraws one renderer from the selected opponent whenever the opponents' data is reported as
 * changed.
 */
namespace jux.training;

/// <summary>Shows the selected trainer large.</summary>
public sealed class CurrentOpponentPanel : VersionedSubscriber<PvEOpponentsData>
{
    [Authored]
    public PvEOpponentRenderer opponentImage = null!;

    protected override void dirtyUpdate() => opponentImage.UpdateRenderer(Model.SelectedOpponent);
}
