/*
 * Provides a component whose fields cover many shapes of stored data, for tests that copy object
 * trees. Build makes a template whose root refers to its child both as a component and as a scene
 * object inside a record. AssertIsFaithfulCopy, called on the root component of a copy, checks
 * that the values match and that the references lead to the copy's own child. The expected values
 * are written out in both methods, so they must change together.
 */
namespace Glenmo.Engine.Tests;

internal interface IHolds<T>;

internal record Garnish(string Name, SceneObject? Place);

/// <summary>
/// Stands in a list of Garnish, so a copy has to keep the derived type: records of different types
/// are not equal.
/// </summary>
internal sealed record Sauce(string Name, float Heat) : Garnish(Name, null);

/// <summary>A component with every kind of stored field, and two that are not stored.</summary>
internal sealed class Sample : Component, IHolds<int>
{
    [Stored] internal int[] m_Numbers = [];
    [Stored] internal IHolds<int>? m_Friend;
    [Stored] internal SceneObject? m_Stranger;
    [Stored] internal List<Garnish> m_Garnishes = [];
    [Stored] internal Dictionary<string, (Key Key, Rgba? Tint)> m_Table = [];
    [Stored] internal Type? m_Kind;
    [Stored] internal Material? m_Material;
    [Stored] internal KeyCurve? m_Curve;

    [Stored] public Rect Area { get; set; }

    public Action? Subscriber { get; set; }

    public bool HadFriendWhenCreated { get; private set; }

    /// <summary>
    /// Hands Above the property's own backing field by reference, so that Above can fill it.
    /// </summary>
    public IHolds<int>? Nearest => Above(ref field);

    /// <summary>A template of two objects, whose root refers to its inactive child in several ways.</summary>
    public static Sample Build(SceneObject? stranger = null, Material? material = null)
    {
        var root = SceneObject.Template("Root");
        var child = new SceneObject("Child", root, active: false)
        {
            LocalPosition = new(1, 2, 3),
            LocalRotation = Quaternion.AboutZ(30),
            LocalScale = new(2, 0, 1),
            RenderLayer = 31,
            Tag = "Tagged",
        };
        // The child's component is added while this initializer runs, so m_Friend is set before
        // the root's component is added.
        return root.Add(new Sample
        {
            m_Numbers = [1, 2, 3],
            m_Friend = child.Add(new Sample { Enabled = false }),
            m_Stranger = stranger,
            m_Garnishes = [new Garnish("Cress", child), new Sauce("Chili", 0.5f)],
            m_Table = { ["a"] = (Key.A, Rgba.White), ["b"] = (Key.Tab, null) },
            m_Kind = typeof(Camera),
            m_Material = material,
            m_Curve = KeyCurve.Linear(0, 0, 1, 10),
            Area = new Rect(1, 2, 3, 4),
        });
    }

    /// <summary>Asserts that this is a whole copy of what <see cref="Build"/> makes, referring into itself.</summary>
    public void AssertIsFaithfulCopy()
    {
        // m_Stranger and m_Material depend on the arguments of Build and are not compared here.
        var child = Assert.Single(SceneObject.Children);
        Assert.Equal(
            ("Child", false, new Vector3(1, 2, 3), Quaternion.AboutZ(30), new Vector3(2, 0, 1), 31, "Tagged"),
            (child.Name, child.ActiveSelf, child.LocalPosition, child.LocalRotation, child.LocalScale,
                child.RenderLayer, child.Tag));
        Assert.Same(child.Get<Sample>(), m_Friend);
        Assert.False(child.Get<Sample>()!.Enabled);
        Assert.Equal([1, 2, 3], m_Numbers);
        Assert.Equal([new Garnish("Cress", child), new Sauce("Chili", 0.5f)], m_Garnishes);
        Assert.Equal([(Key.A, Rgba.White), (Key.Tab, null)], m_Table.Values);
        Assert.Equal((typeof(Camera), 5, new Rect(1, 2, 3, 4)), (m_Kind, m_Curve!.Evaluate(0.5f), Area));
        Assert.True(HadFriendWhenCreated);
    }

    /// <summary>
    /// Notes whether the references were already filled in at this moment. A copy that is created
    /// first and filled afterwards fails AssertIsFaithfulCopy.
    /// </summary>
    protected override void OnCreated() => HadFriendWhenCreated = m_Friend is not null;
}
