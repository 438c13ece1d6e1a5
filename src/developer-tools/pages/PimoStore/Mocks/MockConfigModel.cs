namespace PimoStore;

/// <summary>A configuration that comes from presets, and forgets which update it has announced.</summary>
[Mockable("Store Config", "Store State")]
public sealed class MockConfigModel : AbstractConfigModel
{
    [DefaultValue("Default", isPreselected: true)]
    public static MockConfigModel DefaultPreset => new();

    public override string? LastUpdateVersionDisplayed { get; set; }

    protected override IDefineFlowOperation CreateDefineFlowOperation() =>
        MockDefaultValueUtil.Create<MockDefineFlowOperation>()!;
}
