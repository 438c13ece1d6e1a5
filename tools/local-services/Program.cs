/*
 * Runs a LocalServer as a process driven over standard input and output. Main reads the options,
 * then the key, and only then starts the server, so a bad key means that nothing listens. It
 * prints the address and the settings, closed by an empty line, and hands each later line of input
 * to Obey, which acts on that same server.
 */
namespace Glenmo.LocalServices;

/// <summary>
/// Serves until its input ends, so that it never outlives the app that started it. The key comes on its input too,
/// where other users cannot read it, as they can a command line.
/// </summary>
internal static class Program
{
    private const string Usage = """
        Usage: Glenmo.LocalServices [--data DIR] [--port N] [--bundles DIR]
        The content hosts serve the bundles in the --bundles folder, laid out as on a host, or else those of the data.
        The first line of its input is a key of at least 32 characters, which every request but reading must carry in
        the header X-Services-Key. Then it prints its address, then the app's settings as KEY=VALUE lines, then an empty
        line. Commands on its input:
          spoil PATH hang|drop|cut|rubbish|slow:SECONDS|fail:STATUS
          heal
          requests
        """;

    private const int ShortestKey = 32;

    private static int Main(string[] args)
    {
        var options = new ConfigurationBuilder().AddCommandLine(args).Build();
        // Without --port this parses "0", which lets the system pick a free port; 65536 or -1 does
        // not fit a ushort and ends with 2.
        if (args.Contains("--help") || !ushort.TryParse(options["port"] ?? "0", out var port))
        {
            Console.WriteLine(Usage);
            return args.Contains("--help") ? 0 : 2;
        }

        if (Console.ReadLine() is not { Length: >= ShortestKey } secret)
        {
            Console.Error.WriteLine($"The first line of input must be a key of at least {ShortestKey} characters.");
            return 2;
        }

        // Disposed once input ends, which stops the server and, if no --data was given, deletes
        // its temporary folder.
        using var server = new LocalServer(options["data"], port, options["bundles"], secret);
        Console.WriteLine(server.Address);
        foreach (var (key, value) in server.Settings)
        {
            Console.WriteLine($"{key}={value}");
        }

        Console.WriteLine();
        while (Console.ReadLine() is { } line)
        {
            Obey(server, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }

        return 0;
    }

    private static void Obey(LocalServer server, string[] command)
    {
        switch (command)
        {
            // A mishap that Parse turns down, such as "slow:x", falls to the usage text. No count
            // is passed, so the mishap stays in force until "heal".
            case ["spoil", var path, var how] when Mishap.Parse(how) is { } mishap:
                server.Spoil(path, mishap);
                break;
            case ["heal"]:
                server.Heal();
                break;
            case ["requests"]:
                Console.WriteLine(string.Join('\n', server.Requests.Select(seen => $"{seen.Method} {seen.Path}")));
                break;
            default:
                Console.WriteLine(Usage);
                break;
        }
    }
}
