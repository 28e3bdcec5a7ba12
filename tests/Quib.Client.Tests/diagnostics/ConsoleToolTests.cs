/*
 * Drives small scene tools through freshly spawned scene objects and checks what they leave behind
 * in the client: the clock's scale, the clipboard's text, an object's position. Frames advance
 * only where a test calls Step.
 */
using fhw.core.cheats;

namespace Quib.Client.Tests.diagnostics;

/// <summary>The small tools that developers wire into their own scenes.</summary>
public sealed class ConsoleToolTests : ClientFixture
{
    [Fact]
    public void The_time_tool_sets_the_games_speed_and_slowing_down_waits_while_it_speeds_up()
    {
        var time = new SceneObject("Time").With<Timelord>().Spawn().GetComponent<Timelord>()!;
        time.DefaultTimeScale = 0.5f;
        Assert.Equal(0.5f, Clock.TimeScale);

        // Speeding up wins: while it is on, setting the other flag on the next line leaves that
        // flag false. The same assignment is accepted once speeding up is off.
        time.SpeedUpActive = true;
        time.SlowDownActive = true;
        Assert.False(time.SlowDownActive);
        time.SpeedUpActive = false;
        time.SlowDownActive = true;
        Assert.True(time.SlowDownActive);
    }

    [Fact]
    public void The_scene_viewer_names_the_scene_loaded_last_and_the_copier_fills_the_clipboard()
    {
        var viewer = new SceneObject("Viewer").Surviving().With<SceneViewer>().Spawn().GetComponent<SceneViewer>()!;
        Step();
        Assert.Equal("(none)", viewer.SceneName);
        SceneLoader.Register("Glade", () => []);
        SceneLoader.Load("Glade");
        Step();
        Assert.Equal("Glade", viewer.SceneName);

        new SceneObject("Copier").With<CopyToClipboard>().Spawn().GetComponent<CopyToClipboard>()!.Copy("Glade");
        Assert.Equal("Glade", Clipboard.GetText());
    }

    [Fact]
    public void A_hidden_object_waits_far_behind_and_comes_back_to_its_place()
    {
        var piece = new SceneObject("Piece").At(3f, 4f, 5f).With(new ObjectVisibility { ZPositionToHideAt = -900f }).Spawn();
        var visibility = piece.GetComponent<ObjectVisibility>()!;
        // Hiding changes only z, from 5 to -900, and leaves the object active. The tool must
        // therefore remember the old z to restore it below.
        Assert.Equal((new Vector3(3f, 4f, -900f), true), (piece.Transform.Position, piece.ActiveSelf));

        visibility.Visible = true;
        Assert.Equal(new Vector3(3f, 4f, 5f), piece.Transform.Position);
    }
}
