using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>A village zone: its component with the open look, the closed look, the fence and the walls as four empty roots
/// for the village to fill.</summary>
public static class ZoneBuilder
{
    public static ZoneParts Build(Transform parent, string name, PersistentBool isOpen)
    {
        var world = parent.world;
        var go = new GameObject(world, name, parent);
        var zone = go.AddComponent<Zone>();
        zone.isOpen = isOpen;
        zone.zoneOn = new GameObject(world, "ZoneOn", go.transform);
        zone.zoneOff = new GameObject(world, "ZoneOff", go.transform);
        zone.fence = new GameObject(world, "Fence", go.transform);
        zone.colliderWall = new GameObject(world, "ColliderWall", go.transform);
        return new ZoneParts(zone, zone.zoneOn.transform, zone.zoneOff.transform, zone.fence.transform, zone.colliderWall.transform);
    }
}
