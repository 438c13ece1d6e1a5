/*
 * Checks how SVG text becomes meshes and named parts, and how a tree of scene objects is searched
 * by name. Parse wraps each snippet in an svg element and hands it to Art.Parse, so a case holds
 * nothing but the shapes it is about. What cannot be drawn must throw InvalidDataException rather
 * than come out wrong.
 */
namespace Glenmo.Content.Kit.Tests;

public sealed class ArtTests
{
    [Theory]
    [InlineData("""<rect width="100" height="50"/>""", 5000)]
    [InlineData("""<circle r="50" transform="scale(-2 1)"/>""", 15708)]
    [InlineData("""<path d="M0 0h100v100H0zM25 25h50v50H25z" fill-rule="evenodd"/>""", 7500)]
    [InlineData("""<path d="M0 0h50v50H0zM50 50h50v50H50z"/>""", 5000)]
    [InlineData("""<path d="M0 0h100" fill="none" stroke="#000" stroke-width="20" stroke-linecap="round"/>""", 2314)]
    [InlineData("""<defs><rect id="a" width="10" height="10"/></defs><use href="#a"/><use href="#a" x="20"/>""", 200)]
    public void ShapesCoverTheirArea(string shapes, float squarePoints)
    {
        var mesh = Parse(shapes).Flat.Subdivided(0.3f).Scaled(1 / Art.Point);

        // Taking the absolute area of each triangle keeps mirrored shapes, such as the one scaled
        // by -2, from cancelling out, while overlapping triangles would push the sum too high. The
        // round-capped line is 100 x 20 plus a circle of radius 10, 2000 + 314 = 2314.
        var area = mesh.Triangles.Chunk(3).Select(corners => Array.ConvertAll(corners, i => mesh.Positions[i].XY))
            .Sum(p => MathF.Abs(Vector2.Cross(p[1] - p[0], p[2] - p[0])) / 2);

        Assert.Equal(squarePoints, area, squarePoints * 0.01f);
    }

    [Fact]
    public void GroupsWithAnIdBecomePartsAroundTheirPivotInPaintingOrder()
    {
        var art = Parse("""
            <rect width="10" height="10" fill="#f00"/>
            <g id="door" transform="translate(100 -200)">
              <rect width="10" height="10" fill="#0f0"/><g id="knob" transform="translate(50 0)"/>
            </g>
            <g id="glow" visibility="hidden"><rect width="10" height="10" fill="#ff0"/></g>
            <rect width="10" height="10" fill="#00f"/>
            """);

        // Nested translations add up to (150, -200); a point is 0.01 units and y turns upwards,
        // which gives (1.5, 2).
        Assert.True(art.PointOf("knob").IsNear(new Vector2(1.5f, 2)));
        Assert.True(art["door"].Bounds.Min.IsNear(new Vector2(0, -0.1f)));
        // Yellow is absent because the hidden group is left out of Flat, though it still becomes
        // an inactive part.
        Assert.Equal(["FF0000FF", "00FF00FF", "0000FFFF"], art.Flat.Colors.Distinct().Select(color => color.ToHex()));
        Assert.False(SceneObject.Template("Root").Draw(art).Part("glow").ActiveSelf);
    }

    [Fact]
    public void PartsAreFoundByTheirNamesAtAnyDepthAndAWrongNameFailsTheBake()
    {
        var room = SceneObject.Template("Room");
        var (stove, wall) = (room.Child("stove"), room.Child("wall"));
        var (shelf, another) = (wall.Child("shelf"), wall.Child("stove"));

        // The result follows the tree, not the order of the names asked for, which would put both
        // stoves first.
        Assert.Equal([stove, shelf, another], room.PartsNamed("stove", "shelf"));
        var wrong = Assert.Throws<InvalidDataException>(() => room.PartsNamed("shelf", "stoev"));
        Assert.Equal("\"Room\" has no part \"stoev\".", wrong.Message);
    }

    [Theory]
    [InlineData("""<text>Hi</text>""")]
    [InlineData("""<rect width="1" height="1" fill="url(#fade)"/>""")]
    [InlineData("""<g clip-path="url(#clip)"/>""")]
    [InlineData("""<use href="#nothing"/>""")]
    [InlineData("""<g id="a"/><g id="a"/>""")]
    [InlineData("""<g>""")]
    public void WhatIsNotSupportedFailsAndNamesTheFile(string shapes) =>
        Assert.Contains("sample.svg, line 1", Assert.Throws<InvalidDataException>(() => Parse(shapes)).Message);

    private static Drawing Parse(string shapes) => Art.Parse("sample", $"<svg>{shapes}</svg>");
}
