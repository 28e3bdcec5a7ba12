/*
 * Checks which keys close or confirm the game's dialogs, by loading their templates and reading
 * the KeyBinding components in them. TemplatePaths finds the paths by reflection over the methods
 * of Finder's assembly, so a template newly declared with one of the two template attributes is
 * tested without being listed here. Each test sorts the offending paths into a list that must be
 * empty, so one failure names them all. The two dictionaries exempt paths by their keys; the
 * values are reasons for the reader, which no test reads.
 */
using System.Reflection;

namespace Quib.Client.Tests.ui.dialogs;

public sealed class DialogEscapeTests : ThemedFixture
{
    /// <summary>The dialogs that wait for an answer, and so offer no way out.</summary>
    private static readonly Dictionary<string, string> Answered = new()
    {
        [QuestNoticeCommand.SpecialTemplate] = "a quest that cannot be refused is taken",
        [BoosterChoiceTemplates.Dialog] = "the boosters are filled one way or the other",
    };

    /// <summary>
    /// The dialogs in which Return presses one button among others, and why that button is no answer to a question: each asks
    /// nothing, and the others only page, open something over it or show the same way out.
    /// </summary>
    private static readonly Dictionary<string, string> ReturnAmongOthers = new()
    {
        ["decks/SaveDeckDialog"] = "Save sends the form whose name is typed in it",
        ["decks/ViewDeckDialog"] = "Close puts the deck away; export, print and the opponent's deck open over it",
        ["hints/Aside"] = "the toggle beside OK keeps the hint away",
        ["hints/Hint"] = "the toggle beside OK keeps the hint away",
        ["JuxMoreInfoDialog"] = "More info opens a page; OK closes the notice",
        ["playmat/endofgame/EndGameSummary_Template"] = "Done leaves the summary; its tabs, shelf and decks show more",
        ["playmat/reveal/Plain"] = "the arrows scroll the pile; Done is the only way on",
        ["playmat/viewers/Mulligan"] = "the arrows page the cards; Done is the only way on",
        ["shop/dailyprize/Reveal"] = "Collect and Close never show together",
        ["shop/opening/ChestSequence"] = "Done puts away what came; opening another box is clicked",
        ["shop/opening/PackSequence"] = "Done puts away what came; opening the next pack is clicked",
        ["shop/ProductsReceived"] = "the way to the collection closes the notice as its OK does",
        ["tournaments/Results"] = "the cross closes the results as OK does",
        ["tutorial/SmallDialog"] = "Next reads on and closes after the last line; Close ends the talk early",
    };

    /// <summary>Every template of the game, by its path.</summary>
    private static IEnumerable<string> TemplatePaths =>
        typeof(Finder)
            .Assembly.GetTypes()
            .SelectMany(type =>
                type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            )
            .SelectMany(method => method.GetCustomAttributes<BuilderAttribute>(inherit: false))
            .SelectMany(attribute =>
                attribute switch
                {
                    TemplateAttribute template => [template.Name],
                    TemplateFamilyAttribute family => family.Members.Select(member => member.Name),
                    _ => [],
                }
            )
            .Distinct();

    [Fact]
    public void Every_dialog_that_a_button_of_its_own_closes_is_closed_by_Escape_as_well()
    {
        // A path that loads no tree is passed over, as is a dialog without a closing button. The
        // Escape binding may sit on any object of the tree, not just on the button that closes.
        var deaf = TemplatePaths
            .Where(path => !Answered.ContainsKey(path))
            .Where(path => Templates.Load(path) is { } tree && ClosedByAButton(tree) && !AnswersEscape(tree))
            .Order()
            .ToList();

        Assert.True(deaf.Count == 0, "Escape closes none of these dialogs:\n" + string.Join('\n', deaf));
    }

    [Fact]
    public void A_dialog_whose_one_button_confirms_is_confirmed_by_Return_as_well()
    {
        // The list pattern matches exactly one closer. A closer that has only ClosePopupBehaviour
        // gives a null result, which is not Confirm, so its dialog is passed over. Counting the
        // buttons as well leaves out a dialog whose second button does something other than close.
        var deaf = TemplatePaths
            .Where(path =>
                Templates.Load(path) is { } tree
                && Closers(tree).ToList() is [var only]
                && only.GetComponent<CloseDialog>()?.Result == DialogResults.Confirm
                && tree.SelfAndDescendants().Count(each => each.GetComponent<ButtonBase>() is not null) == 1
                && !Answers(only, Key.Return)
            )
            .Order()
            .ToList();

        Assert.True(deaf.Count == 0, "Return does not press the one button of these dialogs:\n" + string.Join('\n', deaf));
    }

    /// <summary>
    /// No question takes Return, and no button that spends: where a dialog offers more than one button, Return presses one only where
    /// the others answer nothing.
    /// </summary>
    [Fact]
    public void Return_presses_no_answer_of_a_dialog_with_more_than_one()
    {
        // A dialog with a single button is left to the test above. KeypadEnter counts like Return
        // here, and so does a binding on any object of the tree, whether or not that object is a
        // button. A dialog caught here must lose the binding or gain a reasoned entry in
        // ReturnAmongOthers.
        var asking = TemplatePaths
            .Where(path => !ReturnAmongOthers.ContainsKey(path))
            .Where(path =>
                Templates.Load(path) is { } tree
                && tree.SelfAndDescendants().Count(each => each.GetComponent<ButtonBase>() is not null) > 1
                && tree.SelfAndDescendants().Any(each => Answers(each, Key.Return) || Answers(each, Key.KeypadEnter))
            )
            .Order()
            .ToList();

        Assert.True(asking.Count == 0, "Return presses one of several answers in these dialogs:\n" + string.Join('\n', asking));
    }

    /// <summary>
    /// Yields objects, not components, so one button that carries both closing components still
    /// counts as a single closer.
    /// </summary>
    private static IEnumerable<SceneObject> Closers(SceneObject tree) =>
        tree.SelfAndDescendants()
            .Where(each => each.GetComponent<CloseDialog>() is not null || each.GetComponent<ClosePopupBehaviour>() is not null);

    /// <summary>
    /// Goes through all bindings of this one object, since a button may carry several, such as
    /// Return beside KeypadEnter.
    /// </summary>
    private static bool Answers(SceneObject button, Key key) => button.Components.OfType<KeyBinding>().Any(binding => binding.Key == key);

    /// <summary>
    /// Asks the same as Closers, but stops at the first match.
    /// </summary>
    private static bool ClosedByAButton(SceneObject tree) =>
        tree.SelfAndDescendants()
            .Any(each => each.GetComponent<CloseDialog>() is not null || each.GetComponent<ClosePopupBehaviour>() is not null);

    /// <summary>
    /// Searches the whole tree, where Answers looks at one object.
    /// </summary>
    private static bool AnswersEscape(SceneObject tree) =>
        tree.SelfAndDescendants().SelectMany(each => each.Components).OfType<KeyBinding>().Any(binding => binding.Key == Key.Escape);
}
