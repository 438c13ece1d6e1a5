/*
 * Matches the arguments against a pattern for each verb and hands over to the class that does the
 * work, whose result becomes the exit code. Arguments that fit no pattern, and a StartupException
 * thrown by a verb, end in Fail, with a message on the error stream and exit code 2.
 */
using Glenmo.Desktop;

namespace Glenmo.Workbench;

/// <summary>The verbs of ./dev that need the engine. Tours are played by the journeys' own program.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            // The monkey pattern matches only if both numbers parse, so a seed of "x" falls
            // through to the usage message.
            return args switch
            {
                ["sheets", var folder] => Sheets.Write(folder),
                ["bench", .. var names] => Bench.Run(names),
                ["measure", var name] => Bench.Measure(name),
                ["monkey", "--seed", var seed, "--minutes", var minutes]
                    when int.TryParse(seed, out var n) && int.TryParse(minutes, out var m) => Monkey.Run(n, m),
                ["ordeal", .. var names] => Ordeal.RunAll(names),
                ["undergo", var name, var count] => Ordeal.RunHere(name, int.Parse(count)),
                ["save-for-ever", var folder] => Kills.SaveForEver(folder),
                ["bad-disk", var minutes] => BadDisk.PlayInPrivate(int.Parse(minutes)),
                ["spoiled-play", var name, var spoil] => SpecialFiles.PlayOn(name, spoil),
                ["refused-play", .. var data] => RefusedFolders.PlayOn(data is [var folder] ? folder : null),
                _ => Fail("Usage: sheets DIR | bench [NAME...] | monkey --seed N --minutes M | ordeal [NAME...]"),
            };
        }
        catch (StartupException trouble)
        {
            return Fail(trouble.Message);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
