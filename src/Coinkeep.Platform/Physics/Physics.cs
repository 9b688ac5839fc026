using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>The current world's physics queries, for game code that asks them the way the game's authors wrote it.</summary>
public static class Physics
{
    private static PhysicsWorld Current => (World.Current ?? throw new InvalidOperationException("No world is current.")).physics;

    /// <summary>Fills <paramref name="results"/> with the colliders touching the sphere, in creation order; returns the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results) => Current.OverlapSphere(center, radius, results);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) => Current.Raycast(ray, out hit, maxDistance);
}
