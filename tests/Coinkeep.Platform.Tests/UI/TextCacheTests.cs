/*
 * Checks that repeated texts are reused as the same string instance, first through a world's cache
 * and then on a bare TextCache. The allocation tests build their inputs before the measured
 * delegate, so only the repeated work counts. The last test fills a cache to its limit and
 * compares references to tell kept strings from rebuilt ones.
 */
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

        // The asserts above have already requested both texts once, so the loop measures repeats
        // only.
        Allocations.AssertAllocatesNothing(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                _ = LegacyFormat.F(12.345f, 2);
                _ = w.texts.Join("+", LegacyFormat.General(7f));
            }
        });
    }

    [Fact]
    public void ATaggedTextTheCacheMade_ShownByAnyLabelAgainAndAgain_AllocatesNothing()
    {
        using var w = new World();
        using var scope = w.Enter();
        var damage = w.texts.Join("<color=#FFB213>", LegacyFormat.F(2.2f, 1), "</color>");
        var labels = new TextLabel[3];
        for (int i = 0; i < labels.Length; i++) labels[i] = new GameObject(w, "damage " + i).AddComponent<TextLabel>();

        Allocations.AssertAllocatesNothing(() =>
        {
            // Alternating two texts makes each assignment a real change, and reading runs or
            // visibleText counts any work deferred until then. No label was warmed up, so first
            // showings count too.
            for (int round = 0; round < 50; round++)
            {
                foreach (var label in labels)
                {
                    label.text = damage;
                    _ = label.runs.Count;
                    label.text = "+1";
                    _ = label.visibleText;
                }
            }
        }, "showing the texts");
        labels[0].text = damage;
        Assert.Equal("2.2", labels[0].visibleText);
        Assert.True(Assert.Single(labels[0].runs).hasColor);
    }

    [Fact]
    public void PastItsCapacity_TextsAreStillRight_ButNotKept_WhileSmallWholeNumbersAlwaysAre()
    {
        var cache = new TextCache();
        // The distinct texts "t0", "t1" and so on use up every place, leaving none for "late".
        for (int i = 0; i < TextCache.Capacity; i++) cache.Of(("t" + i).AsSpan());
        var late = cache.Of("late".AsSpan());
        Assert.Equal("late", late);
        Assert.NotSame(late, cache.Of("late".AsSpan()));
        // Two separate caches must return one instance, even though the first is already full.
        foreach (var number in new[] { "0", "7", "-52", "+999", "-0" })
            Assert.Same(cache.Of(number.AsSpan()), new TextCache().Of(number.AsSpan()));
        // Not plain whole numbers under a thousand: still right, just not from the shared table.
        foreach (var other in new[] { "007", "1000", "+", "1.5", "12a" }) Assert.Equal(other, cache.Of(other.AsSpan()));
    }
}
