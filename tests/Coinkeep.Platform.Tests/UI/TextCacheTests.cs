namespace Coinkeep.Platform.Tests.UI;

[Collection(AllocationCollection.Name)]
public class TextCacheTests
{
    [Fact]
    public void ANumberShownAgainInAWorld_IsTheSameString_AndMakesNothing()
    {
        using var w = new World();
        using var scope = w.Enter();
        var first = LegacyFormat.F(12.345f, 2);
        Assert.Equal("12.35", first);
        Assert.Same(first, LegacyFormat.F(12.345f, 2));
        Assert.Same(w.texts.Join("+", LegacyFormat.General(7f)), w.texts.Join("+", LegacyFormat.General(7f)));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _ = LegacyFormat.F(12.345f, 2);
            _ = w.texts.Join("+", LegacyFormat.General(7f));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void PastItsCapacity_TextsAreStillRight_ButNotKept()
    {
        var cache = new TextCache();
        for (int i = 0; i < TextCache.Capacity; i++) cache.Of(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var late = cache.Of("late".AsSpan());
        Assert.Equal("late", late);
        Assert.NotSame(late, cache.Of("late".AsSpan()));
        Assert.Same(cache.Of("17".AsSpan()), cache.Of("17".AsSpan()));
    }
}
