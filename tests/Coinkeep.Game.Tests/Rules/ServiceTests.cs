/*
 * Checks the service registry, which keeps one instance per type in the current World.
 * Constructing a World makes its slots the ones that Get and Set use, so the tests open one first
 * even where the variable is not mentioned again.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Rules;

public class ServiceTests
{
    private sealed class Manager
    {
        /// <summary>
        /// With a private constructor, Get(true) has to be able to create types that offer no
        /// public one.
        /// </summary>
        private Manager() { }
        public static Manager Make() => new();
    }

    [Fact]
    public void Get_CreatesOnlyWhenAsked_AndThenKeepsTheOne()
    {
        using var world = new World();
        Assert.Null(Service<Manager>.Get(false));
        // Asked twice, because the first lookup without creation must not leave an instance
        // behind.
        Assert.Null(Service<Manager>.Get(false));
        var created = Service<Manager>.Get(true);
        Assert.NotNull(created);
        Assert.Same(created, Service<Manager>.Get(true));
        Assert.Same(created, Service<Manager>.Get(false));
    }

    [Fact]
    public void Set_ReplacesTheRegisteredInstance_ForLaterFetchesOnly()
    {
        using var world = new World();
        var first = Manager.Make();
        Service<Manager>.Set(first);
        var fetched = Service<Manager>.Get(false);
        var second = Manager.Make();
        Service<Manager>.Set(second);
        Assert.Same(second, Service<Manager>.Get(false));
        Assert.Same(first, fetched);
    }

    [Fact]
    public void Slots_BelongToTheirWorld()
    {
        using var a = new World();
        var inA = Manager.Make();
        Service<Manager>.Set(inA);
        using (var b = new World())
        {
            Assert.Null(Service<Manager>.Get(false));
        }
        // World a is entered explicitly here, and its instance is still registered after b came
        // and went.
        using (a.Enter()) Assert.Same(inA, Service<Manager>.Get(false));
    }
}
