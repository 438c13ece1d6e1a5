using System.Reflection;

namespace PimoStore;

/// <summary>The page that puts the parent screens on mocks, and chooses how each mock turns out.</summary>
public sealed class StoreMocksDevUI : Component
{
    private readonly List<IDisposable> m_Subscriptions = [];

    private static MockableStoreModel? Model => StoreServices.Get<IStoreModel>() as MockableStoreModel;

    private OrderedDictionary<string, StoreDevUIPopupGroup> Groups { get; } = [];

    protected override void OnStart() =>
        DevUI.AddPage("Store Mocks", this, DrawPage, DrawLists, availableInRelease: true);

    protected override void OnDestroyed() => m_Subscriptions.ForEach(popup => popup.Dispose());

    private void DrawPage(DevUI.DevUIPage page)
    {
        if (Model is not { } model)
        {
            return;
        }

        model.IsMocking = GuiLayout.Toggle(model.IsMocking, "Use mocks until the app is closed");
        if (Groups.Count == 0)
        {
            AddGroups();
        }

        foreach (var group in Groups.Values)
        {
            group.DrawInsideContainer(page.LastRect, page.Scroller);
        }
    }

    private void DrawLists(DevUI.DevUIPage page)
    {
        foreach (var group in Groups.Values)
        {
            group.DrawOutsideContainer(page.LastRect, page.Scroller);
        }
    }

    private void AddGroups()
    {
        Add<MockAccountSignInOperation>();
        Add<MockAccountCreationOperation>();
        Add<MockAccountSignOutOperation>();
        Add<MockAccountResetPasswordOperation>();
        Add<MockAccountContactUsOperation>();
        Add<MockAccountChangeEmailOperation>();
        Add<MockAccountChangePasswordOperation>();
        Add<MockProductLineSignInStatusOperation>();
        Add<MockAccountModel>().OnValueAppliedAction = () => Model?.RenewAccount();
        Add<MockInternetReachabilityOperation>();
        Add<MockDefineFlowOperation>().OnValueAppliedAction = () => Model?.RenewConfig();
        Add<MockConfigModel>().OnValueAppliedAction = () => Model?.RenewConfig();
    }

    /// <summary>Files the mock's presets, and those of its marked properties, under its category.</summary>
    private StoreDevUIPopupGroup Add<TMock>()
    {
        var marker = typeof(TMock).GetCustomAttribute<MockableAttribute>()!;
        Groups.TryAdd(marker.CategoryName, new StoreDevUIPopupGroup(marker.CategoryName, showApplyButton: true));
        var (group, popup) = (Groups[marker.CategoryName], new DefaultValueProviderPopup<TMock>(marker.DisplayLabel));
        group.Add(popup);
        m_Subscriptions.Add(popup);
        foreach (var property in MockableTypeUtil.GetMockableType<TMock>().MockProperties.Values)
        {
            group.Add(new StoreDevUIPopup(
                $"{marker.DisplayLabel}: {property.PropertyLabel}",
                MockDefaultValueUtil.GetDefaultValueProvider(property.PropertyType).DefaultValueLabels,
                width: 400,
                index => property.SelectedValueIndex = index,
                () => property.SelectedValueIndex));
        }

        return group;
    }
}
