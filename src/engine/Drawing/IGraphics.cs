namespace Glenmo.Engine;

/// <summary>
/// The GPU. It gets finished triangles: all shading but textures and stencils is already in the vertices.
/// </summary>
public interface IGraphics
{
    /// <summary>Clears the stencil of the list's viewport, and its colour if asked; then draws the batches.</summary>
    void Draw(DrawList list);

    /// <summary>The pixels of a target, or of the screen as drawn so far at the window's real resolution.</summary>
    Texture Read(RenderTexture? target);

    void Release(Texture texture);

    /// <summary>Null if the bytes are not a picture.</summary>
    Texture? Decode(byte[] file);
}
