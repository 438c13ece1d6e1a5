/*
 * Drives a layered frame animation: a source component supplies the data, child objects draw it,
 * and observer components hear of changes. Pull adopts a new version and has Build match the
 * children to its layers; Jump then hands each child its mesh. Play starts the RunSteps routine,
 * which turns elapsed time into whole frames and moves through Step and Jump. IsPlaying is the
 * intent to play and outlives disabling, while IsStepping says that the routine is running.
 */
using Glenmo.Engine.UI;
using PimoLayout;
using PimoMesh.Internal;

namespace PimoMesh;

public enum MeshAnimatorDirection
{
    Forward,
    Reverse,
}

public enum MeshAnimatorFramerate
{
    /// <summary>Advances by the step's scaled duration.</summary>
    Variable,

    /// <summary>Advances by one interval of the target frame rate each step.</summary>
    Fixed,
}

public enum MeshAnimatorRenderMode
{
    Auto,
    Default,
    Canvas,
}

/// <summary>
/// Plays the animation of the <see cref="IMeshAnimatorSource"/> on its object through one child for each layer, and
/// tells the observers on its object of every frame, start and stop.
/// </summary>
public sealed class MeshAnimator : Component
{
    [Stored] internal bool m_AutoPlay;
    [Stored] internal int m_CurrentIndex;
    [Stored] internal MeshAnimatorDirection m_Direction;
    [Stored] internal MeshAnimatorFramerate m_Framerate;
    [Stored] internal bool m_IsLoop;
    [Stored] internal AbstractMeshAnimatorLayer[] m_Layers = [];
    [Stored] internal bool m_Locked;
    [Stored] internal string? m_Version;
    [Stored] internal MeshAnimatorRenderMode m_RenderMode;
    [Stored] internal bool m_EnableCanvasOptimization;
    [Stored] internal bool m_RaycastTarget;

    public bool AutoPlay { get => m_AutoPlay; set => m_AutoPlay = value; }

    public bool IsLoop { get => m_IsLoop; set => m_IsLoop = value; }

    /// <summary>Keeps its layers as they are when the animation changes.</summary>
    public bool Locked { get => m_Locked; set => m_Locked = value; }

    public MeshAnimatorDirection Direction { get => m_Direction; set => m_Direction = value; }

    public MeshAnimatorFramerate Framerate { get => m_Framerate; set => m_Framerate = value; }

    /// <summary>Setting it does not show the frame; <see cref="Jump(int)"/> does.</summary>
    public int CurrentIndex { get => m_CurrentIndex; set => m_CurrentIndex = Normalize(value); }

    /// <summary>The version of the animation that the layers were built for.</summary>
    public string? Version { get => m_Version; set => m_Version = value; }

    public AbstractMeshAnimatorLayer[] Layers
    {
        get => m_Layers;
        set => m_Layers = ArrayUtil.Equal(m_Layers, value) ? m_Layers : value;
    }

    /// <summary>Seconds gathered towards the next frame.</summary>
    public float ElapsedTime { get; set; }

    /// <summary>It ran into the end of an animation that does not loop.</summary>
    public bool IsComplete { get; set; }

    public bool IsPlaying { get; set; }

    /// <summary>
    /// Keeps StartStepping from starting a second routine, which would advance the animation twice
    /// as fast.
    /// </summary>
    public bool IsStepping { get; set; }

    public MeshAnimation? Animation => SceneObject?.Get<IMeshAnimatorSource>()?.Animation.OrNull();

    public int LastIndex => Math.Max(FrameCount - 1, 0);

    /// <summary>-1 without an animation.</summary>
    public float Duration => Animation?.Duration ?? -1;

    /// <summary>
    /// The time gathered smooths the value between frames: on frame 2 of 5, with 0.1 gathered and a
    /// duration of 1, it is 2/4 + 0.1 = 0.6. A single frame gives 0.
    /// </summary>
    public float Progress => Duration > 0 && LastIndex > 0
        ? Maths.Clamp01((float)CurrentIndex / LastIndex + (IsStepping ? ElapsedTime / Duration : 0))
        : 0;

    public bool IsVisible => Array.Exists(m_Layers, layer => layer.IsAlive() && layer.IsVisible);

    /// <summary>
    /// Two nulls count as equal, so an animation without a version is not taken up by an animator
    /// that has none either.
    /// </summary>
    public bool Dirty => Animation?.Version != m_Version;

    /// <summary>Around the present frame, flat at the animator's depth.</summary>
    public Bounds Bounds
    {
        get
        {
            // Stays null until a layer is found, so that the union does not take in a box at the
            // world's origin.
            Bounds? union = null;
            foreach (var layer in m_Layers)
            {
                if (layer.OrNull()?.Bounds is { } bounds)
                {
                    // An empty layer counts as a point at its own position.
                    bounds.Center = bounds.Size.IsNearZero ? layer.Transform.Position : bounds.Center;
                    union = union?.Including(bounds) ?? bounds;
                }
            }

            return (union ?? new Bounds(Transform.Position, Vector3.Zero)).FlatAt(Transform);
        }
    }

