/*
 * Loads the picture that the service's promotion data names, builds a textured quad from it and
 * waits for the web view to preload. Load starts LoadAsync, whose steps report failure by setting
 * State and Error through Fail; only at the end does it raise OnError or OnComplete. Clear must
 * come before another Load, and also frees the texture and mesh. Turning the tile on and off is
 * left to Content, whether or not a picture has arrived.
 */
using PimoLayout;

namespace PimoBiz;

public enum PromoState
{
    Unknown,
    Loading,
    Complete,
    Error,
}

/// <summary>Fetches the promotion's picture and puts it on the tile. One of the tile's units is one pixel.</summary>
public sealed class Promo : Component
{
    /// <summary>Where the picture must fit, in its parent's space. Without a size it is shown as it comes.</summary>
    [Stored] internal Rect m_PictureArea;

    /// <summary>
    /// Set only while a download is under way, so that Clear can abort it.
    /// </summary>
    private WebRequest? m_Request;

    public delegate void PromoCallback(Promo promo);

    public event PromoCallback? OnComplete;

    public event PromoCallback? OnError;

    public Content? Content => Below(ref field, includeInactive: true);

    public string? Error { get; private set; }

    public Texture? Image { get; private set; }

    /// <summary>The quad that carries the image, with its origin at the bottom right.</summary>
    public Mesh? Sprite { get; private set; }

    public PromoState State { get; private set; }

    public string? ImageUrl => Controller.Instance?.Service?.PromoData?.ImageUrl;

    /// <summary>A load that is running or done must be cleared first.</summary>
    public void Load()
    {
        if (State == PromoState.Unknown)
        {
            StartRoutine(LoadAsync());
        }
    }

    public void Clear()
    {
        // The routines stop first, so an aborted request cannot resume LoadAsync and raise an
        // event. The tile is cleared before the texture and mesh it draws are destroyed.
        StopAllRoutines();
        m_Request?.Abort();
        Content?.Clear();
        Image?.Destroy();
        Sprite?.Destroy();
        (Error, Image, Sprite, m_Request, State) = (null, null, null, null, PromoState.Unknown);
    }

    public void TurnContentOn(bool animated)
    {
        DebugUtil.Log($"Promo -> Turn Content on {(animated ? "animated" : "")}", this);
        Content?.TurnOn(animated);
    }

    public void TurnContentOff(bool animated)
    {
        DebugUtil.Log($"Promo -> Turn Content off {(animated ? "animated" : "")}", this);
        Content?.TurnOff(animated);
    }

    protected override void OnCreated() => FindBelow<Artboard>(includeInactive: true)?.Size = Screen.Size;

    private IEnumerator LoadAsync()
    {
        State = PromoState.Loading;
        yield return LoadImageAsync();
        // A failed picture skips the web view, as the load has already failed.
        if (State != PromoState.Error)
        {
            yield return LoadWebViewAsync();
        }

        if (State == PromoState.Error)
        {
            OnError?.Invoke(this);
        }
        else
        {
            State = PromoState.Complete;
            OnComplete?.Invoke(this);
        }
    }

    private IEnumerator LoadImageAsync()
    {
        // A file inside the app's own folder is read directly; any other address goes through a
        // web request.
        if (PromoAddress.PackageFile(ImageUrl) is { } path)
        {
            ShowFile(path);
            yield break;
        }

        var request = m_Request = WebRequest.Get(ImageUrl ?? "").Send();
        yield return request;
        // The local variable still holds the finished request, so its result can be read after the
        // field is cleared.
        m_Request = null;
        if (request.Error is null)
        {
            Show(request.Data);
        }
        else
        {
            FailToDownload(request.Error);
        }
    }

    private IEnumerator LoadWebViewAsync()
    {
        // Preloading is asked for again each frame until the web view is ready, unsupported or in
        // error. If the controller or its native part goes away, the loop ends without an error
        // and the load counts as complete.
        while (Controller.Instance?.Native is { } native)
        {
            native.PreLoadPromoWebView();
            if (!string.IsNullOrEmpty(native.PromoWebViewError))
            {
                Fail(native.PromoWebViewError);
            }

            if (State == PromoState.Error || native.PromoWebViewReady || !native.PromoWebViewSupported)
            {
                yield break;
            }

            yield return null;
        }
    }

    private void ShowFile(string path)
    {
        try
        {
            // A promotion's picture is a few hundred kilobytes.
            Show(SafeFile.Read(path, 16 << 20) ?? throw new FileNotFoundException("The picture is gone.", path));
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            FailToDownload(exception.Message);
        }
    }

    private void Show(byte[] file)
    {
        Image = Graphics.Decode(file);
        // Bytes that cannot be decoded end the load with an error, even though the download itself
        // succeeded.
        if (Image is null)
        {
            Fail("Could not load image into texture: it is not a picture");
            return;
        }

        // Without a renderer the load fails, but the decoded Image is kept until Clear destroys
        // it.
        if (Content is not { } content || content.FindBelow<MeshRenderer>() is not { } renderer)
        {
            Fail("Could not create sprite: the tile has nothing to draw it with");
            return;
        }

        var size = new Vector2(Image.Width, Image.Height);
        // A picture of 320 by 200 spans x from -320 to 0 and y from 0 to 200, which puts the
        // origin at its bottom right.
        renderer.Mesh = Sprite = Mesh.Quad(new Rect(-size.X, 0, size.X, size.Y));
        renderer.SharedMaterial = new Material(Shading.Texture) { MainTexture = Image };
        Fit(renderer.Transform, size);
        // The tile may have been turned on before the picture came, and then it stays. Otherwise
        // it is turned off after fitting, so that its off position is worked out with the new
        // picture in place.
        if (content.State is not (ContentState.TurnOn or ContentState.On))
        {
            TurnContentOff(animated: false);
        }
    }

    /// <summary>The server chooses the picture's size, and must not be able to cover the title with it.</summary>
    private void Fit(SceneObject picture, Vector2 size)
    {
        // The smaller ratio keeps the proportions: 600 by 400 in an area of 300 by 100 gives 0.5
        // and 0.25, so it is drawn at 150 by 100. A small picture is enlarged in the same way. An
        // area without a size gives 0, and the picture is left alone.
        var room = m_PictureArea.Size / size;
        if (MathF.Min(room.X, room.Y) is > 0 and var scale)
        {
            picture.LocalScale = new Vector3(scale, scale, 1);
            // The origin is the bottom right corner, so it goes half the drawn size right of and
            // below the area's centre: 75 and 50 in that example.
            picture.LocalPosition =
                picture.LocalPosition.WithXY(m_PictureArea.Center + new Vector2(size.X, -size.Y) * scale / 2);
        }
    }

    private void FailToDownload(string reason) => Fail($"Could not download image: {reason}");

    /// <summary>
    /// Raises no event itself; LoadAsync sees the Error state and does so once its current step
    /// returns.
    /// </summary>
    private void Fail(string error) => (Error, State) = (error, PromoState.Error);
}
