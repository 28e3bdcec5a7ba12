/*
 * Joins a paged list to its arrow buttons: PageableArea implements it and EventsForCanPageDisplay
 * reads its flags.
 */
namespace fhw.core.ui.canvas.collections;

/// <summary>Something that is leafed through.</summary>
public interface IPaginatedDisplay : IVersionedModel
{
    bool CanDecrementDisplay { get; }
    bool CanIncrementDisplay { get; }

    void Event_DecrementDisplay();

    void Event_IncrementDisplay();
}