    private int FrameCount => Animation?.FrameCount ?? 0;

    /// <summary>
    /// The arms are tried in order. In Fixed mode a negative target rate falls back on real time, 0
    /// holds the animation still, and 50 gives 0.02 seconds a step.
    /// </summary>
    private float FrameTime => (Framerate, Clock.TargetFrameRate) switch
    {
        (not MeshAnimatorFramerate.Fixed, _) => Clock.DeltaTime,
        (_, < 0) => Clock.UnscaledDeltaTime,
        (_, 0) => 0,
        var (_, rate) => 1f / rate,
    };

    /// <summary>Layers made in play draw with plain vertex colours.</summary>
    public static Material? FindDefaultMaterial() => null;

    /// <summary>Wraps an index into a looping animation, and clamps it into any other.</summary>
    public int Normalize(int index)
    {
        if (Animation is not { FrameCount: var count })
        {
            return 0;
        }

        // With 5 frames, a loop takes 7 to 2 and -1 to 4, the added count making the remainder
        // positive; without a loop they become 4 and 0. The check for 0 avoids a division by zero.
        return !IsLoop ? Maths.Clamp(index, 0, LastIndex) : count == 0 ? index : (index % count + count) % count;
    }

    /// <summary>
    /// Divides by the frame count, not the last index, to pair with RatioToIndex: frame 3 of 4
    /// gives 0.75, and 0.75 gives 3 again. A ratio of 1 would give 4 and is clamped to 3.
    /// </summary>
    public float IndexToRatio(int index) => FrameCount > 0 ? Maths.Clamp01((float)index / FrameCount) : 0;

    public int RatioToIndex(float ratio) => Maths.Clamp(Maths.FloorToInt(FrameCount * ratio), 0, LastIndex);

    public void Forward() => Direction = MeshAnimatorDirection.Forward;

    public void Reverse() => Direction = MeshAnimatorDirection.Reverse;

    /// <summary>Starts over if it stands at its end.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            var (start, end) = Direction == MeshAnimatorDirection.Reverse ? (LastIndex, 0) : (0, LastIndex);
            if (CurrentIndex == end)
            {
                // Comes before IsPlaying is set, so an observer that acts only while playing, such
                // as MeshAnimatorAudioObserver, ignores this jump and plays the first frame's
                // sounds once, from OnPlay.
                Jump(start);
            }

