namespace Glenmo.Engine;

/// <summary>
/// What the app asks of vectors beyond <c>System.Numerics</c>. None of it gives NaN for a zero vector.
/// </summary>
public static class VectorExtensions
{
    private const float TinySquare = 1e-10f;

    extension(Vector2 vector)
    {
        /// <summary>Shorter than 0.00001.</summary>
        public bool IsNearZero => vector.LengthSquared() < TinySquare;

        public Vector2 Normalized => vector.IsNearZero ? Vector2.Zero : Vector2.Normalize(vector);

        /// <summary>Degrees from the x axis, -180 to 180.</summary>
        public float Angle => MathF.Atan2(vector.Y, vector.X) * Maths.RadiansToDegrees;

        public bool IsNear(Vector2 other) => (vector - other).IsNearZero;

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }

        /// <summary>Degrees to turn left to face the other way given, -180 to 180; 0 if either is zero.</summary>
        public float SignedAngleTo(Vector2 other) => vector.IsNearZero || other.IsNearZero
            ? 0
            : new Vector2(Vector2.Dot(vector, other), vector.X * other.Y - vector.Y * other.X).Angle;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        public bool IsNearZero => vector.LengthSquared() < TinySquare;

        public Vector3 Normalized => vector.IsNearZero ? Vector3.Zero : Vector3.Normalize(vector);

        public bool IsNear(Vector3 other) => (vector - other).IsNearZero;

        public Vector3 WithXY(Vector2 xy) => new(xy, vector.Z);
    }

    extension(Quaternion rotation)
    {
        /// <summary>Degrees about x, y and z, each 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var radians = MathF.Abs(m.M32) < 0.99999f
                    ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
                return new Vector3(Wrap(radians.X), Wrap(radians.Y), Wrap(radians.Z));

                static float Wrap(float angle) => (angle < -1e-6f ? 360 : 0) + angle * Maths.RadiansToDegrees + 0f;
            }
        }

        /// <summary>Turns about z, then x, then y, in degrees.</summary>
        public static Quaternion Euler(Vector3 degrees)
        {
            var radians = degrees * Maths.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion AboutZ(float degrees) =>
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Maths.DegreesToRadians);

        /// <summary>The turn in the plane from one direction to another; none if either is zero.</summary>
        public static Quaternion FromTo(Vector2 from, Vector2 to) => Quaternion.AboutZ(from.SignedAngleTo(to));

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        public Vector2 Rotate(Vector2 vector) => Vector2.Transform(vector, rotation);
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var matrix = Matrix4x4.CreateScale(scale);
            if (!rotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(rotation);
            }

            matrix.Translation = position;
            return matrix;
        }
    }
}
