namespace Glenmo.Engine;

/// <summary>One ability of a <see cref="Engine.SceneObject"/>. Subclasses override the hooks they need.</summary>
public abstract class Component : EngineObject
{
    private List<Routine>? m_Routines;
    private bool m_Enabled = true;
    private bool m_IsSeen;
    private bool m_IsDying;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The same object, for code that speaks of its place: <c>Transform.Position</c>.</summary>
    public SceneObject Transform => SceneObject;

    public sealed override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own switch. Changing it on an active object calls the hook at once.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            // Settling for nothing would let the enabled hook run ahead of the tree's remaining created hooks.
            if (m_Enabled != value)
            {
                m_Enabled = value;
                Settle();
            }
        }
    }

    public override bool IsDoomed => base.IsDoomed || SceneObject?.IsDoomed == true;

    /// <summary>True from the enabled hook to the disabled hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal ComponentKind Kind { get; }

    internal bool WasCreated { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Runs the routine's first step now and the rest in later steps, while the object stays active.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (SceneObject.IsActive && !IsDestroyed)
        {
            (m_Routines ??= []).Add(routine);
            routine.Begin();
        }
        else
        {
            Log.Warning($"A routine could not start because {this} is inactive.", this);
            routine.Stop();
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? steps) => m_Routines?.Find(routine => routine.Runs(steps))?.Stop();

    public void StopAllRoutines()
    {
        while (m_Routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>
    /// Calls back after a while, even if the object is deactivated meanwhile; not if it is destroyed.
    /// </summary>
    public Routine CallAfter(float seconds, Action action)
    {
        var routine = new Routine(this, Later());
        routine.Begin();
        return routine;

        IEnumerator Later()
        {
            yield return Wait.Seconds(seconds);
            if (!IsDestroyed)
            {
                action();
            }
        }
    }

    /// <summary>Null before the component is added, so that setters may be used in an initialiser.</summary>
    public T? Get<T>() where T : class => SceneObject?.Get<T>();

    public List<T> GetAll<T>() where T : class => SceneObject.GetAll<T>();

    public T? FindAbove<T>() where T : class => SceneObject.FindAbove<T>();

    public T? FindBelow<T>(bool includeInactive = false) where T : class => SceneObject.FindBelow<T>(includeInactive);

    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class =>
        SceneObject.FindAllBelow<T>(includeInactive);

    /// <summary>Removes this component alone; the object stays.</summary>
    public sealed override void DestroyNow()
    {
        if (!m_IsDying)
        {
            SayFarewell();
            MarkDestroyed();
            SceneObject.Detach(this);
        }
    }

    /// <summary>The cached collaborator, else the one on this object.</summary>
    protected T? Own<T>(ref T? cache) where T : class => cache = cache.OrNull() ?? Get<T>();

    /// <summary>The cached collaborator, else the nearest on this object or an ancestor.</summary>
    protected T? Above<T>(ref T? cache) where T : class => cache = cache.OrNull() ?? FindAbove<T>();

    /// <summary>The cached collaborator, else the first on this object or a descendant.</summary>
    protected T? Below<T>(ref T? cache, bool includeInactive = false) where T : class =>
        cache = cache.OrNull() ?? FindBelow<T>(includeInactive);

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for components that had their created hook.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The <see cref="Drawable"/> on this object came into some camera's view.</summary>
    protected virtual void OnBecameVisible() { }

    protected virtual void OnBecameInvisible() { }

    /// <summary>This object itself got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went or changed its place among the others.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnAppPaused(bool paused) { }

    protected virtual void OnAppQuit() { }

    internal void Forget(Routine routine) => m_Routines?.Remove(routine);

    internal void CreateIfDue()
    {
        if (!WasCreated && !m_IsDying && SceneObject.IsActive)
        {
            WasCreated = true;
            Call(Hook.Created);
        }
    }

    internal void StartIfDue()
    {
        if (!HasStarted && IsActiveAndEnabled)
        {
            HasStarted = true;
            Call(Hook.Start);
        }
    }

    /// <summary>Calls the enabled or disabled hook if one is owed. Safe to call at any time, from any hook.</summary>
    internal void Settle()
    {
        if (!WasCreated)
        {
            return;
        }

        var isPresent = SceneObject.IsActive && !m_IsDying;
        if (!isPresent)
        {
            StopAllRoutines();
        }

        var shouldRun = isPresent && m_Enabled;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        var world = World.Current;
        Enlist(world.Updating, Kind.Updates);
        Enlist(world.LateUpdating, Kind.LateUpdates);
        Enlist(world.FixedUpdating, Kind.FixedUpdates);
        Enlist(world.Watching, Kind.Watches);
        if (shouldRun && !HasStarted)
        {
            world.ScheduleStart(this);
        }

        if (!shouldRun)
        {
            RefreshVisibility();
        }

        Call(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void RefreshVisibility()
    {
        var isSeen = IsActiveAndEnabled && Get<Drawable>() is { IsVisible: true };
        if (isSeen != m_IsSeen)
        {
            m_IsSeen = isSeen;
            Call(isSeen ? Hook.BecameVisible : Hook.BecameInvisible);
        }
    }

    internal void SayFarewell()
    {
        if (m_IsDying)
        {
            return;
        }

        m_IsDying = true;
        Settle();
        if (WasCreated)
        {
            Call(Hook.Destroyed);
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.BecameVisible: OnBecameVisible(); break;
                case Hook.BecameInvisible: OnBecameInvisible(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.Pause or Hook.Resume: OnAppPaused(hook == Hook.Pause); break;
                case Hook.Quit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void Enlist(SafeList<Component> list, bool wanted)
    {
        if (wanted)
        {
            _ = IsActiveAndEnabled ? list.Add(this) : list.Remove(this);
        }
    }
}
