namespace PimoEngine;

/// <summary>
/// Plays a single-mesh animation on its own object's renderer, a set number of times or for ever. The animation is
/// either assigned or loaded by GUID on request.
/// </summary>
[Requires(typeof(MeshRenderer))]
public sealed class MeshAnimator : Component
{
    private const int Forever = -1;

    private static Material? s_DefaultMaterial;

    private MeshRenderer? m_MeshRenderer;
    private Routine? m_Loading;

    public static Material DefaultMaterial => s_DefaultMaterial ??= new Material(Shading.Plain, "Default");

    /// <summary>Seconds gathered towards the next frame.</summary>
    public float AccumulatedTime { get; set; }

    /// <summary>The one that plays.</summary>
    public MeshAnimationAsset? Animation { get => field.OrNull(); set; }

    /// <summary>The one it starts with.</summary>
    [Stored] public MeshAnimationAsset? AnimationAsset { get; set; }

    [Stored] public string? AnimationAssetPath { get; set; }

    [Stored] public string? AnimationAssetGuid { get; set; }

    [Stored] public bool AutoPlay { get; set; }

    /// <summary>Counts on across a finite number of loops.</summary>
    public int CurrentFrame { get; set; }

    [Stored] public int DefaultFrame { get; set; }

    /// <summary>Only a component or an asset can be one; anything else clears it.</summary>
    [Stored]
    public IMeshAnimatorDelegate? Delegate
    {
        get => field.OrNull();
        set => field = value is EngineObject ? value : null;
    }

    [Stored] public bool IsAsync { get; set; }

    public bool IsPlaying { get; set; }

    /// <summary>How many times it repeats after the first pass; -1 for ever.</summary>
    [Stored] public int Loop { get; set => field = Math.Max(value, Forever); }

    public bool IsComplete { get; set; }

    public MeshLoadOperation? LoadOperation { get; set; }

    public bool IsLoading { get; set; }

    public MeshAnimatorCropMediator? CropMediator { get; set; }

    public MeshRenderer MeshRenderer => Own(ref m_MeshRenderer)!;

    /// <summary>What holds the mesh shown: here the renderer itself.</summary>
    public MeshRenderer MeshFilter => MeshRenderer;

    public Bounds Bounds => MeshRenderer.Bounds;

    /// <summary>The animation's crop, in world space.</summary>
    public Bounds Crop => (CropMediator ??= new MeshAnimatorCropMediator(this)).Update();

    public bool IsLoaded => FrameCount > 0;

    public int CurrentIndex => IsLoaded ? CurrentFrame % FrameCount : 0;

    public int LastIndex => Math.Max(FrameCount - 1, 0);

    public int LastFrame => Math.Max(Loop, 0) * FrameCount + LastIndex;

    /// <summary>-1 without an animation.</summary>
    public float Duration => Animation?.Duration ?? -1;

    public float Progress => Duration > 0 && LastIndex > 0
        ? Maths.Clamp01((float)CurrentIndex / LastIndex + AccumulatedTime / Duration)
        : 0;

    public MeshAsset? SharedMesh => Animation?.Meshes?.ElementAtOrDefault(CurrentIndex);

    private int FrameCount => Animation?.Meshes?.Length ?? 0;

    /// <summary>A negative frame counts as the first.</summary>
    public int ClampFrame(int frame) =>
        !IsLoaded || frame < 0 ? 0 : Loop == Forever ? frame % FrameCount : Math.Min(frame, LastFrame);

    /// <summary>Starts over if it stands on its last frame.</summary>
    public void Play()
    {
        if (!World.IsPlaying || IsPlaying)
        {
            return;
        }

        (AccumulatedTime, IsComplete, IsPlaying) = (0, false, true);
        Jump(CurrentFrame == LastFrame ? 0 : CurrentFrame);
        Delegate?.OnMeshAnimatorPlay(this);
        Delegate?.OnMeshAnimatorFrame(this);
    }

    public void Play(int frame)
    {
        Jump(frame);
        Play();
    }

    public void Stop()
    {
        if (World.IsPlaying && IsPlaying)
        {
            (AccumulatedTime, IsPlaying) = (0, false);
            Delegate?.OnMeshAnimatorStop(this);
        }
    }

    public void Stop(int frame)
    {
        Stop();
        Jump(frame);
    }

    public void Jump(int frame)
    {
        if (Animation is not null)
        {
            (AccumulatedTime, CurrentFrame) = (0, ClampFrame(frame));
        }

        MeshFilter.Mesh = SharedMesh;
    }

    public void Step(float seconds)
    {
        var interval = Animation?.Interval ?? 0;
        if (!IsPlaying || FrameCount < 2 || !MeshRenderer.Enabled || interval <= 0)
        {
            AccumulatedTime = 0;
            return;
        }

        // Paid for in advance, so that a delegate which stops or jumps leaves no debt behind.
        var due = Maths.FloorToInt((AccumulatedTime + seconds) / interval);
        AccumulatedTime += seconds - interval * due;
        for (var i = 0; i < due && IsPlaying; i++)
        {
            if (Loop != Forever && CurrentFrame == LastFrame)
            {
                IsComplete = true;
                Stop();
                return;
            }

            CurrentFrame = ClampFrame(CurrentFrame + 1);
            MeshFilter.Mesh = SharedMesh;
            Delegate?.OnMeshAnimatorFrame(this);
        }
    }

    /// <summary>Returns what to wait on, or null with nothing to load. The frames show from the next jump on.</summary>
    public Routine? Load(int priority = 0)
    {
        if (MeshLoader.Instance is not { } loader || !IsAsync || IsLoaded || string.IsNullOrEmpty(AnimationAssetGuid))
        {
            return null;
        }

        var operation = loader.Load(AnimationAssetGuid, priority);
        LoadOperation ??= operation;
        if (!IsLoading)
        {
            // Hosted by the loader, since hiding this object meanwhile would leave it loading for good.
            IsLoading = true;
            m_Loading = loader.StartRoutine(Adopt(LoadOperation));
        }

        return LoadOperation.Wait();
    }

    public void Unload()
    {
        if (IsAsync)
        {
            m_Loading?.Stop();
            (Animation, MeshFilter.Mesh, LoadOperation, IsLoading, m_Loading) = (null, null, null, false, null);
        }
    }

    protected override void OnCreated()
    {
        MeshRenderer.SharedMaterial = MeshRenderer.SharedMaterial.OrNull() ?? DefaultMaterial;
        Delegate ??= Get<IMeshAnimatorDelegate>();
        if (Animation is null && AnimationAsset.IsAlive())
        {
            (Animation, AnimationAsset.Path) = (AnimationAsset, AnimationAssetPath);
        }

        Jump(DefaultFrame);
    }

    protected override void OnStart()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnUpdate() => Step(Clock.DeltaTime);

    private IEnumerator Adopt(MeshLoadOperation operation)
    {
        if (!operation.Settle())
        {
            yield return operation.Wait();
        }

        (Animation, IsLoading) = (operation.Asset, false);
    }
}
