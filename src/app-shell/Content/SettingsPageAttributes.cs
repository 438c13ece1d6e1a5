using System.Reflection;
using PimoApp.Project;

namespace PimoApp.Content;

/// <summary>A group of the system's settings page. Titles are by language code.</summary>
public readonly record struct iOSSettingsGroupConfig(
    int Priority, string TitleKey, Dictionary<string, string> TitleLocalization);

/// <summary>A switch on the settings page.</summary>
public readonly record struct iOSToggleSwitchConfig(
    bool DefaultValue, string TitleKey, Dictionary<string, string> TitleLocalization);

/// <summary>A choice on the settings page, with the titles of each value.</summary>
public readonly record struct iOSMultiValueConfig(
    string TitleKey,
    Dictionary<string, string> TitleLocalization,
    Dictionary<string, Dictionary<string, string>> Values);

/// <summary>Marks an entry of the settings page and names the public static method that describes it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public abstract class SettingsPageAttribute<TConfig>(Type type, string configMethodName) : Attribute
    where TConfig : struct
{
    public Type Type { get; } = type;

    public string ConfigMethodName { get; } = configMethodName;

    public TConfig Config => field.Equals(default(TConfig))
        ? field = (TConfig)Type.InvokeMember(
            ConfigMethodName, BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Static, null, null, [])!
        : field;
}

/// <summary>Marks a class as a group of the settings page.</summary>
public sealed class iOSSettingsGroupAttribute(Type type, string configMethodName)
    : SettingsPageAttribute<iOSSettingsGroupConfig>(type, configMethodName);

/// <summary>Marks a preference key as a switch.</summary>
public sealed class iOSToggleSwitchAttribute(Type type, string configMethodName)
    : SettingsPageAttribute<iOSToggleSwitchConfig>(type, configMethodName);

/// <summary>Marks a preference key as a choice.</summary>
public sealed class iOSMultiValueAttribute(Type type, string configMethodName)
    : SettingsPageAttribute<iOSMultiValueConfig>(type, configMethodName);

/// <summary>Shows an entry only in an app of several contents.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class iOSCompositeOnlyAttribute : Attribute
{
    public bool IsGlenmoProject => ProjectInfo.Instance is { IsCompositeProject: true };
}

/// <summary>Shows an entry only in an app of one content.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class iOSStandaloneOnlyAttribute : Attribute
{
    public bool IsGlenmoProject => ProjectInfo.Instance is { IsStandaloneProject: true };
}
