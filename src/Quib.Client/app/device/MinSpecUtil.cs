/*
 * Compares the device's memory and processor with fixed limits for other behaviours to query, and
 * shrinks the image cache at start when memory is low.
 */
namespace jux.app;

/// <summary>Says whether the device is too weak for the full assets and effects.</summary>
public sealed class MinSpecUtil : Behaviour
{
    public const int LOW_RAM_MB = 768;
    public const int MIN_CPU_FREQUENCY = 1500;
    public const int MIN_CORE_COUNT = 2;
    public const int LOW_CPU_FREQUENCY = 1500;
    public const int LOW_CORE_COUNT = 4;

    [Authored]
    public bool ForceMinSpec;

    /// <summary>
    /// Exactly 768 MB is not low. ForceMinSpec affects this check only, not the processor ones.
    /// </summary>
    public bool IsLowRAMMinSpecDevice() => ForceMinSpec || Device.MemoryMegabytes < LOW_RAM_MB;

    public bool IsCpuMinSpecDevice() => BelowCpuMinSpec();

    public bool BelowCpuRecommendedSpec() => Device.ProcessorMegahertz < LOW_CPU_FREQUENCY && Device.ProcessorCount <= LOW_CORE_COUNT;

    /// <summary>
    /// Both limits must be missed: 1400 MHz with 2 cores is below the minimum, with 4 cores only
    /// below the recommended.
    /// </summary>
    public bool BelowCpuMinSpec() => Device.ProcessorMegahertz < MIN_CPU_FREQUENCY && Device.ProcessorCount <= MIN_CORE_COUNT;

    protected override void OnStart()
    {
        if (IsLowRAMMinSpecDevice())
            Finder.TryFind<AssetBundleImageCache>()?.SetToLowRAMCache();
    }
}
