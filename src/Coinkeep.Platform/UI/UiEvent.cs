using System.Buffers;

namespace Coinkeep.Platform;

/// <summary>
/// A UI event with two listener lists: listeners bound in the scene data (persistent) run first, then
/// listeners added from code in the order added. <see cref="RemoveAllListeners"/> clears only the code
/// ones. Listeners added or removed while the event runs take effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> persistent = new();
    private readonly List<Action> runtime = new();

    public int persistentListenerCount => persistent.Count;
    public int listenerCount => runtime.Count;

    /// <summary>Binds a listener as the scene data does; code cannot remove it with <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener) => persistent.Add(listener);
    public void AddListener(Action listener) => runtime.Add(listener);
    public void RemoveListener(Action listener) => runtime.Remove(listener);
    public void RemoveAllListeners() => runtime.Clear();

    /// <summary>Calls every listener; one that throws is reported to the engine log and the rest still run.</summary>
    public void Invoke()
    {
        int n = persistent.Count + runtime.Count;
        if (n == 0) return;
        var calls = ArrayPool<Action>.Shared.Rent(n);
        persistent.CopyTo(calls, 0);
        runtime.CopyTo(calls, persistent.Count);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { calls[i](); }
                catch (Exception e) { UiEventFailure.Report(calls[i], e); }
            }
        }
        finally
        {
            Array.Clear(calls, 0, n);
            ArrayPool<Action>.Shared.Return(calls);
        }
    }
}

/// <summary>A UI event that passes a value to its listeners (a slider's new value); same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> persistent = new();
    private readonly List<Action<T>> runtime = new();

    public int persistentListenerCount => persistent.Count;
    public int listenerCount => runtime.Count;

    public void AddPersistentListener(Action<T> listener) => persistent.Add(listener);
    public void AddListener(Action<T> listener) => runtime.Add(listener);
    public void RemoveListener(Action<T> listener) => runtime.Remove(listener);
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        int n = persistent.Count + runtime.Count;
        if (n == 0) return;
        var calls = ArrayPool<Action<T>>.Shared.Rent(n);
        persistent.CopyTo(calls, 0);
        runtime.CopyTo(calls, persistent.Count);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { calls[i](value); }
                catch (Exception e) { UiEventFailure.Report(calls[i], e); }
            }
        }
        finally
        {
            Array.Clear(calls, 0, n);
            ArrayPool<Action<T>>.Shared.Return(calls);
        }
    }
}

internal static class UiEventFailure
{
    internal static void Report(Delegate listener, Exception e)
    {
        var w = World.Current;
        if (w == null) throw new InvalidOperationException("A UI listener failed outside any world.", e);
        w.ReportFailure(listener.Method.Name, e);
    }
}
