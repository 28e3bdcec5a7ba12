namespace jux.account;

/// <summary>What every screen may know about the signed-in player.</summary>
public class BaseUserModel() : NamedModel(Name)
{
    public const string Name = "UserModel";

    public ServerSessionInfo? ServerSessionInfo { get; set; }
    public SerializableAccount? Account { get; set; }
    public CurrencyModel CurrencyModel { get; } = new();
    public LoginCredentials? LoginCredentials { get; set; }

    /// <summary>The player signs in as this device's guest.</summary>
    public bool IsDeviceIDAccount { get; set; }

    /// <summary>A guest is signing in to a full account.</summary>
    public bool AccountLoginInProgress { get; set; }

    /// <summary>The registered model, if there is one.</summary>
    public static BaseUserModel? Current => Finder.TryFind<FHWDataManager>()?.Get(Name) as BaseUserModel;

    public static BaseUserModel Required => Current ?? throw new InvalidOperationException("The user model has not been registered.");

    /// <summary>An attribute of the account; the default when it is absent or nobody is signed in.</summary>
    public T? PeekAccount<T>(AttributeDefinition<T> definition) =>
        (ReadOnlyAttributes?)Account?.Attributes is { } attributes ? attributes.Peek(definition) : default;
}
