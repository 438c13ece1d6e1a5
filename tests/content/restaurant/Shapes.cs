namespace Glenmo.Content.Restaurant.Tests;

/// <summary>The shapes of screen whose views of the restaurant differ: tablets, laptops and wide screens.</summary>
public static class Shapes
{
    public static TheoryData<int, int> Six => new()
    {
        { 1024, 600 }, { 1280, 800 }, { 1366, 768 }, { 1920, 1080 }, { 2560, 1080 }, { 3840, 2160 },
    };
}
