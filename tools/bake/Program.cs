using Glenmo.Bake;

if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Usage: bake FOLDER");
    return 2;
}

try
{
    Baker.BakeIfStale(folder);
    return 0;
}
catch (InvalidDataException problem)
{
    Console.Error.WriteLine($"The bake failed. {problem.Message}");
    return 1;
}
