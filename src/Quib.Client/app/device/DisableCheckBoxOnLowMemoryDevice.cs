/*
 * On a device weak in memory or processor, sets the box to a fixed state and stops it from taking
 * input.
 */
namespace jux.app;

/// <summary>Fixes an option on a weak device.</summary>
public sealed class DisableCheckBoxOnLowMemoryDevice : Behaviour
{
    [Authored]
    public bool CheckboxState = true;

    protected override IEnumerator OnStartRoutine()
    {
        // Waiting for the frame's end lets this state overwrite one set earlier in the frame.
        yield return new WaitForEndOfFrame();
        var device = Finder.FindOrThrow<MinSpecUtil>();
        if (!device.IsLowRAMMinSpecDevice() && !device.BelowCpuMinSpec())
            yield break;

        GetComponent<CheckBox>()?.IsChecked = CheckboxState;
        GetComponent<Collider>()?.Enabled = false;
        GetComponent<ButtonBase>()?.IsEnabled = false;
    }
}
