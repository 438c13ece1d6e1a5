/*
 * Runs ObjectCloner on a shelf, as a template and as a live object, and compares the children left
 * afterwards by name, position and order.
 */
using Nomsy;

namespace Glenmo.Restaurant.Tests;

public sealed class AuthoringTests : WorldTest
{
    // Everything named like the source but the source itself goes, an old clone and a lookalike too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClonesReplaceTheRowBesideTheirSource(bool inTemplate)
    {
        var shelf = inTemplate ? SceneObject.Template("Shelf") : new SceneObject("Shelf");
        var jar = new SceneObject("Jar", shelf) { LocalPosition = new Vector3(2, 1, 0) };
        _ = new SceneObject("Jar 7", shelf);
        _ = new SceneObject("Lid", shelf);
        _ = new SceneObject("Jarred", shelf);
        var cloner = shelf.Add(new ObjectCloner { m_Source = jar, m_Count = 3, m_Spacing = 0.5f });

        cloner.RecreateClones();
        Step();
        // Clones follow at steps of 0.5 from the source's x of 2, giving 2.5, 3 and 3.5, and are
        // appended after the untouched lid.
        Assert.Equal(
            ["Jar (2, 1)", "Lid (0, 0)", "Jar 1 (2.5, 1)", "Jar 2 (3, 1)", "Jar 3 (3.5, 1)"],
            shelf.Children.Select(child => $"{child.Name} ({child.Position.X}, {child.Position.Y})"));
    }
}
