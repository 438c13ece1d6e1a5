/*
 * Builds two toys for the room, a chalkboard with its sponge and a camera that shows a print.
 * MenuBoard makes the drawing surface and its chalk first, since the sponge needs the finished
 * Chalkboard to wipe. Camera prepares a hidden print beside the tripod, then gives it to a
 * SnapshotCamera that is set off by a poke on the body. Both take the view's camera from the
 * playset.
 */
using Nomsy.Pastimes;
using PimoDrawing;
using PimoPhoto;
using PimoTouch.Depth;

namespace Glenmo.Content.Restaurant;

/// <summary>Things to do between meals: drawing on the menu board, and taking photos.</summary>
internal static class Pastimes
{
    public static void MenuBoard(this SceneObject room, Vector2 at)
    {
        var (set, art) = (PlaysetBuilder.Of(room), Art.Load("fixtures/menu-board"));
        var (frame, slate) = (room.Picture(art, at), art["surface"]);
        var board = frame.Layer("Slate").With(new LayerRankedTouchPriority());
        // The surface is tagged as glowing, so Night leaves it untinted and the chalk colours stay
        // as drawn. Its background is the first colour of the slate in the artwork.
        var surface = board.Child("Shrunk").Draw(Mesh.Quad(), material: new Material(Shading.Texture, "Chalk"));
        surface.SceneObject.Glowing().Add(new DrawingSurface { Camera = set.Camera, Color = slate.Colors.First() });
        // Extents are half sizes, cut by 0.02 on each side: a slate 4 wide gives 1.98 to the left
        // and right of the middle.
        var chalkboard = board.Add(new Chalkboard
        {
            UseRendererBounds = false,
            Extents = slate.Bounds.Size / 2 - new Vector2(0.02f),
            m_Controller = board.Add(new DrawingController
            {
                Enabled = false,
                m_RenderMode = DrawingControllerRenderMode.Manual,
            }),

            // In the view's units, of which the board shows about a third.
            m_Chalk = board.Add(new LineDrawingTool
            {
                m_Options = new() { WeightMin = 0.17f, WeightMax = 0.24f, Overdraw = 0.04f },
            }),
            m_Colors = [Palette.Cream, Palette.Yellow.Light, Palette.Pink, Palette.Blue.Light, Palette.Green.Light],
            m_ScratchAudio = set.Sound(InterfaceSounds.Chalk),
        });

        var drawing = Art.Load("fixtures/sponge");
        // The layer is moved to the middle of the drawing and the drawing is shifted back by as
        // much, so the picture stays put while the sponge's origin, from which its touch area and
        // extents are measured, lies at its centre.
        var sponge = frame.Layer("Sponge", art.PointOf("sponge") + drawing.Bounds.Center);
        sponge.Draw(drawing.Flat, -drawing.Bounds.Center);
        sponge.Add(new Sponge
        {
            m_Board = chalkboard,
            m_Grabbable = sponge.Touchable(new Rect(-0.5f, -0.5f, 1, 0.9f)),
            m_Extents = new Vector2(0.42f, 0.36f),
            m_Audio = set.Sound(InterfaceSounds.Sponge),
        });
    }

    public static void Camera(this SceneObject room, Vector2 at)
    {
        var (set, art) = (PlaysetBuilder.Of(room), Art.Load("fixtures/camera"));
        // The print is a layer of the room and not of the tripod, so the wobble of the body does
        // not shake it.
        var (tripod, print) = (room.Fixture(art, at), room.Layer("Print", at + art.PointOf("flash")).Glowing());
        var body = tripod.Part("body");
        print.LocalRotation = Quaternion.AboutZ(-4);
        // A translucent shadow, 0.08 right of and below the white card that follows. The photo is
        // 4 by 3 on a card of 4.4 by 3.7, which leaves 0.2 at the sides and top and 0.5 at the
        // bottom.
        print.Draw(Mesh.Quad(new Rect(-2.12f, 0.12f, 4.4f, 3.7f), Palette.Ink with { A = 0.2f }));
        print.Draw(Mesh.Quad(new Rect(-2.2f, 0.2f, 4.4f, 3.7f), Rgba.White));
        print.SetActive(false);
        // The print's scale is 0 up to 0.3, overshoots to 1.08 at 0.6, rests at 1 from 0.8 to 3
        // and is gone at 3.4. The jammed one trembles between 0.34 and 0.4 and never grows larger.
        var camera = tripod.Add(new SnapshotCamera
        {
            m_View = set.Camera,
            m_Lens = set.Root.Child("Photo Camera").With(new Camera { Enabled = false }).Add<PhotoCamera>(),
            m_Bulb = tripod.Part("flash"),
            m_Print = print,
            m_Picture = print.Draw(
                Mesh.Quad(new Rect(-2, 0.7f, 4, 3)), material: new Material(Shading.Texture, "Photo")),
            m_PrintScale = KeyCurve.Eased(
                (0.3f, 0), (0.45f, 0.4f), (0.6f, 1.08f), (0.8f, 1), (3, 1), (3.15f, 1.06f), (3.4f, 0)),
            m_PrintHoldSeconds = 0.45f,
            m_JammedPrintScale = KeyCurve.Eased(
                (0, 0.4f), (0.1f, 0.34f), (0.2f, 0.4f), (0.3f, 0.34f), (0.4f, 0.4f), (1.1f, 0.4f), (1.4f, 0)),
            m_ShutterAudio = set.Sound(InterfaceSounds.CameraShutter),
            m_JamAudio = set.Sound(InterfaceSounds.CameraJam),
        });

        // Only the body, and only a finger meant for it: every photo ends up among the family's pictures.
        var area = art["body"].Bounds;
        body.Touchable(area);
        // The camera is a target of the poke like the wobble is, so both answer the same push, and
        // the gate's cool-down of 0.08 applies to both.
        body.Sensor(area).Poked(sound: null, body.Wobbling(area.Height), camera);
    }
}
