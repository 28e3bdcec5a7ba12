namespace Quib.Engine.Platform;

/// <summary>The kind of system that the application runs on. Servers see these numbers, so they never change.</summary>
public enum PlatformKind
{
    Windows = 1,
    MacOS = 2,
    Linux = 3,
    Android = 4,
    IOS = 5,
    Console = 6,
}

/// <summary>The shape of the device.</summary>
public enum DeviceForm
{
    Desktop,
    Handheld,
    Console,
}

/// <summary>How the device can reach other machines.</summary>
public enum Reachability
{
    None,
    MobileData,
    LocalNetwork,
}

/// <summary>The languages that a device can report.</summary>
public enum DeviceLanguage
{
    Unknown,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Danish,
    Dutch,
    Finnish,
    French,
    German,
    Greek,
    Italian,
    Japanese,
    Korean,
    Norwegian,
    Polish,
    Portuguese,
    Romanian,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Vietnamese,
}