            (IsComplete, IsPlaying) = (false, true);
            OnPlay();
        }

        // Also reached when already playing; StartStepping checks the state again, because an
        // observer may have stopped the animator in OnPlay.
        StartStepping();
    }

    public void Play(int index)
    {
        // Play may move on from here: started forward on the last frame, a stopped animator goes
        // back to the first.
        Jump(index);
        Play();
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            // Cleared before the observers are told, so a Stop from within one of them does
            // nothing. The routine ends by itself at its next check.
            IsPlaying = false;
            OnStop();
        }
    }

    public void Stop(int frameIndex)
    {
        Stop();
        Jump(frameIndex);
    }

    /// <summary>
    /// Redraws the present frame; observers hear of it only if normalising moves the index.
    /// </summary>
    public void Jump() => Jump(CurrentIndex);

    public void Jump(int index)
    {
        var (former, animation) = (CurrentIndex, Animation);
        CurrentIndex = index;
        for (var i = 0; i < m_Layers.Length; i++)
        {
            // A layer or frame that the animation lacks yields a null mesh, which is still applied
            // and so replaces the former one.
            m_Layers[i].OrNull()?.ApplyMesh(MeshAnimation.GetMesh(animation, CurrentIndex, i));
        }

        // Compares normalised indices: a clamped jump past the end, or a loop of one frame, tells
        // nobody.
        if (CurrentIndex != former)
        {
            OnJump();
        }
    }

    public void StepForward(int count) => Step(count, 1);

    public void StepReverse(int count) => Step(count, -1);

    /// <summary>Takes up the source's animation, if its version is another than the one shown.</summary>
    public void Pull(bool force)
    {
        if (!Dirty && !force)
        {
            return;
        }

        (m_CurrentIndex, ElapsedTime, m_Version) = (Normalize(CurrentIndex), 0, Animation?.Version);
        // A locked animator has recorded the new version all the same, so it is no longer dirty
        // and the next unforced pull returns early.
        if (!Locked)
        {
            Build(force);
        }

        Jump();
    }

    /// <summary>Gives every layer of the animation a child, keeping the ones it has unless forced.</summary>
    public void Build(bool force)
    {
        var slots = new AbstractMeshAnimatorLayer[Animation?.LayerCount ?? 0];
        // Runs backwards, so of two children named for the same layer the later one is kept.
        foreach (var child in SceneObject.Children.Reverse())
        {
            if (child.Get<AbstractMeshAnimatorLayer>() is not { } layer)
            {
                continue;
            }

            var index = AbstractMeshAnimatorLayer.NameToIndex(child.Name);
            // With 3 layers, "L0001" takes slot 1, while "L0003", a second "L0001" or a name of
            // another form is discarded.
            if (!force && index >= 0 && index < slots.Length && slots[index] is null)
            {
                slots[index] = layer;
            }
            else
            {
                // Destruction waits; nameless, it cannot be taken up by another build in the meantime.
                child.Name = "";
                child.Destroy();
            }
        }

        // Decides the kind of the missing layers only; those kept stay as they are, so changing
        // their kind takes a forced build.
        var mode = m_RenderMode == MeshAnimatorRenderMode.Auto ? DetectRenderMode() : m_RenderMode;
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] ??= mode == MeshAnimatorRenderMode.Canvas
                ? MeshAnimatorCanvasLayer.CreateLayer(Transform, i, m_RaycastTarget)
                : MeshAnimatorLayer.CreateLayer(Transform, i, FindDefaultMaterial());
        }

        // A layer's place in this array is its layer index, which Jump relies on to pick its mesh.
        Layers = slots;
        if (mode == MeshAnimatorRenderMode.Canvas && m_EnableCanvasOptimization)
        {
            BuildCanvasOptimization();
        }
        else
        {
            RemoveCanvasOptimization();
        }
    }

    public MeshAnimatorRenderMode DetectRenderMode() =>
        SceneObject?.Get<RectTransform>() is null ? MeshAnimatorRenderMode.Default : MeshAnimatorRenderMode.Canvas;

    /// <summary>Groups its layers in a canvas of their own, which takes touches only if they are to.</summary>
    public void BuildCanvasOptimization()
    {
        AddSubCanvas();
        if (m_RaycastTarget)
        {
            AddGraphicRaycaster();
        }
        else
        {
            RemoveGraphicRaycaster();
        }
    }

    public void RemoveCanvasOptimization()
    {
        RemoveGraphicRaycaster();
        RemoveSubCanvas();
    }

    public void AddSubCanvas() => SceneObject.GetOrAdd<Canvas>();

    public void AddGraphicRaycaster() => SceneObject.GetOrAdd<GraphicRaycaster>();

    public void RemoveGraphicRaycaster() => Get<GraphicRaycaster>()?.Destroy();

    public void RemoveSubCanvas() => Get<Canvas>()?.Destroy();

    protected override void OnCreated()
    {
        // Must precede Play, which needs the layers built and the index within range.
        Pull(force: false);
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnEnabled() => StartStepping();

    protected override void OnDisabled()
    {
        // The routine is cut off before it can clear IsStepping itself; left set, the flag would
        // keep OnEnabled from resuming. IsPlaying stays, and observers are not told.
        StopAllRoutines();
        IsStepping = false;
    }

    private void StartStepping()
    {
        if (IsPlaying && !IsStepping && IsActiveAndEnabled)
        {
            StartRoutine(RunSteps());
        }
    }

    private IEnumerator RunSteps()
    {
        (ElapsedTime, IsStepping) = (0, true);
        while (KeepsPlaying())
        {
            yield return null;
            // Checked again because the animator may have been stopped, or its animation taken
            // away, during the wait. At a rate of 0 the routine idles on.
            if (KeepsPlaying() && Animation is { FramesPerSecond: > 0 and var rate })
            {
                ElapsedTime += FrameTime;
                // At 10 frames a second, 0.25 seconds gathered make 2 frames due and leave 0.05
                // for the next step, so no time is lost.
                var due = Maths.FloorToInt(ElapsedTime * rate);
                ElapsedTime -= (float)due / rate;
                Step(due, Direction == MeshAnimatorDirection.Reverse ? -1 : 1);
            }
        }

        IsStepping = false;
    }

    private bool KeepsPlaying()
    {
        // Losing the animation counts as a stop, so this check can itself notify observers.
        if (Animation is null)
        {
            Stop();
        }

        return IsPlaying;
    }

    private void Step(int count, int direction)
    {
        for (var i = 0; i < count; i++)
        {
            // Tested before moving, so the last frame is held for its full interval before
            // playback completes. From frame 2 of 4, three steps forward show frame 3 and then
            // stop.
            if (!IsLoop && CurrentIndex == (direction > 0 ? LastIndex : 0))
            {
                IsComplete = true;
                Stop();
                return;
            }

            // Goes one frame at a time even when several are due, so that observers hear of the
            // ones skipped over.
            Jump(CurrentIndex + direction);
        }
    }

    private void OnJump() => Tell(static (observer, animator) => observer.OnMeshAnimatorJump(animator));

    private void OnPlay() => Tell(static (observer, animator) => observer.OnMeshAnimatorPlay(animator));

    private void OnStop() => Tell(static (observer, animator) => observer.OnMeshAnimatorStop(animator));

    private void Tell(Action<IMeshAnimatorObserver, MeshAnimator> message)
    {
        // Loops by index and reads the count anew each time, since an observer may add or remove
        // components, which would break a foreach over a list.
        for (var i = 0; World.IsPlaying && i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is IMeshAnimatorObserver observer)
            {
                message(observer, this);
            }
        }
    }
}
