namespace fhw.core.keshServer;

/// <summary>The latencies, in milliseconds, from which a connection counts as slow and as bad.</summary>
public sealed class NetworkStatusIndicatorConfiguration : NetworkMessageEvent
{
    [JsonName]
    public int PingWarningThreshold;

    [JsonName]
    public int PingErrorThreshold;

    [JsonName]
    public int? ThresholdManualSetting;

    [JsonName]
    public int? ThresholdProceduralSetting;
}
