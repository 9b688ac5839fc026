using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// Builds a mill: the building with its turning wheel (a saw for wood, a treadwheel for stone, a gear for
/// coins), ten stack slots in two rows of five in front of it, the full sign hidden under the ground, and its
/// speed and capacity upgrade panels.
/// </summary>
public static class MillBuilder
{
    /// <summary>Two cards side by side: the hero's middle to the pair's, and half the pair's width, in units.</summary>
    public const float PairSide = 4.0f, PairHalfWidth = 3.2f;
    public static readonly Vector3 FullSignHidden = new(3f, -10f, 2f);
    /// <param name="yaw">Turns the whole mill; at 0 the stack lies to the south, toward the camera.</param>
    public static ResourseIncom Build(Transform parent, ResourceType type, Vector3 position, PersistentInt speed,
        PersistentInt capacity, bool isVillageMill, float yaw = 0f)
    {
        var look = MillLooks.Of(type);
        var go = LevelKit.Node(parent, look.name, position);
        go.transform.rotation = Mathx.Euler(0f, yaw, 0f);
        var t = go.transform;

        var mill = go.AddComponent<ResourseIncom>();
        mill.type = type;
        mill.LvlStatPerSecond = speed;
        mill.LvlStatCapacity = capacity;
        mill.isVillageMill = isVillageMill;
        mill.resourse = DroppedResourceBuilder.For(type);

        var body = Node(t, "Body", Vector3.Zero);
        var wheel = look.model(body);
        var saw = wheel.gameObject.AddComponent<LumberMillSaw>();
        saw.sawWheel = wheel;
        mill.effectWork.AddPersistentListener(saw.Toggle);

        mill.stack = Stack(t);
        // The full sign waits 10 under the ground until the stack is full.
        var sign = Node(t, "TargetFull", FullSignHidden);
        MillLooks.FullSign(sign);
        mill.targetFull = sign.gameObject;
        // Every mill carries its panels side by side in one holder that keeps beside the hero; only a village mill ever
        // shows them.
        var panels = Node(t, "Panels", new Vector3(0f, 4.2f, 0f)).transform;
        // Speed shows the game's speed chevrons; capacity, the resource the stack holds.
        mill.panelSpeed = UpgradePanelBuilder.Build(panels, "Speed", new Color(0.3f, 0.7f, 0.95f), "speed", new Vector3(-1.7f, 0f, 0f), besideHero: false);
        mill.panelCapacity = UpgradePanelBuilder.Build(panels, "Capacity", new Color(0.95f, 0.6f, 0.2f), ResourceIcons.Of(type), new Vector3(1.7f, 0f, 0f),
            besideHero: false);
        WorldPanelParts.BesideHero(panels, t, PairSide, PairHalfWidth, true, mill.panelSpeed.canvas, mill.panelCapacity.canvas);
        return mill;
    }

    /// <summary>Ten slots 1.0 apart: x from -2 to 2, rows at local z -2.5 and -3.5, a flat pad under each.</summary>
    private static StackPart[] Stack(Transform t)
    {
        var node = Node(t, "Stack", Vector3.Zero);
        MillLooks.StackPad(node);
        var parts = new StackPart[ResourseIncom.StackSize];
        for (int i = 0; i < parts.Length; i++)
        {
            var slot = Node(node, "StackPart" + (i + 1), new Vector3(-2f + i % 5, 0.05f, i < 5 ? -2.5f : -3.5f));
            parts[i] = slot.gameObject.AddComponent<StackPart>();
        }
        return parts;
    }
}
