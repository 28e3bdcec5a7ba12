/*
 * Looks up the runtime type of a scripted action in a static table and calls the factory found
 * there, so each request yields a newly made command for that one action. The table is shared by
 * all responders and only read after it is built. The trigger is handed to every factory, but only
 * those for `NopBlock` and `ShowAbilityMenuArrow` pass it on, and it may be null.
 */
namespace jux.tutorial;

/// <summary>The playmat's client event responder: each kind of scripted action has its command; any other kind does nothing.</summary>
public sealed class JuxClientEventResponder : ClientEventResponder
{
    /// <summary>
    /// Each key must be the very type its factory casts to: the compiler cannot check the pair, and
    /// a mismatch throws only when that action is looked up. A key listed twice raises no error, as
    /// the index initializer lets the later entry replace the earlier.
    /// </summary>
    private static readonly Dictionary<Type, Func<ClientAction, ClientTrigger?, Command>> constructors = new()
    {
        [typeof(InstallEventResponse)] = (action, _) => new InstallEventResponseCommand((InstallEventResponse)action),
        [typeof(UninstallEventResponse)] = (action, _) => new UninstallEventResponseCommand((UninstallEventResponse)action),
        [typeof(NopBlock)] = (_, trigger) => new NopBlockCommand(trigger),
        [typeof(ShowPopup)] = (action, _) => new ShowPopupCommand((ShowPopup)action),
        [typeof(HidePopup)] = (action, _) => new HidePopupCommand((HidePopup)action),
        [typeof(ShowScreenOverlay)] = (action, _) => new ShowScreenOverlayCommand((ShowScreenOverlay)action),
        [typeof(HideScreenOverlay)] = (_, _) => new HideScreenOverlayCommand(),
        [typeof(ShowArrow)] = (action, _) => new ShowArrowCommand((ShowArrow)action),
        [typeof(HideArrow)] = (action, _) => new HideArrowCommand((HideArrow)action),
        [typeof(ShowAbilityMenuArrow)] = (action, trigger) => new ShowAbilityMenuArrowCommand((ShowAbilityMenuArrow)action, trigger),
        [typeof(RequirePileZoom)] = (action, _) => new RequirePileZoomCommand((RequirePileZoom)action),
        [typeof(FailFeedback)] = (action, _) => new FailFeedbackCommand((FailFeedback)action),
        [typeof(LogToAnalytics)] = (action, _) => new LogToAnalyticsCommand((LogToAnalytics)action),
        [typeof(DisableReminders)] = (_, _) => new DisableRemindersCommand(),
        [typeof(ShowBanter)] = (action, _) => new ShowBanterCommand((ShowBanter)action),
    };

    /// <summary>The exact class decides: a subclass does not take its base's command.</summary>
    public override Command getClientActionCommand(ClientTrigger? trigger, ClientAction action) =>
        constructors.TryGetValue(action.GetType(), out var make) ? make(action, trigger) : new Noop();
}
