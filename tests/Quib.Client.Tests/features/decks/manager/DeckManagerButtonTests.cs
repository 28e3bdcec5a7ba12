/*
 * Spawns a button whose own private method counts its runs, sends it a click, and checks that
 * `ActionName` alone decides whether that method runs.
 */
namespace Quib.Client.Tests.features.decks.manager;

/// <summary>A deck manager button runs the action of its own that it names.</summary>
public sealed class DeckManagerButtonTests : ClientFixture
{
    private sealed class CountingButton : QuibDeckManagerUIButton
    {
        public int Opened { get; private set; }

        private void open() => Opened++;
    }

    [Theory]
    [InlineData("open", 1)]
    [InlineData("", 0)]
    [InlineData("missing", 0)]
    public void A_click_runs_the_named_action_once_and_nothing_without_one(string action, int runs)
    {
        // "open" matches the private method above by name, so one click counts 1; "" and "missing"
        // match nothing and leave 0.
        var button = new SceneObject("Button").Spawn().With(new CountingButton { ActionName = action }).RequireComponent<CountingButton>();

        button.SceneObject.SendMessage(nameof(QuibDeckManagerUIButton.OnClick));

        Assert.Equal(runs, button.Opened);
    }
}
