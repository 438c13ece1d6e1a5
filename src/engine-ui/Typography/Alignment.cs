namespace Glenmo.Engine.UI;

/// <summary>Where something sits in a box that is larger than it.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AlignmentExtensions
{
    extension(Alignment alignment)
    {
        /// <summary>The share of the spare room that lies to the left (x) and above (y): 0, a half or 1.</summary>
        public Vector2 Shares => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
    }
}
