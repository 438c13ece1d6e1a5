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
    [Stored] internal SceneObject? m_ShutterAudio;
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
        StartRoutine(ShowPrintAsync());
        StartRoutine(KeepAsync(m_Saving = CameraRoll.SaveInBackground(photo)));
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

    private IEnumerator ShowPrintAsync()
    {
        m_Print.SetActive(true);
        for (var time = 0f; time < m_PrintScale.Duration; time += Clock.DeltaTime)
        {
            m_Print.LocalScale = new Vector2(m_PrintScale.Evaluate(time)).WithZ(1);
            yield return null;
        }

        m_Print.SetActive(false);
        m_IsPrinting = false;
    }
}
