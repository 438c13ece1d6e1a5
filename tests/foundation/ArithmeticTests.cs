/*
 * Checks small calculations against results written out by hand: easing curves, angle ranges, the
 * shuffle bag behind RandomArrayIndex and the bounds of drawables. The tests share no state.
 */
using PimoEasing;
using PimoUtils;

namespace Glenmo.Foundation.Tests;

public sealed class ArithmeticTests : WorldTest
{
    /// <summary>
    /// The arguments are start, end and time: EaseOut(2, 4, 1) gives 4, not 6. Not every curve
    /// holds time to 1, for Cubic.EaseIn at 2 gives 10 × 2³ = 80 while Linear.EaseInOut stops at
    /// 10. Exponential.EaseInOut snaps to its ends: at 0.00008 the bare formula would give about
    /// 0.49, not 0.
    /// </summary>
    [Fact]
    public void EasingsFollowThePublishedCurves()
    {
        (float Actual, float Expected)[] cases =
        [
            (Cubic.EaseIn(0, 10, 2), 80), (Cubic.EaseOut(0, 10, 0.5f), 8.75f), (Linear.EaseInOut(0, 10, 2), 10),
            (Quadratic.EaseInOut(0, 10, 0.25f), 1.25f), (Quadratic.EaseInOut(0, 10, 0.75f), 8.75f),
            (Sine.EaseOut(0, 1, 1 / 3f), 0.5f), (Exponential.EaseOut(2, 4, 1), 4), (Circular.EaseIn(0, 1, 0.6f), 0.2f),
            (Exponential.EaseInOut(0, 1000, 0.00008f), 0), (Exponential.EaseInOut(0, 1000, 0.99992f), 1000),
            (Bounce.EaseOut(0, 1, 0.5f), 0.765625f), (Bounce.EaseOut(0, 1, 1), 1),
            (Back.EaseIn(0, 1, 0.5f), -0.0877f), (Back.EaseInOut(0, 1, 0.25f), -0.0997f),
            (Elastic.EaseOut(0, 1, 0.15f), 1.3536f), (Elastic.EaseIn(0, 1, 0.85f), -0.3536f),
            (Elastic.EaseOut(0, 1, 0.1f, 2, 0.4f), 1.866f), (Elastic.EaseInOut(0, 1, 0.5f), 0.5f),
        ];

        Assert.All(cases, pair => Assert.Equal(pair.Expected, pair.Actual, 0.0001f));
    }

    [Fact]
    public void AnglesKeepTheUpperEndOfTheirRange()
    {
        // The lower end is left out of each range, so -180 becomes 180, and -190 becomes -190 +
        // 360 = 170. PositiveAngle likewise turns 0 into 360.
        Assert.Equal([180, 180, 180, 170], new float[] { 180, -180, 540, -190 }.Select(MathUtil.WrappedAngle));
        Assert.Equal([360, 270], new float[] { 0, -90 }.Select(MathUtil.PositiveAngle));
        Assert.Equal(-90, MathUtil.SignedAngle(Vector3.UnitY, Vector3.UnitX), 0.001f);
        // Opposite vectors give 0, not 180 or -180.
        Assert.Equal(0, MathUtil.SignedAngle(Vector3.UnitY, -Vector3.UnitY));
    }

    [Fact]
    public void AShuffleBagGivesEverythingOncePerPassAndNothingTwiceInARow()
    {
        var bag = new RandomArrayIndex(3);
        // Advance is a property, but each read draws and moves the bag on.
        var drawn = Enumerable.Range(0, 300).Select(_ => bag.Advance).ToList();

        Assert.All(drawn.Chunk(3), pass => Assert.Equal([0, 1, 2], pass.Order()));
        // The pairs also span the seams between passes, where a new shuffle could begin with the
        // index just drawn.
        Assert.DoesNotContain(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
    }

    /// <summary>
    /// Repair drops repeated and out-of-range indices, adds the missing ones and brings current
    /// into range: [2,2,5] becomes [2,0,1]. Growing with Used puts new indices in front and moves
    /// current along, so from 1 to 3 it still points at index 0. Shrinking keeps the place if its
    /// index survives, and otherwise goes back to 0.
    /// </summary>
    [Theory]
    [InlineData("""{"current":7,"indices":[2,2,5]}""", 3, """{"current":2,"indices":[2,0,1]}""")]
    [InlineData("""{"current":1,"indices":[3,0,1,2]}""", 6, """{"current":3,"indices":[5,4,3,0,1,2]}""")]
    [InlineData("""{"current":2,"indices":[3,0,1,2]}""", 2, """{"current":1,"indices":[0,1]}""")]
    [InlineData("""{"current":3,"indices":[3,0,1,2]}""", 2, """{"current":0,"indices":[0,1]}""")]
    [InlineData("""{"current":1,"indices":[1,0]}""", 0, """{"current":0,"indices":[]}""")]
    [InlineData("{}", 1, """{"current":0,"indices":[0]}""")]
    public void AStoredBagIsRepairedAndKeepsItsPlaceWhenResized(string stored, int size, string expected)
    {
        var bag = RandomArrayIndex.FromJson(stored);

        bag.Resize(size, RandomArrayIndex.ResizeExtrasMode.Used);

        Assert.Equal(expected, bag.ToJsonString());
    }

    /// <summary>A box counts as empty when every side is within 0.00001 of zero, and is then put where its object is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(8e-6f, 8e-6f, 8e-6f, true)]
    [InlineData(2e-5f, 0, 0, false)]
    [InlineData(0, 0, 1, false)]
    public void EmptyBoundsLieAtTheirObject(float width, float height, float depth, bool isEmpty)
    {
        // The second argument is half the size, hence the division.
        var box = new Bounds(new Vector3(1, 2, 3), new Vector3(width, height, depth) / 2);
        var drawing = new SceneObject("Drawing") { Position = new Vector3(-4, 5, 0) }.Add(new Fixed { Box = box });

        // Only the centre of an empty box is replaced; its tiny size stays.
        Assert.Equal(isEmpty ? box with { Center = new Vector3(-4, 5, 0) } : box, drawing.GetBounds());
    }

    private sealed class Fixed : Drawable
    {
        public Bounds Box { get; init; }

        public override Bounds Bounds => Box;

        protected override void Draw(DrawList list) { }
    }
}
