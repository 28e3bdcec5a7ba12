namespace jux.shop;

/// <summary>Shows its object only if the item is not time-locked when it is given.</summary>
public sealed class SetActiveFromTimeLockData : Subscriber<ArchetypeComponent>
{
    protected override void modelChanged() =>
        SceneObject.SetActive(Model is null || !Finder.FindOrThrow<TimeLockedArchetypesProvider>().IsTimeLocked(Model.ArchetypeID));
}
