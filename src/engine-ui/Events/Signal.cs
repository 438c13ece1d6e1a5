using System.Reflection;

namespace Glenmo.Engine.UI;

/// <summary>A call that can be baked and cloned: a method of a component, perhaps with a fixed number.</summary>
internal sealed record Binding(Component Target, string Method, int? Argument)
{
    public static Binding To(Delegate method, int? argument = null) =>
        method.Target is Component target && !method.Method.Name.Contains('<')
            ? new Binding(target, method.Method.Name, argument)
            : throw new ArgumentException("Only a named method of a component can be stored.", nameof(method));

    /// <param name="value">What the signal carries, for a method that takes it.</param>
    public void Invoke(object? value)
    {
        value = Argument ?? value;
        if (Target.IsAlive() && !(value is not null && TryCall([value.GetType()], [value])) && !TryCall([], []))
        {
            Log.Error($"{Target} has no method {Method} to call.", Target);
        }
    }

    private bool TryCall(Type[] types, object[] arguments)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? method = null;
        for (var type = Target.GetType(); method is null && type is not null; type = type.BaseType)
        {
            method = type.GetMethod(Method, Flags, types);
        }

        method?.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return method is not null;
    }
}

/// <summary>
/// An event of a control, with bindings that a template stores and listeners that are added while playing.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    [Stored] private readonly List<Binding> m_Bindings = [];

    private protected TListener? Listeners { get; private set; }

    /// <summary>For templates: <c>button.Clicked.Bind(view.Cancel)</c>.</summary>
    public void Bind(TListener method) => m_Bindings.Add(Binding.To(method));

    /// <summary>For templates: <c>key.Clicked.Bind(keypad.Add, 7)</c>.</summary>
    public void Bind(Action<int> method, int argument) => m_Bindings.Add(Binding.To(method, argument));

    public void Add(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Remove(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    /// <summary>Drops the bindings too.</summary>
    public void Clear()
    {
        m_Bindings.Clear();
        Listeners = null;
    }

    private protected void InvokeBindings(object? value)
    {
        for (var i = 0; i < m_Bindings.Count; i++)
        {
            m_Bindings[i].Invoke(value);
        }
    }
}

/// <summary>A signal that carries nothing.</summary>
public sealed class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        var listeners = Listeners;
        InvokeBindings(null);
        listeners?.Invoke();
    }
}

/// <summary>A signal that carries a control's new value.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value)
    {
        var listeners = Listeners;
        InvokeBindings(value);
        listeners?.Invoke(value);
    }
}
