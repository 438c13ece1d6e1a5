/*
 * Fills a bare world with 300 stars and reports what stepping and drawing them costs. Each star's
 * Wanderer moves and retints it on update, so the timed steps carry changing positions and
 * colours.
 */
using Glenmo.Content.Kit;

namespace Glenmo.Workbench;

/// <summary>300 moving objects, each with its own tint: they should share a draw call and allocate nothing.</summary>
internal sealed class TintedCrowd : Measurement
{
    public override IEnumerable<(string Name, double Value)> Take()
    {
        using var bare = new BareWorld((1280, 800), Rgba.White);
        var star = Art.Load("effects/star").Flat;
        for (var i = 0; i < 300; i++)
        {
            // Integer division picks the row: i = 47 gives column 7, row 2, in a grid of 20 by 15.
            new SceneObject("Star").With(
                new MeshRenderer { Mesh = star }, new Wanderer(new Vector2(i % 20 + 0.5f, i / 20 + 0.5f) * 0.53f, i));
        }

        var steps = Time(() => bare.World.Step(), times: 300);
        // Read before the later timings, which step without drawing or capture the screen.
        yield return ("crowd_draw_calls", Graphics.DrawCalls);
        yield return ("crowd_triangles", Graphics.Triangles);
        yield return ("crowd_alloc_bytes_per_step", steps.Bytes);
        yield return ("crowd_step_ms_p50", Time(() => bare.World.Step(draw: false)).Median);
        yield return ("crowd_frame_ms_p50", Time(() => Graphics.CaptureScreen(), times: 100).Median);
    }

    private sealed class Wanderer(Vector2 home, float phase) : Component
    {
        private MeshRenderer? Renderer => Own(ref field);

        protected override void OnUpdate()
        {
            var swing = Vector2.UnitX.Rotated((Clock.Time + phase) * 100);
            Transform.LocalPosition = (home + swing * 0.2f).WithZ(phase / 100);
            // Swing has length 1, so red and green stay within 0 to 1; blue, from 0 to 299/300,
            // differs for each star.
            Renderer?.Properties.SetColor("_Color", new Rgba(0.5f + swing.X / 2, 0.5f + swing.Y / 2, phase / 300));
        }
    }
}
