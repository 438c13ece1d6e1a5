/*
 * Reads the toggle attribute off a settings field by reflection, then checks its Portuguese title
 * and that reading the localization twice gives the same object.
 */
using System.Reflection;
using PimoApp.Content;

namespace Glenmo.AppShell.Tests;

public sealed class SettingsPageTests
{
    [Fact]
    public void AnEntryIsDescribedOnceByTheMethodItNames()
    {
        var entry = typeof(iOSSettingsGroupGeneral).GetField(nameof(iOSSettingsGroupGeneral.forParentsKey))!
            .GetCustomAttribute<iOSToggleSwitchAttribute>()!;
        Assert.Equal("Para os pais", entry.Config.TitleLocalization["pt-BR"]);
        Assert.Same(entry.Config.TitleLocalization, entry.Config.TitleLocalization);
    }
}
