namespace jux.cards.items;

/// <summary>
/// Makes a large item and its open button the targets of the tutorial's steps that point at them: a click on the item is one step
/// and a click on the open button the next.
/// </summary>
public static class ItemTutorialTargets
{
    public const string EventName = "TutorialPackPointed";
    public const string EventCategory = "Tutorial";
    public const string EventScreen = "Collection";
    public const string EventTarget = "Pack";

    public static void Point(SceneObject item, OpenPackButtonBehaviour? openButton, int stepNumber)
    {
        // The tutorial lives beside the list, not above it: its step subscribers here are handed its model.
        var tutorial = HandleCollectionSceneTutorialData.Find()?.Model;
        var kontEvent = new KontagentEvent(EventName, EventCategory, EventScreen, EventTarget);
        var click = item.GetOrAddComponent<ClickStepSubscriber>();
        click.UpdateClickStepWithKonagent(stepNumber, kontEvent);
        if (tutorial is not null)
            click.Follow(tutorial);
        if (openButton is null)
            return;
        var open = openButton.SceneObject.GetOrAddComponent<ClickStepSubscriber>();
        open.UpdateTargetStepManually(stepNumber + 1);
        if (tutorial is not null)
            open.Follow(tutorial);
    }

    /// <summary>A reused cell that shows another item answers no step of the item it showed before.</summary>
    public static void Release(SceneObject item, OpenPackButtonBehaviour? openButton)
    {
        item.GetComponent<ClickStepSubscriber>()?.stepTargets = [];
        openButton?.GetComponent<ClickStepSubscriber>()?.stepTargets = [];
    }
}
