namespace Coinkeep.Platform;

/// <summary>Keeps every sound raised, in order, for tests to read.</summary>
public sealed class RecordingSoundSink : ISoundSink
{
    private readonly List<SoundEvent> events = new();

    public IReadOnlyList<SoundEvent> entries => events;

    public void Raise(in SoundEvent e) => events.Add(e);

    public void Clear() => events.Clear();
}
