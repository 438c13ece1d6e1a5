using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <summary>
/// A named place in the hierarchy that carries components. A tree either lives in a scene or is a template: a tree
/// outside the world, whose hooks never run and which is there to be cloned.
/// </summary>
public sealed class SceneObject : Placement
{
    private static readonly Stack<List<Component>> s_SpareLists = [];

    private readonly List<Component> m_Components = [];
    private Scene? m_Scene;
    private bool m_IsDying;
    private bool m_IsBeingDestroyed;

    /// <summary>A new object at its parent's origin, or at the top of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
        : this(name, parent, active, parent is null ? Scenes.Active : null)
    {
    }

    internal SceneObject(string name, SceneObject? parent, bool active, Scene? scene)
    {
        (Name, Parent, ActiveSelf, m_Scene) = (name, parent, active, scene);
        Siblings?.Add(this);
        IsActive = ShouldBeActive;
        parent?.Tell(Hook.ChildrenChanged);
    }

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>In a scene, with its own and all its ancestors' flags on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>0 to 31; cameras and collider queries choose by it. Children do not inherit it.</summary>
    public int RenderLayer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Null for a template.</summary>
    public Scene? Scene => Root.m_Scene;

    public bool IsTemplate => Scene is null;

    public SceneObject Root => Parent?.Root ?? this;

    public override bool IsDoomed => base.IsDoomed || Parent?.IsDoomed == true;

    public IReadOnlyList<SceneObject> Children => m_Children;

    public IReadOnlyList<Component> Components => m_Components;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(value < 0 ? siblings.Count : Math.Min(value, siblings.Count), this);
                Parent?.Tell(Hook.ChildrenChanged);
            }
        }
    }

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(m_Children);

    /// <summary>The drawables among the components, kept apart because every picture asks for them.</summary>
    internal Drawable[] Drawables { get; private set; } = [];

    private List<SceneObject>? Siblings => Parent?.m_Children ?? (m_Scene is null ? null : World.Current.RootList);

    private bool ShouldBeActive => ActiveSelf && !m_IsDying && (Parent?.IsActive ?? m_Scene is not null);

    /// <summary>The root of a new template. Content is built this way, so that no hook runs meanwhile.</summary>
    public static SceneObject Template(string name) => new(name, null, true, null);

    /// <summary>Brings this very template, complete, into the active scene.</summary>
    public SceneObject Launch()
    {
        Enter(Scenes.Active);
        RefreshActivity();
        return this;
    }

    /// <summary>Moves a parentless object out of its scene, to stay for the whole run.</summary>
    public void KeepAcrossScenes()
    {
        if (m_Scene is not null)
        {
            m_Scene = World.Current.Scenes.Persistent;
        }
    }

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Becomes the parent's last child. Without a parent the object stays in its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsAtOrBelow(this))
        {
            throw new InvalidOperationException($"{Path} cannot become a child of its own {parent.Path}.");
        }

        var (former, scene) = (Parent, Scene);
        Siblings?.Remove(this);
        MoveUnder(parent, keepWorldPlacement);
        m_Scene = parent is null ? scene : null;
        Siblings?.Add(this);
        RefreshActivity();
        Tell(Hook.ParentChanged);
        former?.Tell(Hook.ChildrenChanged);
        parent?.Tell(Hook.ChildrenChanged);
    }

    public bool IsAtOrBelow(SceneObject ancestor) => this == ancestor || Parent?.IsAtOrBelow(ancestor) == true;

    /// <summary>A child by name, or a descendant by a path such as "Rig/Head"; inactive ones too.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
        {
            found = found?.m_Children.Find(child => child.Name == name);
        }

        return found;
    }

    /// <summary>This object and its descendants, parents first.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        List<SceneObject> tree = [];
        Visit(this);
        return tree;

        void Visit(SceneObject next)
        {
            tree.Add(next);
            foreach (var child in next.m_Children)
            {
                if (includeInactive || child.ActiveSelf)
                {
                    Visit(child);
                }
            }
        }
    }

    /// <summary>On an active object the created and enabled hooks run inside this call.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose settings are already made: <c>Add(new Camera { Size = 4 })</c>.</summary>
    public T Add<T>(T component) where T : Component
    {
        foreach (var companion in component.Kind.Companions)
        {
            _ = Get(companion) ?? Add(companion);
        }

        Attach(component);
        component.CreateIfDue();
        component.Settle();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of this class or interface, enabled or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public Component? Get(Type type) => m_Components.Find(type.IsInstanceOfType);

    public List<T> GetAll<T>() where T : class => [.. m_Components.OfType<T>()];

    /// <summary>The nearest on this object or an ancestor, active or not.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    public List<T> FindAllAbove<T>() where T : class => [.. GetAll<T>(), .. Parent?.FindAllAbove<T>() ?? []];

    /// <summary>
    /// The first on this object or a descendant, depth first. This object always counts, whatever its flags; a
    /// descendant whose own flag is off is skipped, with all below it, unless inactive ones are asked for.
    /// </summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in m_Children)
        {
            if ((includeInactive || child.ActiveSelf) && child.FindBelow<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        FindAllBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's, for searches made every step.</summary>
    public void FindAllBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in m_Children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.FindAllBelow(found, includeInactive);
            }
        }
    }

    public List<Component> FindAllBelow(Type type, bool includeInactive = false) =>
        FindAllBelow<Component>(includeInactive).FindAll(type.IsInstanceOfType);

    /// <summary>Disables the whole tree, then destroys it.</summary>
    public override void DestroyNow()
    {
        if (m_IsBeingDestroyed)
        {
            return;
        }

        m_IsBeingDestroyed = true;
        Doom();
        FindAllBelow<Component>(includeInactive: true).ForEach(component => component.SayFarewell());
        Siblings?.Remove(this);
        foreach (var gone in Tree())
        {
            gone.m_IsBeingDestroyed = gone.m_IsDying = gone.IsDestroyed = true;
            gone.m_Components.ForEach(component => component.MarkDestroyed());
            gone.m_Components.Clear();
            gone.m_Children.Clear();
        }

        Parent?.Tell(Hook.ChildrenChanged);
    }

    internal void Doom()
    {
        m_IsDying = true;
        RefreshActivity();
    }

    /// <summary>Joins a scene without activating, so that a whole scene can be there before its first hook.</summary>
    internal void Enter(Scene scene)
    {
        if (Parent is not null || m_Scene is not null)
        {
            throw new InvalidOperationException($"{Path} is not the root of a template.");
        }

        m_Scene = scene;
        Siblings!.Add(this);
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        m_Components.Add(component);
        if (component is Drawable drawable)
        {
            Drawables = [.. Drawables, drawable];
        }
    }

    internal void Detach(Component component)
    {
        m_Components.Remove(component);
        Drawables = [.. m_Components.OfType<Drawable>()];
    }

    /// <summary>Flags first, for the whole tree; then all created hooks; then all enabled or disabled hooks.</summary>
    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        var affected = s_SpareLists.TryPop(out var spare) ? spare : [];
        RefreshFlags(affected);
        foreach (var component in affected)
        {
            component.CreateIfDue();
        }

        foreach (var component in affected)
        {
            component.Settle();
        }

        affected.Clear();
        s_SpareLists.Push(affected);
    }

    private void RefreshFlags(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        IsActive = !IsActive;
        affected.AddRange(m_Components);
        foreach (var child in m_Children)
        {
            child.RefreshFlags(affected);
        }
    }

    private void Tell(Hook hook)
    {
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i].IsActiveAndEnabled)
            {
                m_Components[i].Call(hook);
            }
        }
    }
}
