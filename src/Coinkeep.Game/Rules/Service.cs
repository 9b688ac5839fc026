using System.Diagnostics.CodeAnalysis;
using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>
/// The registry of the game's singletons, one slot per type. Singletons store themselves when created;
/// everyone else fetches them once before their first frame. The slots belong to the running world.
/// </summary>
// The constructor a missing slot calls is kept by the trimmer of the published game.
public static class Service<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors)] T>
    where T : class
{
    /// <summary>The registered instance, or null; with <paramref name="createIfNotExists"/> an empty slot gets a new T.</summary>
    public static T? Get(bool createIfNotExists)
    {
        var world = World.Current!;
        var instance = world.GetSlot<T>();
        if (instance == null && createIfNotExists)
        {
            instance = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            world.SetSlot(instance);
        }
        return instance;
    }

    /// <summary>Puts <paramref name="instance"/> into the slot, replacing what was there.</summary>
    public static void Set(T instance) => World.Current!.SetSlot(instance);
}
