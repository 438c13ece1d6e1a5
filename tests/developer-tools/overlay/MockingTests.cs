/*
 * Covers preset default values and mocked properties, using the two nested sample records as
 * subjects. The first test goes through the static utilities alone, while the second makes the
 * same choices through a popup on an overlay page. Both paths meet in Create, which builds a value
 * from the preset in force, so each test reads it to see whether a choice has taken effect.
 */
using PimoStore;
using static PimoStore.MockDefaultValueUtil;

namespace Glenmo.DeveloperOverlay.Tests;

public sealed class MockingTests : OverlayTest
{
    [Fact]
    public void TheLastPreselectedPresetFillsMocksUntilAnotherIsChosenOrAllIsReset()
    {
        Assert.Equal(["Cold soup", "Warm", "Hot"], GetDefaultValueProvider<Soup>().DefaultValueLabels);
        Assert.NotSame(Create<Soup>(), Create<Soup>());
        // Edition has no presets and keeps its initial 1.0. Records compare by value, so
        // separately built soups still match.
        Assert.Equal(new Menu { Starter = Soup.Warm }, Mocked());

        MockableTypeUtil.SetMockedPropertyValue<Menu>("Starter", "Hot");
        // An unknown label leaves the preset as it was.
        SetDefaultValue<Soup>("No such soup");
        Assert.Equal((Soup.Hot, Soup.Warm), (Mocked().Starter, Create<Soup>()));

        // Index 7 lies beyond the three presets: it is accepted, and Create then yields null.
        SetDefaultValue<Soup>(7);
        Assert.Null(Create<Soup>());
        ResetAllDefaultValueProviders();
        MockableTypeUtil.ResetAll();
        Assert.Equal(Soup.Warm, Mocked().Starter);
    }

    [Fact]
    public void APresetPopupTakesEffectOnApplyAndFollowsChoicesMadeElsewhere()
    {
        using var popup = new DefaultValueProviderPopup<Soup>("Soup");
        var group = new StoreDevUIPopupGroup("Lunch", showApplyButton: true);
        group.Add(popup);
        DevUI.AddPage(
            "Mocks",
            Overlay,
            page => group.DrawInsideContainer(page.LastRect, page.Scroller),
            page => group.DrawOutsideContainer(page.LastRect, page.Scroller),
            availableInRelease: true);
        Overlay.Show();

        Tap("Settings", "Mocks", "Warm", "Cold soup");
        // A tapped choice only waits here; Apply puts it in force.
        Assert.Equal((true, Soup.Warm), (popup.ValueWasUpdated, Create<Soup>()));
        Tap("Apply");
        Assert.Equal((false, Soup.Cold), (popup.ValueWasUpdated, Create<Soup>()));

        SetDefaultValue<Soup>("Hot");
        Assert.Equal((2, true), (popup.Popup.SelectedIndex, popup.ValueWasUpdated));
    }

    private static Menu Mocked()
    {
        var menu = new Menu();
        MockableTypeUtil.MockValues(menu);
        return menu;
    }

    public sealed record Soup(int Degrees)
    {
        [DefaultValue("Cold soup", true)] public static Soup Cold => new(5);

        /// <summary>
        /// The empty label falls back to the property name, "Warm". Cold is preselected too, but
        /// the later one wins.
        /// </summary>
        [DefaultValue("", true)] public static Soup Warm => new(40);

        [DefaultValue] public static Soup Hot => new(90);
    }

    public sealed record Menu
    {
        [Mockable] public Soup? Starter { get; set; }

        [Mockable] public Version Edition { get; set; } = new(1, 0);
    }
}
