using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Kits;

/// <summary>The colliders of things that stand on the ground.</summary>
internal static class BodyKit
{
    /// <summary>An upright capsule standing on the object's origin.</summary>
    public static CapsuleCollider Capsule(GameObject go, float radius, float height)
    {
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.center = new Vector3(0f, height * 0.5f, 0f);
        return capsule;
    }

    /// <summary>The capsule of a unit the hero's and the towers' searches find, which see triggers too; as a trigger it
    /// never stands in the hero's way.</summary>
    public static CapsuleCollider Target(GameObject go, float radius, float height)
    {
        var capsule = Capsule(go, radius, height);
        capsule.isTrigger = true;
        return capsule;
    }
}
