using System.CommandLine;
using Glenmo.Desktop;
using PimoLocalization;

namespace Glenmo.App;

/// <summary>Opens the window and plays. What keeps it from starting is said in one line.</summary>
internal static class Program
{
    public const string Title = "Pimo Tavi Glenmo";

    /// <summary>
    /// Play holds about 160 files open at once, most of them the program's own assemblies; downloads, saves and photos
    /// take some more for a while. With too few the app would fail later, and in misleading words.
    /// </summary>
    private const int OpenFilesForPlay = 256;

    private static int Main(string[] args)
    {
        var options = new Options();
        options.SetAction(given => Play(options, given));
        var parsed = options.Parse(args);
        var terminal = parsed.InvocationConfiguration.Error;
        if (parsed.Errors is [var mistake, ..])
        {
            terminal.WriteLine($"glenmo: {mistake.Message} Try --help.");
            return 2;
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException trouble)
        {
            terminal.WriteLine($"glenmo: {trouble.Message}");
            return 1;
        }
    }

    private static void Play(Options options, ParseResult given)
    {
        var terminal = given.InvocationConfiguration.Error;
        HaveEnoughOpenFiles();
        var folders = given.GetValue(options.Data) is { } data ? DataFolders.Inside(data) : DataFolders.OfUser();
        using var claimed = ClaimOrGiveWay(folders, given.GetValue(options.Locale));
        Prepare(folders, terminal);
        using var services = given.GetValue(options.LocalServices) ? StartLocalServices(folders, terminal) : null;
        using var window =
            new DesktopWindow(Title, given.GetValue(options.Size) ?? (1280, 800), given.GetValue(options.Fullscreen));
        var ports = window.Equip(folders) with { LogOutput = Printer(terminal, given.GetValue(options.Verbose)) };
        if (given.GetValue(options.Locale) is { } locale)
        {
            ports.Device.PreferredLocales = [locale];
        }

        using var world = Launch.Start(ports, services?.Settings, servicesKey: services?.Key, claimed: claimed);
        window.Run(world, shown: () =>
        {
            if (Resources.Load<Mesh>("AppIcon") is { } icon)
            {
                window.SetIcon(icon);
            }
        });
    }

    private static void HaveEnoughOpenFiles()
    {
        if (OpenFileLimit.Raise() is < OpenFilesForPlay and var limit)
        {
            throw new StartupException(
                $"The system lets the app have only {limit} files open at once, and it needs {OpenFilesForPlay}; "
                + $"raise the limit, as with ulimit -n {OpenFilesForPlay}.");
        }
    }

    /// <summary>
    /// The first run keeps its files in memory, so a second on the same folder says so and closes, before it starts
    /// anything or touches the folder.
    /// </summary>
    private static FolderLock ClaimOrGiveWay(DataFolders folders, string? locale)
    {
        try
        {
            return folders.Claim(FileKinds.StandingsOfThisSystem);
        }
        catch (FolderInUseException taken)
        {
            List<string> locales = locale is not null ? [locale] : DesktopWindow.SystemLocales;
            DesktopWindow.Tell(Title, AlreadyOpen.In(LocaleProvider.FromSystem(locales)));
            throw new StartupException($"{taken.Message} That one goes on, and this one closes.");
        }
    }

    /// <summary>A data folder that cannot be written to is said, and played in all the same.</summary>
    private static void Prepare(DataFolders folders, TextWriter terminal)
    {
        if (!folders.Prepare())
        {
            terminal.WriteLine($"glenmo: The data folder {folders.Data} cannot be written to; nothing new is kept.");
        }
    }

    private static LocalServicesProcess StartLocalServices(DataFolders folders, TextWriter terminal)
    {
        var services = new LocalServicesProcess(Path.Combine(folders.Data, "local-services"));
        terminal.WriteLine($"The local services are at {services.Address}");
        return services;
    }

    /// <summary>Trouble from the log, or all of it when verbose.</summary>
    private static Action<LogType, string> Printer(TextWriter terminal, bool isVerbose) => (type, message) =>
    {
        // Warnings from before the first step are about the user's own files, such as the settings.
        if (isVerbose || type is not (LogType.Log or LogType.Warning)
            || (type is LogType.Warning && Clock.StepCount == 0))
        {
            terminal.WriteLine(type == LogType.Log ? message : $"{type}: {message}");
        }
    };
}
