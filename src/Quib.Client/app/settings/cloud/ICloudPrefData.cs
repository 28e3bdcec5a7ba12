namespace fhw.core.settings.cloudPrefs;

/// <summary>Player data that follows the account from device to device.</summary>
public interface ICloudPrefData
{
    bool CloudDataIsDirty { get; set; }
    string CloudDataName { get; }
    string SerializeCloudData();
    void DeserializeCloudData(string data);

    /// <summary>Called when the server's copy has no entry for this object. Only objects with older local data need it.</summary>
    void InitializeCloudDataFromLegacyData() { }
}
