/*
 * Checks a sound queue with room for four events: it keeps the order of adding, counts what it
 * turns away and allocates nothing while it is refilled. One queue goes through the whole test, so
 * each step starts from what the last one left.
 */
using System.Numerics;
using Coinkeep.Desktop.Audio;
using Coinkeep.Game.Sound;

namespace Coinkeep.Game.Tests.Desktop.Audio;

/// <summary>The desktop's queue of a frame's sounds.</summary>
[Collection(AllocationCollection.Name)]
public sealed class SoundQueueTests
{
    private static SoundEvent At(SoundKind kind, float x) => new(kind, new Vector3(x, 0f, 0f), true, 0, 1);

    [Fact]
    public void TheQueue_KeepsOrder_DropsPastItsCapacity_AndAllocatesNothing()
    {
        var queue = new SoundQueue(capacity: 4);
        for (int i = 0; i < 3; i++) queue.Add(At(SoundKind.ArrowHit, i));
        queue.Add(new SoundEvent(SoundKind.WaveAlarm, Vector3.Zero, false, 0, 1));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            queue.Clear();
            for (int i = 0; i < 6; i++) queue.Add(At(SoundKind.ThiefHit, 1f));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each frame offers six events to four places, so two are dropped, and 100 frames make
        // 200. Clear empties the queue but leaves this count running.
        Assert.Equal(200, queue.dropped);

        queue.Clear();
        queue.Add(At(SoundKind.ArrowHit, 7f));
        queue.Add(new SoundEvent(SoundKind.WaveAlarm, Vector3.Zero, false, 0, 1));
        var pending = queue.pending.ToArray();
        Assert.Equal([SoundKind.ArrowHit, SoundKind.WaveAlarm], pending.Select(e => e.kind));
        Assert.Equal(7f, pending[0].position.X);
        Assert.False(pending[1].hasPosition);
    }
}
