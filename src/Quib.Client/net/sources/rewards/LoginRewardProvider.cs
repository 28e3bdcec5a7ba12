namespace fhw.core.products;

/// <summary>Knows the last report on the rewards for signing in. It arrives unasked.</summary>
public interface ILoginRewardSource : IVersionedModel
{
    LoginRewardModel Current { get; }
    bool Initialized { get; }
}

/// <summary>Offers the rewards for signing in to screens.</summary>
public sealed class LoginRewardProvider : SourcedProvider<ILoginRewardSource>
{
    public bool Initialized => sourceOrNull is { Initialized: true };
    public LoginRewardModel Current => source.Current;
}
