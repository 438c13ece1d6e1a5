using PimoUtils;

namespace PimoPlayset.Utils;

/// <summary>
/// Finds the nearest point of a cubic curve by halving; it is exact where the distance has one minimum.
/// </summary>
public static class CubicBezierCurveUtil
{
    public static float GetClosestParam(
        Vector3 pos, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float paramThreshold) =>
        GetClosestParamRec(pos, p0, p1, p2, p3, 0, 1, paramThreshold);

    public static float GetClosestParamRec(
        Vector3 pos, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float beginT, float endT, float thresholdT)
    {
        var middle = (beginT + endT) / 2;

        // A threshold finer than floats can tell would never be reached.
        if (endT - beginT < thresholdT || middle <= beginT || middle >= endT)
        {
            return middle;
        }

        return DistanceAt((beginT + middle) / 2) < DistanceAt((middle + endT) / 2)
            ? GetClosestParamRec(pos, p0, p1, p2, p3, beginT, middle, thresholdT)
            : GetClosestParamRec(pos, p0, p1, p2, p3, middle, endT, thresholdT);

        float DistanceAt(float t) => Vector3.DistanceSquared(MathUtil.Bezier(p0, p1, p2, p3, t), pos);
    }
}
