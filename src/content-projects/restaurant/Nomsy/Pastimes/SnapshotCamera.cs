using PimoPhoto;
using PimoPhoto.Presets;
using PimoPlayset.Audio;
using PimoPlayset.Core;

namespace Nomsy.Pastimes;

/// <summary>Photographs the view for the family's pictures when pushed, and shows the print for a moment.</summary>
public sealed class SnapshotCamera : Component, IForceable
{
    private const int PhotoWidth = 1200;
    private const float FlashDistance = 1;

    // Leaving waits this long at most for a photo that is still being written.
    private static readonly TimeSpan s_LongestSave = TimeSpan.FromSeconds(10);

    [Stored] internal Camera m_View = null!;
    [Stored] internal PhotoCamera m_Lens = null!;
    [Stored] internal SceneObject m_Bulb = null!;

    /// <summary>Inactive until there is a photo. No other is taken while it is up.</summary>
    [Stored] internal SceneObject m_Print = null!;

    /// <summary>On the print. The photo is cut to its shape.</summary>
    [Stored] internal MeshRenderer m_Picture = null!;

    /// <summary>The print's scale, by the seconds since the flash.</summary>
    [Stored] internal KeyCurve m_PrintScale = KeyCurve.Constant(1);

    /// <summary>Where along its scale a print waits, partly out and still blank, until its photo is kept.</summary>
    [Stored] internal float m_PrintHoldSeconds;

    /// <summary>The scale of a print whose photo could not be kept, from where it waited. It is never whole.</summary>
    [Stored] internal KeyCurve m_JammedPrintScale = KeyCurve.Constant(0);
    [Stored] internal SceneObject? m_ShutterAudio;
    [Stored] internal SceneObject? m_JamAudio;
    private Texture? m_Photo;
    private PhotoSaving? m_Saving;
    private bool m_IsPrinting;

    /// <summary>While a photo is taken, shown or written to the family's pictures.</summary>
    public bool IsBusy => m_IsPrinting || m_Saving is not null;

    public void ApplyForce(Vector2 force)
    {
        if (IsBusy)
        {
            return;
        }

        m_IsPrinting = true;
        var shape = m_Picture.Mesh!.Bounds.Size;
        var preset = new CameraRollPhotoPreset
        {
            PhotoWidth = PhotoWidth,
            PhotoHeight = Maths.RoundToInt(PhotoWidth * shape.Y / shape.X),
        };
        m_Lens.Camera.CopyFrom(m_View);
        m_Lens.TakePhoto(preset.PhotoWidth, preset.PhotoHeight, preset.OnPostRender, Develop);
        PhotoFlash.Create(m_View, FlashDistance, () => m_Bulb.SetActive(false));
        m_Bulb.SetActive(true);
        AudioUtil.PlayAudio(m_ShutterAudio);
    }

    protected override void OnDestroyed()
    {
        if (m_Saving?.Finish(s_LongestSave) == false)
        {
            Log.Warning("The photo was still being saved when the restaurant closed.", this);
        }

        Settle();
        m_Photo?.DestroyNow();
    }

    private void Develop(Texture photo)
    {
        m_Photo?.DestroyNow();
        m_Picture.Properties.SetTexture("_MainTex", m_Photo = photo);
        m_Saving = CameraRoll.SaveInBackground(photo);
        StartRoutine(ShowPrintAsync(m_Saving));
        StartRoutine(KeepAsync(m_Saving));
    }

    private IEnumerator KeepAsync(PhotoSaving saving)
    {
        yield return saving;
        Settle();
    }

    private void Settle()
    {
        if (m_Saving is not { IsDone: true } saving)
        {
            return;
        }

        m_Saving = null;
        if (saving.Trouble is { } trouble && SafeFile.IsDiskTrouble(trouble))
        {
            Log.Warning($"The photo could not be saved: {trouble.Message}", this);
        }
        else if (saving.Trouble is { } fault)
        {
            Log.Exception(fault, this);
        }
    }

    // A print comes out whole only once its photo is kept, so that nobody looks among the pictures for one that is not
    // there.
    private IEnumerator ShowPrintAsync(PhotoSaving saving)
    {
        m_Picture.Enabled = false;
        m_Print.SetActive(true);
        for (var time = 0f; time < m_PrintHoldSeconds || !saving.IsDone; time += Clock.DeltaTime)
        {
            m_Print.LocalScale = ScaleAt(m_PrintScale, MathF.Min(time, m_PrintHoldSeconds));
            yield return null;
        }

        var isKept = saving.Trouble is null;
        var (scale, start) = isKept ? (m_PrintScale, m_PrintHoldSeconds) : (m_JammedPrintScale, 0);
        m_Picture.Enabled = isKept;
        if (!isKept)
        {
            AudioUtil.PlayAudio(m_JamAudio);
        }

        for (var time = start; time < scale.Duration; time += Clock.DeltaTime)
        {
            m_Print.LocalScale = ScaleAt(scale, time);
            yield return null;
        }

        m_Print.SetActive(false);
        m_IsPrinting = false;
    }

    private static Vector3 ScaleAt(KeyCurve scale, float time) => new Vector2(scale.Evaluate(time)).WithZ(1);
}
