using StandaloneStore;
using static PimoStore.MockDefaultValueUtil;

namespace PimoStore;

/// <summary>The real store model, until a tester switches it to mocks. The switch never outlasts the run.</summary>
public sealed class MockableStoreModel : StoreModel
{
    private IAccountModel? m_MockAccount;
    private IConfigModel? m_MockConfig;

    public bool IsMocking { get; set; }

    public override IAccountModel Account => IsMocking ? m_MockAccount ??= CreateMockAccount() : base.Account;

    public override IConfigModel Config => IsMocking ? m_MockConfig ??= CreateMockConfig() : base.Config;

    public static void Install() => StandaloneAppModel.CreateStoreModelFunc = () => new MockableStoreModel();

    /// <summary>A mock keeps the preset that it was made with; the next one follows the present choice.</summary>
    public void RenewAccount() => m_MockAccount = null;

    /// <inheritdoc cref="RenewAccount"/>
    public void RenewConfig() => m_MockConfig = null;

    protected override IInternetReachabilityOperation CreateInternetReachabilityOperation() =>
        IsMocking ? Create<MockInternetReachabilityOperation>()! : base.CreateInternetReachabilityOperation();

    private static MockAccountModel CreateMockAccount()
    {
        var account = Create<MockAccountModel>()!;
        account.Init();
        return account;
    }

    private MockConfigModel CreateMockConfig()
    {
        var config = Create<MockConfigModel>()!;
        config.GetDefaultDefineFlowFunc = GetDefaultDefineFlowFunc;
        config.Init();
        return config;
    }
}
