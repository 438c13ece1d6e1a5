namespace PimoStore;

/// <summary>An account operation that sends nothing, and ends as its preset says.</summary>
public abstract class MockAccountOperation() : AccountOperation(new MockAccountWebServerConfig())
{
    protected const string Category = "Account Operations";
    protected const string Token = MockAccountWebServerConfig.PlaceholderToken;

    public static IEnumerator RunUntilExpires()
    {
        while (true)
        {
            yield return null;
        }
    }

    protected static T TimingOut<T>() where T : MockAccountOperation, new()
    {
        var mock = new T();
        mock.RunOperation(RunUntilExpires());
        return mock;
    }

    protected static T Completing<T>(Action<T>? effect = null) where T : MockAccountOperation, new() =>
        Ending(AccountOperationError.None, effect);

    protected static T Failing<T>(Action<T>? effect = null) where T : MockAccountOperation, new() =>
        Ending(AccountOperationError.Unknown, effect);

    /// <summary>The result comes after a moment, even if the mock has been cancelled by then.</summary>
    /// <param name="delay">The host that holds the result back: the web service's, unless another is named.</param>
    protected static T Ending<T>(AccountOperationError error, Action<T>? effect, Action<Action?>? delay = null)
        where T : MockAccountOperation, new()
    {
        var mock = new T { State = AccountOperationState.Running };
        (delay ?? WebServiceCoroutineRunner.Delay)(() =>
        {
            effect?.Invoke(mock);
            mock.Finish(error);
        });
        return mock;
    }
}
