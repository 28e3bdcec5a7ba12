namespace fhw.core.localization;

/// <summary>Keeps the server's releases and knows which it has.</summary>
public interface ILocaleRepository
{
    void Write(Dictionary<string, LocalizationRelease> map) => Write(map, out _);

    void Write(Dictionary<string, LocalizationRelease> map, out ErrorInfo error);

    Dictionary<string, string> GetChecksums() => GetChecksums(out _);

    Dictionary<string, string> GetChecksums(out ErrorInfo error);

    void Clear();
}
