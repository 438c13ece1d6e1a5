/*
 * Assembles a face as a small tree of scene objects placed at the drawing's named points, with a
 * keyed part for each eye white, each pupil and the mouth. The key picks the part's mesh out of an
 * expression.
 */
namespace Glenmo.Content.Playset;

/// <summary>Builds faces that can show expressions.</summary>
public static class Faces
{
    private const float BlinkSeconds = 0.16f;

    /// <summary>A child "Face" with two eyes and a "Mouth", wearing the neutral expression.</summary>
    public static Face AddFace(this SceneObject head, Drawing art, Expressions expressions)
    {
        // Blink is the transition, so its look must exist before the face is built.
        var face = head.Child("Face", art.Position)
            .Add(new Face { Transition = expressions.Blink, TransitionDuration = BlinkSeconds });
        foreach (var side in (string[])["left", "right"])
        {
            var eye = face.SceneObject.Child($"Eye {side}", art.PointOf($"eye-{side}"));
            eye.Add(new Eye
            {
                Shape = Feature(eye.Child("White"), FacePartKey.Eye),
                Pupil = Feature(eye.Child("Pupil"), FacePartKey.Pupil),
                m_PupilResponse = 0.3f,
            });
        }

        Feature(face.SceneObject.Child("Mouth", art.PointOf("mouth")), FacePartKey.Mouth);
        return face;

        // Gives the part its renderer with the neutral mesh before the keyed FacePart is added.
        FacePart Feature(SceneObject place, FacePartKey key) =>
            place.With(new MeshRenderer { Mesh = expressions.Neutral.GetMesh(key) }).Add(new FacePart { Key = key });
    }
}
