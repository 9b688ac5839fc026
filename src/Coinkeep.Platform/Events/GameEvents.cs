namespace Coinkeep.Platform;

/// <summary>Hears one type of event; the event comes by reference, so that hearing it copies nothing.</summary>
public delegate void EventListener<T>(in T e) where T : struct;

/// <summary>
/// The world's typed events: a part of the game raises what happened as a small struct, and every listener of that type
/// hears it at once, in the order the listeners came. Raising allocates nothing. A listener added while an event is
/// being heard hears the next one; one removed hears nothing more, not even the rest of that event.
/// </summary>
public sealed class GameEvents
{
    private object?[] channels = new object?[32];

    public void Raise<T>(in T e) where T : struct
    {
        int id = EventId<T>.value;
        if (id < channels.Length && channels[id] is Channel<T> channel) channel.Raise(in e);
    }

    public void Listen<T>(EventListener<T> listener) where T : struct => ChannelOf<T>().Add(listener);

    public void StopListening<T>(EventListener<T> listener) where T : struct
    {
        int id = EventId<T>.value;
        if (id < channels.Length && channels[id] is Channel<T> channel) channel.Remove(listener);
    }

    /// <summary>How many listeners hear events of type <typeparamref name="T"/>.</summary>
    public int ListenersOf<T>() where T : struct
    {
        int id = EventId<T>.value;
        return id < channels.Length && channels[id] is Channel<T> channel ? channel.count : 0;
    }

    private Channel<T> ChannelOf<T>() where T : struct
    {
        int id = EventId<T>.value;
        if (id >= channels.Length) Array.Resize(ref channels, Math.Max(id + 1, channels.Length * 2));
        if (channels[id] is not Channel<T> channel) channels[id] = channel = new Channel<T>();
        return channel;
    }

    private sealed class Channel<T> where T : struct
    {
        private readonly List<EventListener<T>?> listeners = new();
        private int raising;
        private bool hasGaps;

        public int count
        {
            get
            {
                int n = 0;
                for (int i = 0; i < listeners.Count; i++) if (listeners[i] != null) n++;
                return n;
            }
        }

        public void Raise(in T e)
        {
            raising++;
            try
            {
                // Listeners that come during the event hear the next one.
                int n = listeners.Count;
                for (int i = 0; i < n; i++) listeners[i]?.Invoke(in e);
            }
            finally
            {
                raising--;
            }
            if (raising == 0 && hasGaps)
            {
                listeners.RemoveAll(l => l == null);
                hasGaps = false;
            }
        }

        public void Add(EventListener<T> listener) => listeners.Add(listener);

        public void Remove(EventListener<T> listener)
        {
            int i = listeners.IndexOf(listener);
            if (i < 0) return;
            if (raising == 0)
            {
                listeners.RemoveAt(i);
                return;
            }
            listeners[i] = null;
            hasGaps = true;
        }
    }

    private static class EventId<T> where T : struct
    {
        internal static readonly int value = EventCounter.Next();
    }

    private static class EventCounter
    {
        private static int next = -1;
        internal static int Next() => Interlocked.Increment(ref next);
    }
}
