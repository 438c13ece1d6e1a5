namespace PimoProducts
{
    /// <summary>Rocks and bobs its object like a boat, and more so while it travels sideways.</summary>
    public abstract class Rocker : Component
    {
        [Stored] internal SinusoidParams m_RotationSine = new(Amplitude: 3, Frequency: 0.2f);
        [Stored] internal SinusoidParams m_BobSine = new(Amplitude: 0.05f, Frequency: 0.5f);
        [Stored] internal float m_MaxVelocityAmpScale = 3;
        [Stored] internal float m_MaxVelocity = 2;

        public float ActiveTime { get; set; }

        public float AmpScale { get; set; }

        public float AmpScaleVelocity { get; set; }

        public Vector3 BaseBobPosition { get; set; }

        public Vector3 LastPosition { get; set; }

        public float Angle
        {
            get => Transform.LocalEulerAngles.Z;
            set => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
        }

        public float Bob
        {
            get => Transform.LocalPosition.Y;
            set => Transform.LocalPosition = BaseBobPosition + Vector3.UnitY * value;
        }

        protected override void OnStart() => (AmpScale, BaseBobPosition) = (1, Transform.LocalPosition);

        protected override void OnUpdate()
        {
            if (m_MaxVelocity > 0 && m_MaxVelocityAmpScale > 0)
            {
                Swell(Clock.DeltaTime);
            }

            ActiveTime += Clock.DeltaTime;
            Bob = AmpScale * m_BobSine.Evaluate(ActiveTime);
            Angle = AmpScale * m_RotationSine.Evaluate(ActiveTime);
        }

        private void Swell(float seconds)
        {
            var speed = MathF.Abs(Transform.InverseTransformDirection((Transform.Position - LastPosition) / seconds).X);
            LastPosition = Transform.Position;
            var target = Maths.Lerp(1, m_MaxVelocityAmpScale, m_MaxVelocityAmpScale * speed / m_MaxVelocity);
            AmpScaleVelocity += (target - AmpScale) * seconds * 30;
            AmpScaleVelocity *= MathF.Pow(0.96875f, seconds * 60);
            AmpScale += AmpScaleVelocity * seconds;
        }

        /// <param name="Frequency">Cycles a second.</param>
        /// <param name="Phase">In cycles.</param>
        public readonly record struct SinusoidParams(float Amplitude, float Frequency, float Phase = 0)
        {
            public float Evaluate(float time) => Amplitude * MathF.Sin(MathF.Tau * (Frequency * time + Phase));
        }
    }
}

namespace Branding.Quorp { public sealed class RotateAndBob : PimoProducts.Rocker; }
namespace Orvane { public sealed class RotateAndBob : PimoProducts.Rocker; }
namespace Standalone.Title.Effect { public sealed class BoatRock : PimoProducts.Rocker; }
