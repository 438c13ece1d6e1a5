using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoTouch;

namespace Nomsy.Pastimes;

/// <summary>
/// Wipes the board wherever it is dragged, or all of it by itself when tapped, and goes back to its ledge.
/// </summary>
public sealed class Sponge : Component
{
    private const float Response = 0.35f;
    private const float SweepSpeed = 0.3f;

    /// <summary>How far it goes for each squelch that is heard.</summary>
    private const float SquelchLength = 2.5f;

    /// <summary>Its own parent has the board's origin.</summary>
    [Stored] internal Chalkboard m_Board = null!;
    [Stored] internal Grabbable m_Grabbable = null!;

    /// <summary>Half the size of the patch it wipes, around its origin.</summary>
    [Stored] internal Vector2 m_Extents;
    [Stored] internal SceneObject? m_Audio;
    private Vector2 m_Ledge;
    private float m_SinceSquelch;

    private Vector2 Place
    {
        get => Transform.LocalPosition.XY;
        set => Transform.LocalPosition = Transform.LocalPosition.WithXY(value);
    }

    protected override void OnCreated() => m_Ledge = Place;

    protected override void OnEnabled() => m_Grabbable.OnGrab += OnGrab;

    protected override void OnDisabled() => m_Grabbable.OnGrab -= OnGrab;

    private void OnGrab(Grabbable grabbable, Touch touch)
    {
        m_SinceSquelch = SquelchLength;
        StopAllRoutines();
        StartRoutine(WipeAsync(touch));
    }

    private IEnumerator WipeAsync(Touch touch)
    {
        while (m_Grabbable.IsGrabbed)
        {
            Rub(Vector2.Clamp(Place + m_Grabbable.Pull * Response, -m_Board.Extents, m_Board.Extents));
            yield return null;
        }

        if (touch.IsTap)
        {
            yield return SweepAsync();
        }

        while (Vector2.Distance(Place, m_Ledge) > 0.005f)
        {
            Place = Maths.Lerp(Place, m_Ledge, Response / 2);
            yield return null;
        }
    }

    private IEnumerator SweepAsync()
    {
        var reach = m_Board.Extents - m_Extents / 2;
        var rows = Maths.CeilToInt(m_Board.Extents.Y / m_Extents.Y) + 1;
        for (var row = 0; row <= rows; row++)
        {
            var corner = reach * new Vector2(row % 2 == 0 ? -1 : 1, 2f * row / rows - 1);
            while (Place != corner)
            {
                Rub(Maths.MoveTowards(Place, corner, SweepSpeed));
                yield return null;
            }
        }

        m_Board.Surface.Clear();
    }

    private void Rub(Vector2 to)
    {
        if ((m_SinceSquelch += Vector2.Distance(Place, to)) >= SquelchLength)
        {
            m_SinceSquelch = 0;
            AudioUtil.PlayAudio(m_Audio);
        }

        m_Board.Wipe(Place = to, m_Extents);
    }
}
