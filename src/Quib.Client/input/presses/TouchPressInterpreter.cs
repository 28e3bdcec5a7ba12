/*
 * Matches the fingers on the screen with the presses kept from earlier frames. Each sample first
 * reports ends left by a scene load, then follows the current touches, and last ends the presses
 * whose finger is missing. Dispose must be called to detach from SceneLoader.
 */
namespace fhw.core.input;

/// <summary>Keeps one press for each finger. All of them end when a new scene replaces the current one.</summary>
public sealed class TouchPressInterpreter : PressInterpreter<TouchPress>, IDisposable
{
    private readonly Action updatePressesCallback;
    private readonly Dictionary<int, MutableTouchPress> activeMutablePresses = [];
    private readonly List<MutableTouchPress> previousPresses = [];
    private readonly List<PressAction> endedBySceneLoad = [];

    public TouchPressInterpreter(Action updatePressesCallback)
    {
        this.updatePressesCallback = updatePressesCallback;
        SceneLoader.Loaded += sceneLoaded;
    }

    public void Dispose() => SceneLoader.Loaded -= sceneLoaded;

    protected override void sample()
    {
        // Objects that outlive a scene would otherwise wait for ever for these ends.
        actions.AddRange(endedBySceneLoad);
        endedBySceneLoad.Clear();

        // Starts with all known presses; follow takes out those whose finger is still reported, so
        // what remains has been lost.
        previousPresses.AddRange(activeMutablePresses.Values);
        for (var i = 0; i < Touchscreen.Touches.Count; i++)
            follow(Touchscreen.Touches[i]);
        // A lost finger has no new position, so its press ends at the last one sampled.
        foreach (var lost in previousPresses)
            actions.Add(endTouch(lost, lost.LastSampled));
        previousPresses.Clear();

        foreach (var (finger, press) in activeMutablePresses)
            activePresses[finger] = press.AsReadOnly;
    }

    private void follow(Touch touch)
    {
        var sample = InputUtil.GetSample(touch.Position);
        if (!activeMutablePresses.TryGetValue(touch.FingerId, out var press))
        {
            activeMutablePresses[touch.FingerId] = press = new(updatePressesCallback, sample, touch.FingerId);
            actions.Add(new(Down: true, press.AsReadOnly));
        }

        // A finger first seen in its Ended phase gets both a start and an end in this frame.
        if (touch.Phase == TouchPhase.Ended)
            actions.Add(endTouch(press, sample));
        else
            press.Current = sample;
        previousPresses.Remove(press);
    }

    private PressAction endTouch(MutableTouchPress press, InputSample sample)
    {
        press.Up = sample;
        activeMutablePresses.Remove(press.FingerID);
        // Matters between samples, when a scene load ends presses that are already listed as
        // active.
        activePresses.Remove(press.FingerID);
        return new(Down: false, press.AsReadOnly);
    }

    private void sceneLoaded(string scene, SceneLoadMode mode)
    {
        if (mode != SceneLoadMode.Replace)
            return;

        // Loops over a copy because endTouch removes entries. The ends wait in their own list, as
        // the next Sample clears actions; a finger still down then starts a new press.
        foreach (var press in activeMutablePresses.Values.ToArray())
            endedBySceneLoad.Add(endTouch(press, press.LastSampled));
    }
}
