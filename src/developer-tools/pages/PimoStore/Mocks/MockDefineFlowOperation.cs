namespace PimoStore;

/// <summary>A fetch of the configuration that takes its sections from the presets chosen when it ends.</summary>
[Mockable("Define Flow", "Store Operations")]
public sealed class MockDefineFlowOperation : Waitable, IDefineFlowOperation
{
    [DefaultValue("Complete", isPreselected: true)]
    public static MockDefineFlowOperation Complete =>
        Ending(DefineFlowOperationState.Complete, DefineFlowOperationError.None);

    [DefaultValue("Unknown Error")]
    public static MockDefineFlowOperation UnknownError =>
        Ending(DefineFlowOperationState.Error, DefineFlowOperationError.Unknown);

    public DefineFlowOperationState State { get; private set; }

    public DefineFlowOperationError Error { get; private set; }

    public DateTime LastUpdateAt => default;

    public DateTime ExpiresAt { get; private set; }

    [Mockable("Settings")] public SettingsFlow? SettingsFlow { get; set; }

    [Mockable("Update")] public UpdateVersionFlow? UpdateVersionFlow { get; set; }

    public string? RawData => null;

    public string? FormattedData => null;

    public override bool keepWaiting => State == DefineFlowOperationState.Running;

    public void Cancel()
    {
        if (keepWaiting)
        {
            (State, Error) = (DefineFlowOperationState.Error, DefineFlowOperationError.Cancelled);
        }
    }

    private static MockDefineFlowOperation Ending(DefineFlowOperationState state, DefineFlowOperationError error)
    {
        var mock = new MockDefineFlowOperation { State = DefineFlowOperationState.Running };
        CoroutineRunner.Delay(() =>
        {
            if (mock.keepWaiting)
            {
                (mock.State, mock.Error, mock.ExpiresAt) = (state, error, DefineFlowOperation.GetExpiresAt(state));
                MockableTypeUtil.MockValues(mock);
            }
        });
        return mock;
    }
}
