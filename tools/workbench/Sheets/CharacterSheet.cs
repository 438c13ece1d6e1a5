/*
 * Assembles 48 random characters in a bare world, 8 to a row, and captures the screen as one
 * picture. The resource map is made from the catalog only after the wardrobe has been added to it,
 * and the world is given the finished table before the factory is created.
 */
using Glenmo.Content.Creator;
using Glenmo.Content.Kit;
using PimoCore.Resources;

namespace Glenmo.Workbench;

/// <summary>Random children out of the real factory, to show up gaps and clashes in the wardrobe.</summary>
internal static class CharacterSheet
{
    private const int Columns = 8;
    private const int Rows = 6;

    private static readonly Vector2 s_Cell = new(2.6f, 4.1f);

    public static Texture Draw()
    {
        var catalog = new Catalog();
        Wardrobe.AddTo(catalog);
        catalog.BuiltIn.Add(nameof(ResourceMap), catalog.ToResourceMap());

        var size = s_Cell * new Vector2(Columns, Rows) / Art.Point;
        using var bare = new BareWorld(((int)size.X, (int)size.Y), Rgba.Hex("#d5efe4"), catalog.BuiltIn);
        var factory = new SceneObject("Sheet").AddCharacterFactory();
        foreach (var index in Enumerable.Range(0, Columns * Rows))
        {
            // Index 10 falls in column 2 of row 1, so its foot is at (2.5, 1.05) cells, which is
            // (6.5, 4.305) in the world.
            factory.Assemble(Mannequin.Random().Record, (_, character) =>
            {
                // Its layers grow towards the camera.
                var foot = new Vector2(index % Columns + 0.5f, index / Columns + 0.05f) * s_Cell;
                character.Transform.Position = foot.WithZ(20);
                character.SceneObject.SetActive(true);
            });
        }

        bare.World.Step(draw: false);
        return Graphics.CaptureScreen();
    }
}
