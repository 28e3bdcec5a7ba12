/*
 * Follows the factory component through one choice: at rest, presenting, and at rest again. The
 * factory is not told of the offer; it picks up the change as the scene is stepped, so every check
 * comes after a Step.
 */
using fhw.core.selection.selectionNodeCommands;

namespace Quib.Client.Tests.match.selection;

public sealed class SelectionCommandFactoryTests : SelectionFixture
{
    [Fact]
    public void The_flavoured_factory_presents_each_new_choice_once_the_command_before_idles()
    {
        // Added only when missing, so that the scene never holds a second executor.
        if (Managers.GetComponent<CommandExecutor>() is null)
            Managers.AddComponent<CommandExecutor>();
        var factory = new SceneObject("Commands")
            .With(new FlavoredSelectionNodeCommandFactory { logging = false })
            .Spawn()
            .GetComponentOrThrow<FlavoredSelectionNodeCommandFactory>();
        Step(3);
        var resting = factory.CurrentCommand;
        Assert.Equal((true, false), (resting.InIdle, factory.InSelection));

        Begin<CustomChoiceRequired>("CustomChoiceRequired", """ "buttons":["choice.a","choice.b"],"kind":"Buttons" """);
        Step();
        // No class of the game carries a button choice's kind as its flavour, so the choice gets the do-nothing command.
        var presenting = Assert.IsType<NullSelectionCommand>(factory.CurrentCommand);
        // The resting command must end as finished, not cancelled, before the new one takes over.
        Assert.NotSame(resting, presenting);
        Assert.Same(Current, factory.Node);
        Assert.Equal((true, false), (resting.Finished, resting.Cancelled));
        Step(3);
        Assert.Equal((true, false), (presenting.InIdle, factory.InSelection));

        ((ICustomChoice)Current).Select(1);
        Root.Advance();
        Step(3);
        // Answering the choice replaces the command once more and clears the node.
        Assert.NotSame(presenting, factory.CurrentCommand);
        Assert.Null(factory.Node);
    }
}
