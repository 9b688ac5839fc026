using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>The arrow marks gliding along a level's road, enough of them to line it from the cave to the exit.</summary>
internal static class RoadMarksBuilder
{
    /// <summary>The way in is the thieves' warning red, the way out the gold of the coins they carry off.</summary>
    public static readonly Color WayIn = new(0.92f, 0.32f, 0.22f, 0.8f);
    public static readonly Color WayOut = new(1f, 0.8f, 0.2f, 0.9f);
    /// <summary>Just over the road's top (0.06), under the towers' reach discs.</summary>
    public const float Height = 0.066f;

    public static RoadMarks Build(Transform root, LevelDesign d)
    {
        var go = Node(root, "RoadMarks", Vector3.Zero);
        var marks = go.AddComponent<RoadMarks>();
        marks.way = d.way.Select(p => At(p)).ToArray();
        float length = 0f, toBase = 0f;
        for (int i = 1; i < d.way.Length; i++)
        {
            length += Vector2.Distance(d.way[i - 1], d.way[i]);
            if (i == d.baseIndex) toBase = length;
        }
        marks.baseDistance = toBase;
        marks.wayIn = WayIn;
        marks.wayOut = WayOut;
        int count = (int)MathF.Ceiling(length / RoadMarks.SpacingUnits) + 1;
        marks.marks = new Transform[count];
        marks.shapes = new VisualShape[count * 2];
        for (int i = 0; i < count; i++)
        {
            var mark = Node(go.transform, "Mark", Vector3.Zero);
            marks.marks[i] = mark.transform;
            marks.shapes[i * 2] = Arm(mark.transform, -1f);
            marks.shapes[i * 2 + 1] = Arm(mark.transform, 1f);
            mark.SetActive(false);
        }
        return marks;
    }

    /// <summary>One arm of a chevron pointing along the mark's forward axis: from its tip back to one side.</summary>
    private static VisualShape Arm(Transform mark, float side)
    {
        var arm = Node(mark, "Arm", Vector3.Zero);
        arm.transform.localPosition = new Vector3(side * 0.32f, Height, -0.06f);
        arm.transform.localRotation = Mathx.Euler(0f, -side * 42f, 0f);
        var s = arm.AddComponent<VisualShape>();
        s.kind = ShapeKind.Box;
        s.size = new Vector3(0.24f, 0.012f, 0.96f);
        s.color = WayIn;
        return s;
    }
}
