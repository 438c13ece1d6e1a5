/*
 * Turns the configuration's JSON text into read-only objects: the settings and the newest app
 * version. Parse lets FieldJson fill a mutable Json tree, and the constructors that take a Json
 * then copy each branch into its own flow object, which has getters only. The Presets build the
 * same objects without any text, so a configuration can be put together when there is none to
 * parse.
 */
namespace PimoStore;

/// <summary>The configuration document: fetched from the service, or built in for when that fails.</summary>
public sealed class StoreDefineFlow(UpdateVersionFlow? updateVersionFlow, SettingsFlow? settingsFlow = null)
{
    public StoreDefineFlow(Json json) : this(new UpdateVersionFlow(json.updateVersion), new SettingsFlow(json.settings))
    {
    }

    /// <summary>
    /// Falls back to the default preset, so this is never null, while UpdateVersionFlow stays null
    /// if none was given.
    /// </summary>
    public SettingsFlow SettingsFlow { get; } = settingsFlow ?? SettingsFlow.Presets.Default;

    public UpdateVersionFlow? UpdateVersionFlow { get; } = updateVersionFlow;

    /// <exception cref="FormatException">The text is not such a document, or a member has another type.</exception>
    public static StoreDefineFlow Parse(string text)
    {
        try
        {
            // The struct fields of a new Json begin as false and 0. The flow is built inside the
            // try because Version throws an ArgumentOutOfRangeException for a negative part: a
            // major of -1 thus also reaches the caller as a FormatException.
            return new StoreDefineFlow((Json)FieldJson.Overwrite(text, new Json(), exact: true));
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or ArgumentException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }

    public sealed class Json
    {
        public SettingsFlow.Json settings;
        public UpdateVersionFlow.Json updateVersion;
    }
}

/// <summary>The configuration's switches.</summary>
public sealed class SettingsFlow(bool forceAccountCreation)
{
    public SettingsFlow(Json json) : this(json.forceAccountCreation) { }

    public bool ForceAccountCreation { get; } = forceAccountCreation;

    public struct Json
    {
        public bool forceAccountCreation;

        public static Json Default => default;

        public static Json ForceAccountCreation => new() { forceAccountCreation = true };
    }

    public static class Presets
    {
        [DefaultValue("Default", isPreselected: true)]
        public static SettingsFlow Default => new(Json.Default);

        [DefaultValue("Force Account Creation")]
        public static SettingsFlow ForceAccountCreation => new(Json.ForceAccountCreation);
    }
}

/// <summary>The newest version of the app that there is.</summary>
public sealed class UpdateVersionFlow(int major, int minor, int build)
{
    public UpdateVersionFlow(Json json) : this(json.major, json.minor, json.build) { }

    public Version UpdateVersion { get; } = new(major, minor, build);

    public struct Json
    {
        public int major;
        public int minor;
        public int build;

        /// <summary>
        /// The pattern matches whatever GetVersion returns; it only names the result, so that one
        /// reading serves all three parts.
        /// </summary>
        public static Json NoUpdate => AppVersionUtil.GetVersion() is var own
            ? new() { major = own.Major, minor = own.Minor, build = own.Build }
            : default;

        /// <summary>
        /// Raising the major part alone is enough to outrank the app's own version: 2.3.4 gives
        /// 3.3.4.
        /// </summary>
        public static Json UpdateAvailable => NoUpdate with { major = NoUpdate.major + 1 };
    }

    public static class Presets
    {
        [DefaultValue("No Update", isPreselected: true)]
        public static UpdateVersionFlow NoUpdate => new(Json.NoUpdate);

        [DefaultValue("Update Available")]
        public static UpdateVersionFlow UpdateAvailable => new(Json.UpdateAvailable);
    }
}
