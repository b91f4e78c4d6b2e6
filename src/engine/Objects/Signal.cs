namespace Wyrmspin.Engine.Objects;

/// <summary>
/// An event of a control. Bindings are authored: a copy takes them over, aimed at its own components. Listeners are added at run
/// time, follow the bindings, and are not copied.
/// </summary>
public class Signal
{
    [Authored] private readonly List<Binding> bindings = [];
    private readonly List<Binding> listeners = [];

    /// <summary>The methods that are bound.</summary>
    public IEnumerable<Delegate> Bound => bindings.Select(binding => binding.Method);

    /// <summary>Binds a method group of a component or an entity.</summary>
    public void Bind(Action method) => Author(new Plain(method));

    /// <summary>Binds a method group of a component or an entity, with a constant argument.</summary>
    public void Bind<TArgument>(Action<TArgument> method, TArgument argument) =>
        Author(new WithConstant<TArgument>(method, argument));

    public void Listen(Action listener) => AddListener(new Plain(listener));

    public void Unlisten(Action listener) => RemoveListener(listener);

    public void ClearListeners() => listeners.Clear();

    public void Raise() => RaiseWith(null);

    private protected void Author(Binding binding)
    {
        if (binding.Method.Target is not (null or EngineObject))
            throw new ArgumentException("Bind a method group of a component: a closure would keep pointing at the template.");

        bindings.Add(binding);
    }

    private protected void AddListener(Binding listener) => listeners.Add(listener);

    private protected void RemoveListener(Delegate method) => listeners.RemoveAll(listener => listener.Method.Equals(method));

    private protected void RaiseWith(object? value)
    {
        if (bindings.Count + listeners.Count == 0)
            return;

        foreach (var binding in (Binding[])[.. bindings, .. listeners])
        {
            if (binding.Method.Target is EngineObject { IsDestroyed: true })
                continue;

            try
            {
                binding.Run(value);
            }
            catch (Exception error)
            {
                Log.Exception(error, binding.Method.Target);
            }
        }
    }

    private protected abstract class Binding
    {
        public abstract Delegate Method { get; }

        public abstract void Run(object? value);
    }

    private sealed class Plain(Action method) : Binding
    {
        public override Delegate Method => method;

        public override void Run(object? value) => method();
    }

    private sealed class WithConstant<TArgument>(Action<TArgument> method, TArgument argument) : Binding
    {
        public override Delegate Method => method;

        public override void Run(object? value) => method(argument);
    }
}

/// <summary>An event that carries the control's value.</summary>
public sealed class Signal<T> : Signal
{
    /// <summary>Binds a method group of a component or an entity that takes the value.</summary>
    public void Bind(Action<T> method) => Author(new WithValue(method));

    public void Listen(Action<T> listener) => AddListener(new WithValue(listener));

    public void Unlisten(Action<T> listener) => RemoveListener(listener);

    public void Raise(T value) => RaiseWith(value);

    private sealed class WithValue(Action<T> method) : Binding
    {
        public override Delegate Method => method;

        public override void Run(object? value) => method(value is T given ? given : default!);
    }
}
