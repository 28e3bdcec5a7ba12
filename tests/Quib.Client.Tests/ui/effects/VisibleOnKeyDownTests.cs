/*
 * Checks that VisibleOnKeyDown, placed on another object than the one it shows, makes its target
 * visible from the press of its key to the release, without moving it.
 */
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.ui.effects;

public sealed class VisibleOnKeyDownTests : InputFixture
{
    [Fact]
    public void The_object_is_shown_only_while_its_key_is_held()
    {
        var legend = new SceneObject("Legend").At(10f, 20f).With(new ObjectVisibility()).Spawn();
        var shown = legend.GetComponentOrThrow<ObjectVisibility>();
        new SceneObject("Peek").With(new VisibleOnKeyDown { ShortcutKey = Key.Tab, ShowObject = legend }).Spawn();
        Step();
        Assert.False(shown.Visible);

        Send(new KeyChanged(Key.Tab, true));
        Step();
        Assert.Equal((true, new Vector3(10f, 20f, 0f)), (shown.Visible, legend.Transform.Position));

        // Another key goes down as Tab comes up, so a held key other than the shortcut must not
        // keep the legend shown.
        Send(new KeyChanged(Key.Space, true), new KeyChanged(Key.Tab, false));
        Step();
        Assert.False(shown.Visible);
    }
}
