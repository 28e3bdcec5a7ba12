/*
 * Assembles the deck scene from a fixed-size root box, a view that works under that root, and a
 * mediator that holds the view as its controller. The tutorial instructions are built after the
 * mediator, which then receives their renderer, and one tagged screen object carries view and
 * mediator.
 */
using fhw.core.tips;

namespace jux.decks;

/// <summary>The deck scene: the deck manager or the deck builder in one place under the navigation bar.</summary>
public static class DeckBuilderScene
{
    private const float Width = 1216f;
    private const float Height = 600f;

    [Scene(SceneNames.DeckBuilder)]
    public static SceneObject Build()
    {
        var root = Ui.Box("DeckRoot", Width, Height);
        var view = new QuibDeckBuilderView { root = root.Transform };
        var mediator = new DeckBuilderActionsMediator { controller = view };
        var instructions = DeckBuilderInstructions.Build(
            () => Finder.TryFind<DeckBuilderActionsMediator>()?.HandleAdvanceTutorial(),
            out var renderer
        );
        mediator.tutorialRenderer = renderer;
        var screen = new SceneObject("DeckScreen").Tagged(Finder.TAG).With(view, mediator, new DeckViewSaveMediator());
        // Half the header's height downwards centres the root in the room left under the
        // navigation bar.
        return Ui.Screen(
            SceneNames.DeckBuilder,
            screen,
            root.At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader(),
            Ui.NavigationBar(),
            instructions,
            new SceneObject("HelpTips").With(new RaiseTipOnStartNamed { tipEventName = TutorialWire.TipEvents.DeckBuilderOpened })
        );
    }
}
