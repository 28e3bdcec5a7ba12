namespace fhw.core.fernBytes.messages;

/// <summary>Asks for the news tiles of this platform.</summary>
public sealed class GetFernBytes
{
    [JsonName("Platform")]
    public PlatformKind Platform = Device.Platform;
}

/// <summary>The server's news tiles.</summary>
public sealed class FernBytesFound : NetworkMessageEvent
{
    [JsonName("Tiles")]
    public List<FernByteTile> Tiles = [];
}

/// <summary>One news tile.</summary>
public sealed class FernByteTile
{
    [JsonName("TileID")]
    public string? TileID;

    [JsonName("Release")]
    public string? Release;

    [JsonName("Properties")]
    public FernByteTileProperties? Properties;
}

/// <summary>Where and how a news tile shows.</summary>
public sealed class FernByteTileProperties
{
    [JsonName("Project")]
    public string? Project;

    [JsonName("Domain")]
    public string? Domain;

    [JsonName("InternalName")]
    public string? InternalName;

    [JsonName("Layout")]
    public string? Layout;

    [JsonName("Priority")]
    public int Priority;

    [JsonName("Platforms")]
    public List<PlatformKind> Platforms = [];

    [JsonName("TileType")]
    public FernByteTileType? TileType;
}

/// <summary>The base of the kinds of news tile, told apart by the member "hint".</summary>
[TypeHinting("hint")]
public abstract class FernByteTileType;

/// <summary>The base of the tests that choose which news tiles a screen shows.</summary>
public abstract class FernByteTilePredicate;
