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

    private static IEnumerable<SceneObject> Closers(SceneObject tree) =>
        tree.SelfAndDescendants()
            .Where(each => each.GetComponent<CloseDialog>() is not null || each.GetComponent<ClosePopupBehaviour>() is not null);

    private static bool Answers(SceneObject button, Key key) => button.Components.OfType<KeyBinding>().Any(binding => binding.Key == key);

    private static bool ClosedByAButton(SceneObject tree) =>
        tree.SelfAndDescendants()
            .Any(each => each.GetComponent<CloseDialog>() is not null || each.GetComponent<ClosePopupBehaviour>() is not null);

    private static bool AnswersEscape(SceneObject tree) =>
        tree.SelfAndDescendants().SelectMany(each => each.Components).OfType<KeyBinding>().Any(binding => binding.Key == Key.Escape);
}
