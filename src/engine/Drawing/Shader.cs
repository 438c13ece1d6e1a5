/*
 * Turns a mesh's vertices into clip-space positions, UVs and packed colours on the CPU. The
 * constructor settles what holds for the whole mesh: mode, tint, texture and stencil numbers.
 * Shade then runs Place for the positions and Paint for the rest, over the same span. Each value
 * is looked up in the overrides first, then in the material, then falls back to zero or white.
 */
namespace Glenmo.Engine;

/// <summary>Carries out a material's <see cref="Shading"/> on the vertices of one mesh.</summary>
internal readonly struct Shader
{
    private const Shading Deforming = Shading.Bend | Shading.Wave | Shading.Bulge;
    private const float SwapTolerance = 0.01f;

    private readonly PropertyBlock? m_Defaults;
    private readonly PropertyBlock? m_Overrides;
    private readonly Rgba m_Tint;

    public Shader(Material? material, PropertyBlock? overrides, Rgba tint)
    {
        (m_Defaults, m_Overrides, Mode) = (material?.Properties, overrides, material?.Shading ?? Shading.Plain);
        // Color reads both blocks, so they must be set before this.
        m_Tint = tint * Color("_Color");
        if (Has(Shading.Texture | Shading.Ramp))
        {
            Texture = overrides?.GetTexture("_MainTex") ?? m_Defaults?.GetTexture("_MainTex");
        }

        // A mask of 0 means no test, so the flag is dropped here, before StencilRef looks at it. A
        // mode with neither stencil flag left gets reference 0.
        if (Has(Shading.StencilTest) && (StencilMask = (int)Number("_ReadMask")) == 0)
        {
            Mode &= ~Shading.StencilTest;
        }

        StencilRef = Has(Shading.StencilMask | Shading.StencilTest) ? (int)Number("_Ref") : 0;
    }

    public Shading Mode { get; }

    public Texture? Texture { get; }

    public int StencilRef { get; }

    public int StencilMask { get; }

    /// <summary>
    /// Masks and overwriting change the target even at zero alpha, so they still count as visible.
    /// </summary>
    public bool IsInvisible => m_Tint.A <= 0 && !Has(Shading.StencilMask | Shading.Overwrite);

    public void Shade(Mesh mesh, in Matrix4x4 toClip, Span<Vertex> vertices)
    {
        Place(mesh, toClip, vertices);
        Paint(mesh, vertices);
    }

    private static Rgba Swap(Rgba color, ReadOnlySpan<Vector4> pairs)
    {
        // Matches on red, green and blue only, and the first matching pair wins. The alphas
        // multiply: a replacement with alpha 0.5 on a colour with alpha 0.5 gives 0.25.
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            // An unused pair is all zero and must not catch black.
            if ((pairs[i] != Vector4.Zero || pairs[i + 1] != Vector4.Zero)
                && Vector3.Distance(pairs[i].AsVector3(), ((Vector4)color).AsVector3()) < SwapTolerance)
            {
                return (Rgba)pairs[i + 1] with { A = pairs[i + 1].W * color.A };
            }
        }

        return color;
    }

    private void Place(Mesh mesh, in Matrix4x4 toClip, Span<Vertex> vertices)
    {
        var positions = mesh.Positions;
        var deforms = Has(Deforming);
        var bend = Has(Shading.Bend) ? Number("_Bend") : 0;
        var bulge = Has(Shading.Bulge) ? Number("_Bulge") : 0;
        var wave = Has(Shading.Wave) ? (Number("_Amplitude"), Number("_Wavelength"), Number("_Phase")) : default;
        var (amplitude, wavelength, phase) = wave;
        // The span sets the count and must not be longer than the mesh's positions. The order is
        // wave, bulge, bend, each working on the result of the one before.
        for (var i = 0; i < vertices.Length; i++)
        {
            var position = positions[i];
            if (deforms)
            {
                // Also zero when the mode has no wave, as the defaults are zeros; it keeps the
                // division valid.
                if (wavelength != 0)
                {
                    position.Y += amplitude * MathF.Sin(MathF.Tau * (position.X / wavelength + phase));
                }

                if (bulge != 0)
                {
                    var offset = position - mesh.Bounds.Center;
                    // Runs from -1 at the bottom of the undeformed bounds to 1 at the top. With a
                    // bulge of 0.2, a point 1 to the side of the centre moves out by 0.2 at
                    // mid-height and by nothing at either end. The floor keeps flat meshes from
                    // dividing by zero.
                    var height = offset.Y / MathF.Max(mesh.Bounds.Extents.Y, 1e-6f);
                    position.X += offset.X * bulge * (1 - height * height);
                }

                position = bend == 0 ? position : position.WithXY(position.XY.Rotated(position.Y * bend));
            }

            vertices[i].Position = Vector3.Transform(position, toClip).XY;
        }
    }

    private void Paint(Mesh mesh, Span<Vertex> vertices)
    {
        var (colors, uvs) = (mesh.Colors, mesh.UVs);
        var swaps = Has(Shading.ColorSwap) ? SwapPairs() : [];
        // Null without a ramp, which leaves the mesh's own U in use. On a texture 4 wide, progress
        // 0 gives 0.125 and progress 1 gives 0.875.
        var column = Has(Shading.Ramp) ? RampColumn() : (float?)null;
        var isTwoTone = Has(Shading.TwoTone);
        var (bottom, top) = isTwoTone ? (Color("_BottomColor"), Color("_TopColor")) : default;

        // Drawings are runs of one colour, so most vertices repeat their neighbour's.
        Vector4 source = new(float.NaN);
        uint packed = 0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = i < uvs.Length ? uvs[i] : default;
            var color = i < colors.Length ? colors[i] : Rgba.White;
            color = isTwoTone ? color * Maths.Lerp(bottom, top, uv.Y) : color;
            // NaN equals nothing, itself included, so the first vertex gets its colour worked out.
            if ((Vector4)color != source)
            {
                (source, packed) = (color, (Swap(color, swaps) * m_Tint).Pack());
            }

            vertices[i].UV = new Vector2(column ?? uv.X, uv.Y);
            vertices[i].Color = packed;
        }
    }

    /// <summary>From the middle of the first column to the middle of the last.</summary>
    private float RampColumn() =>
        Texture is { Width: > 0 and var width } ? (Number("_Progress") * (width - 1) + 0.5f) / width : 0;

    private ReadOnlySpan<Vector4> SwapPairs()
    {
        var pairs = m_Overrides?.GetVectorArray("_Colors") ?? m_Defaults?.GetVectorArray("_Colors") ?? [];
        // Counts vectors, not pairs: two pairs need 4. The clamp keeps a wrong count inside the
        // array, and a missing one means no swaps.
        return pairs.AsSpan(0, Maths.Clamp((int)Number("_ColorsCount"), 0, pairs.Length));
    }

    private bool Has(Shading any) => (Mode & any) != 0;

    private float Number(string name) => m_Overrides?.GetFloat(name) ?? m_Defaults?.GetFloat(name) ?? 0;

    private Rgba Color(string name) => m_Overrides?.GetColor(name) ?? m_Defaults?.GetColor(name) ?? Rgba.White;
}
