/*
 * Bakes into the given folder unless its stamp is current, exiting with 0, 2 for bad arguments or
 * 1 for invalid content.
 */
using Glenmo.Bake;

if (args is not [var folder, .. var marks] || folder.StartsWith('-') || Sources.Parse(marks) is not { } sources)
{
    Console.Error.WriteLine("Usage: bake FOLDER [--hosted BUNDLE]... [--cloud BUNDLE]...");
    return 2;
}

try
{
    Baker.BakeIfStale(folder, sources);
    return 0;
}
catch (InvalidDataException problem)
{
    Console.Error.WriteLine($"The bake failed. {problem.Message}");
    return 1;
}
