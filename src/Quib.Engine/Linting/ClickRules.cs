using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Linting;

/// <summary>
/// Finds a click that reaches one behaviour twice. The pointer and the key bindings send the click messages to every behaviour on the
/// button's object; a behaviour there that hears them needs no call wired to the button's event as well.
/// </summary>
internal static class ClickRules
{
    private static readonly string[] ClickMessages = [WidgetMessages.Click, WidgetMessages.LeftClick];

    public static IEnumerable<string> Check(Component component) =>
        component switch
        {
            ButtonBase button => CheckWired(button.SceneObject, button.Clicked, nameof(ButtonBase.Clicked)),
            ButtonDelegate { Trigger: ButtonTrigger.Click or ButtonTrigger.LeftClick } action => CheckWired(
                action.SceneObject,
                action.Triggered,
                nameof(ButtonDelegate.Triggered)
            ),
            _ => [],
        };

    private static IEnumerable<string> CheckWired(SceneObject owner, WiredEventBase wired, string name)
    {
        foreach (var call in wired)
        {
            if (call.Target is not Behaviour { } receiver || receiver.SceneObject != owner || receiver is ButtonBase or ButtonAction)
                continue;
            if (ClickMessages.FirstOrDefault(message => Messages.CanReceive(receiver, message)) is { } heard)
                yield return $"{name} calls {receiver.GetType().Name}.{call.Method.Name}, "
                    + $"but {receiver.GetType().Name} hears {heard} on the same object, so one click acts twice";
        }
    }
}
