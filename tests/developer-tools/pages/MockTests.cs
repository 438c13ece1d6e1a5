/*
 * Checks the store model while it mocks: presets decide how account and configuration operations
 * end, and switching IsMocking off brings back the real side without the mock's state. Operations
 * start at once but finish only as the world steps, so each test starts one, steps, and then reads
 * the result.
 */
using static PimoStore.AccountOperationError;
using static PimoStore.MockDefaultValueUtil;

namespace PimoStore.Tests;

public sealed class MockTests : WorldTest
{
    private readonly MockableStoreModel m_Model;

    public MockTests()
    {
        // The preferences are registered before the model is created.
        BuiltIn.Add(StorePrefs.ResourcePath, new StorePrefs());
        m_Model = new MockableStoreModel { IsMocking = true };
    }

    [Theory]
    [InlineData("Complete", None)]
    [InlineData("WrongInformation", RequestError)]
    [InlineData("UnknownError", Unknown)]
    [InlineData("TimeOut", Cancelled)]
    public void APresetDecidesASignIn_AndTheRealAccountKnowsNothingOfIt(string preset, AccountOperationError error)
    {
        SetDefaultValue<MockAccountSignInOperation>(preset);

        var signIn = m_Model.Account.AccountSignIn("pat@example.com", "anything");
        Assert.Equal(AccountOperationState.Running, signIn.State);
        StepUntil(() => signIn.State != AccountOperationState.Running);

        // Only the preset without an error leaves a user signed in.
        Assert.Equal((error, error == None), (signIn.Error, m_Model.Account.IsUserSignedIn));
        Assert.True(m_Model.CheckInternetReachability().IsReachable);
        m_Model.IsMocking = false;
        Assert.False(m_Model.Account.IsUserSignedIn);
        Assert.False(m_Model.CheckInternetReachability().IsReachable);
    }

    [Fact]
    public void ACancelledAccountMockStillCompletes_ButACancelledConfigurationDoesNot()
    {
        var (reset, fetch) = (m_Model.Account.AccountResetPassword(""), m_Model.Config.DefineFlow());

        reset.Cancel();
        fetch.Cancel();
        StepSeconds(1);

        // The same Cancel call has two outcomes: the reset ignores it and completes, the fetch
        // reports it as its error.
        Assert.Equal((AccountOperationState.Complete, DefineFlowOperationError.Cancelled), (reset.State, fetch.Error));
    }

    [Fact]
    public void TheConfigurationTakesThePresetsChosenByTheTimeItArrives()
    {
        m_Model.Config.DefineFlow();

        // Set while the fetch is already under way, yet still used, because presets are read on
        // arrival.
        MockableTypeUtil.SetMockedPropertyValue<MockDefineFlowOperation>("SettingsFlow", "ForceAccountCreation");
        StepSeconds(1);

        Assert.True(m_Model.Config.SettingsFlow!.ForceAccountCreation);
    }
}
