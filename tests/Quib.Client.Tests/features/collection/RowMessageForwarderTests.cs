/*
 * Checks the forwarder by clicking it with different trigger buttons and method names, and
 * counting what a listener on another object hears. OnClick stands for the left button, so a
 * forwarder set to the right one stays silent.
 */
using Key = jux.collection.CollectionListRenderer_MessageHandler.MouseKey;

namespace Quib.Client.Tests.features.collection;

/// <summary>A part of a list row that passes one mouse button's click on to the list behind.</summary>
public sealed class RowMessageForwarderTests : ThemedFixture
{
    private sealed class Listener : Behaviour
    {
        public readonly List<SceneObject> Heard = [];

        /// <summary>
        /// Nothing calls this directly: the forwarder finds it by the name in functionName, so
        /// renaming it means changing the test data too.
        /// </summary>
        private void Looked(SceneObject part) => Heard.Add(part);
    }

    [Theory]
    [InlineData(Key.Left, "Looked", 1)]
    [InlineData(Key.Right, "Looked", 0)]
    [InlineData(Key.Left, "", 0)]
    [InlineData(Key.Left, "NoSuchMethod", 0)]
    public void A_left_click_reaches_the_target_only_when_the_forwarder_waits_for_it_and_names_a_method(
        Key trigger,
        string method,
        int heard
    )
    {
        var listener = new Listener();
        var forwarder = new CollectionListRenderer_MessageHandler { TriggerID = trigger, functionName = method };
        Show(new SceneObject("List").With(listener), new SceneObject("Eye").With(forwarder));
        forwarder.target = listener.SceneObject;

        forwarder.OnClick();

        Assert.Equal(heard, listener.Heard.Count);
        // The argument has to be the clicked part, not the target.
        Assert.All(listener.Heard, part => Assert.Same(forwarder.SceneObject, part));
    }
}
