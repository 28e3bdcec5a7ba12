namespace jux.training;

/// <summary>The trainers of the training mode. A player still in the new-player funnel plays them in order and picks none.</summary>
public sealed class TrainingOpponentsData : PvEOpponentsData
{
    private readonly bool outOfFunnel = Finder.TryFind<NUXManager>()?.CurrentFunnelState == FunnelState.OutOfFunnel;

    public override bool IsSelectable(int index) => base.IsSelectable(index) && outOfFunnel;
}
