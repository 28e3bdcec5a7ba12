/*
 * Checks that a clip player can pause while its object's renderers go undrawn, and what counts as
 * drawn. Each step moves the clip on and the capture after it draws the frame, so a step acts on
 * what the frame before it showed. Tests set up the camera first, then the quads, and compare clip
 * time in whole steps.
 */
using Quib.Engine.Animation;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tests.Rendering;

namespace Quib.Engine.Tests.Animation;

public sealed class ClipCullingTests : Stage
{
    private static readonly Rect OnScreen = new(0, 0, 50, 50);
    private static readonly Rect OffScreen = new(300, 0, 50, 50);

    [Theory]
    [InlineData(ClipCulling.AlwaysAnimate, true, 10)]
    [InlineData(ClipCulling.AlwaysAnimate, false, 10)]
    [InlineData(ClipCulling.BasedOnRenderers, true, 10)]
    [InlineData(ClipCulling.BasedOnRenderers, false, 0)]
    public void A_clip_waits_only_when_it_is_told_to_and_nothing_of_its_object_was_drawn(ClipCulling culling, bool onScreen, int frames)
    {
        // The camera has to be there before Lit, because Lit captures a frame and the first step
        // already depends on whether the quad was seen in it.
        PixelCamera();
        var (player, _) = Lit(culling, onScreen ? OnScreen : OffScreen);
        DrawnSteps(10);
        Assert.Equal(frames * FrameLoop.DefaultStep, player["Slow"]!.Time, 4);
    }

    [Fact]
    public void A_waiting_clip_resumes_where_it_was_once_a_renderer_below_its_object_is_drawn_again()
    {
        PixelCamera();
        var (player, quad) = Lit(ClipCulling.BasedOnRenderers, OnScreen);
        DrawnSteps(5);
        var shown = player["Slow"]!.Time;
        Assert.Equal(5 * FrameLoop.DefaultStep, shown, 4);

        // Of the six steps that follow, the first still advances the clip and the other five leave
        // it waiting.
        quad.Transform.LocalPosition = new(400f, 0f, 0f);
        DrawnSteps(6);
        // The frame after the move still counts the one before it, when the quad was seen.
        Assert.Equal(shown + FrameLoop.DefaultStep, player["Slow"]!.Time, 4);
        Assert.False(quad.WasDrawn);

        quad.Transform.LocalPosition = Vector3.Zero;
        // Without this extra capture the first of the next five steps would still find the quad
        // undrawn and wait. With it all five count, which makes six together with the one after
        // the move.
        Screen.Capture();
        DrawnSteps(5);
        Assert.Equal(shown + 6 * FrameLoop.DefaultStep, player["Slow"]!.Time, 4);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_renderer_clipped_away_or_wholly_transparent_was_not_drawn()
    {
        PixelCamera();
        var seen = Quad(OnScreen, Paint(Color.Red));
        var clear = Quad(OnScreen, Paint(Color.Red.WithAlpha(0f)));
        // This quad has the same place and paint as the first, so only its layer keeps it from the
        // camera.
        var hidden = Quad(OnScreen, Paint(Color.Red), layer: 1);
        Screen.Capture();
        Assert.Equal([true, false, false], new[] { seen.WasDrawn, clear.WasDrawn, hidden.WasDrawn });
        // No capture comes between these steps, so the mark left by the earlier one has to lapse.
        Step(2);
        Assert.False(seen.WasDrawn);
    }

    /// <summary>A long clip on an object whose only renderer is a quad below it, played and then drawn once.</summary>
    private static (ClipPlayer Player, MeshRenderer Quad) Lit(ClipCulling culling, Rect area)
    {
        var holder = new SceneObject("Holder").Spawn();
        var quad = Quad(area, Paint(Color.Red), parent: holder.Transform);
        var player = holder.AddComponent(new ClipPlayer(new AnimationClip("Slow", length: 60f)) { Culling = culling });
        player.Play();
        // Draws the quad once before any step, so that an on-screen clip does not lose its first
        // step to waiting.
        Screen.Capture();
        return (player, quad);
    }

    /// <summary>Steps frames, each of them drawn as a window's would be.</summary>
    private void DrawnSteps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The order matters: stepping first makes each frame's drawing decide the next step,
            // not its own.
            Step();
            Screen.Capture();
        }
    }
}
