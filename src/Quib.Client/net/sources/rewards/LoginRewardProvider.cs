namespace fhw.core.products;

/// <summary>Knows the last report on the rewards for signing in. It arrives unasked.</summary>
public interface ILoginRewardSource : IVersionedModel, IAsyncData
{
    LoginRewardModel Current { get; }
}

/// <summary>Offers the rewards for signing in to screens.</summary>
public sealed class LoginRewardProvider : SourcedProvider<ILoginRewardSource>, IAsyncData
{
    public bool Initialized => sourceOrNull is { Initialized: true };
    public LoginRewardModel Current => source.Current;

    public void Request() => source.Request();
}
