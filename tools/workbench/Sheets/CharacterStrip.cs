/*
 * Plays a fixed scene with each character and joins five captured frames into a strip. Play builds
 * a small playset, then drives it by finger input and counted steps: it drags an apple near the
 * guest and on to its mouth, drags the guest about, and taps the sun. The characters share one
 * world and take turns in it, so each playset has to be gone before the next is built. Positions
 * are worked out in the world and turned into screen pixels, since fingers and cropping both work
 * in pixels.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using Glenmo.Content.Sound;
using PimoCore.Scenes;
using PimoPlayset.Pieces;

namespace Glenmo.Workbench;

/// <summary>
/// One character played with by a finger: idling, watching food, eating it, walking and asleep, side by side.
/// </summary>
internal static class CharacterStrip
{
    private const float FloorY = 0.5f;
    private const float Home = 4;

    // A frame is 3.4 by 4.6 of the world, from just below the floor.
    private static readonly (int Width, int Height) s_Frame = (340, 460);

    /// <returns>A strip for each character, in the order given.</returns>
    public static List<Texture> Draw(params (string Name, Voice Voice)[] cast)
    {
        var builtIn = new AssetTable();
        builtIn.Add(nameof(SceneMap), new SceneMap());
        using var bare = new BareWorld((1280, 800), Rgba.White, builtIn);
        return [.. cast.Select(character => Play(bare.World, character.Name, character.Voice))];
    }

    private static Texture Play(World world, string name, Voice voice)
    {
        var set = new PlaysetBuilder("Strip", width: 13, FloorY);
        var (sun, _) = set.Scenery.SunAndMoon(new Vector2(11, 6.5f));
        var kind = typeof(Guest);
        set.Stock(kind, supply: 1, entry => LivingCharacter.Build(entry, kind, Art.Named(name, "characters"), voice));
        set.Stock<Apple>(supply: 2).Edible();
        set.Staging("Opening", viewAt: 6.4f).OnFloor<Guest>(Home).OnFloor<Apple>(9.5f);
        var root = set.Build().Launch();
        var input = world.Input;
        Steps(180);

        List<Texture> frames = [Frame()];
        var character = Find<Guest>().SceneObject;
        var food = Pixel(Find<Apple>().SceneObject.Position.XY + new Vector2(0, 0.3f));
        var near = Pixel(character.Position.XY + new Vector2(1.6f, 3.1f));
        input.FingerDown(0, food);
        Slide(food, near, steps: 30);
        Steps(45);
        frames.Add(Frame());

        // The mouth is looked up only now, since the character may have moved while it watched the
        // food. Without such a node in the rig, the food goes to the character's own position.
        var mouth = Pixel(character.Find("Rig/Head/Bite")?.Position.XY ?? character.Position.XY);
        Slide(near, mouth, steps: 10);
        input.FingerUp(0, mouth);
        Steps(12);
        frames.Add(Frame());
        Steps(180);

        var finger = Pixel(character.Position.XY + new Vector2(0, 1.5f));
        input.FingerDown(1, finger);
        // Twenty moves of 6 pixels to the right and twenty back: the finger gets 120 pixels away
        // and ends where it began, still down for the frame.
        for (var i = 0; i < 40; i++)
        {
            input.FingerMoved(1, finger += new Vector2(i < 20 ? 6 : -6, 0));
            Steps(1);
        }

        frames.Add(Frame());
        input.FingerUp(1, finger);
        Steps(120);

        input.FingerDown(2, Pixel(sun.Position.XY));
        input.FingerUp(2, Pixel(sun.Position.XY));
        Steps(240);
        frames.Add(Frame());
        // Both characters are stocked under the same Guest type, so one left behind could be what
        // Find returns for the next. The extra step follows the removal before another set is
        // built.
        root.DestroyNow();
        world.Step(draw: false);
        return Side(frames);

        Texture Frame()
        {
            // The frame is centred on the guest wherever it has walked: a foot at pixel 640 gives
            // a left edge of 470. Its bottom edge is fixed at 0.4 below the floor.
            var foot = Pixel(Find<Guest>().Moveable.Position);
            return Crop(Graphics.CaptureScreen(), (int)foot.X - s_Frame.Width / 2, (int)Pixel(new(0, FloorY - 0.4f)).Y);
        }

        void Slide(Vector2 from, Vector2 to, int steps)
        {
            // Starts at 1 because the finger is already at the first point, and ends exactly on
            // the last: with 10 steps the fractions run from 0.1 to 1.
            for (var i = 1; i <= steps; i++)
            {
                input.FingerMoved(0, Vector2.Lerp(from, to, (float)i / steps));
                Steps(1);
            }
        }

        void Steps(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Only the last step is drawn, which is what the capture afterwards needs:
                // Steps(180) runs 179 steps undrawn and then draws one.
                world.Step(draw: i == count - 1);
            }
        }

        Vector2 Pixel(Vector2 world) => set.Camera.WorldToScreenPoint(world);
    }

    /// <summary>
    /// Takes the first active piece of the kind, and throws if there is none.
    /// </summary>
    private static Piece Find<TKind>() where TKind : PieceSKU =>
        PieceManager.Instance!.ActivePieces.OfType<Piece>().First(piece => piece.SKU == PieceSKU.Of<TKind>());

    private static Texture Crop(Texture screen, int left, int bottom)
    {
        var frame = new Texture(s_Frame.Width, s_Frame.Height);
        for (var y = 0; y < frame.Height; y++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                // A guest near the edge of the screen leaves part of the frame outside it. With
                // left at -20, the first 20 columns become white, like the world's background.
                var (fromX, fromY) = (left + x, bottom + y);
                var inside = fromX >= 0 && fromX < screen.Width && fromY >= 0 && fromY < screen.Height;
                frame[x, y] = inside ? screen[fromX, fromY] : Rgba.White;
            }
        }

        return frame;
    }

    private static Texture Side(List<Texture> frames)
    {
        var strip = new Texture(s_Frame.Width * frames.Count, s_Frame.Height);
        foreach (var (index, frame) in frames.Index())
        {
            for (var y = 0; y < frame.Height; y++)
            {
                for (var x = 0; x < frame.Width; x++)
                {
                    strip[index * s_Frame.Width + x, y] = frame[x, y];
                }
            }
        }

        return strip;
    }

    private sealed class Guest : PieceSKU;

    private sealed class Apple : PieceSKU;
}
