/*
 * Starts each shipped level with its tutorial marked complete, lets it run half a second and reads
 * the level's single RoadMarks component. A first pass checks every visible mark at rest in that
 * frame: its place on the road, its colour and its distance from the base. A second pass compares
 * positions three frames apart to see which way the marks travel.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Scenes.Levels;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Thieves;

/// <summary>Every level's road shows its direction: arrow marks lie on the road, glide the way the thieves walk, and
/// take the way in's colour before the base and the way out's after it.</summary>
public sealed class RoadMarksTests
{
    /// <summary>
    /// One row per level number from 1 to the shipped count, so a level added to the content is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int n = 1; n <= GameContent.Shipped.levelCount; n++) levels.Add(n);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheMarksLieOnTheRoad_GlideTowardTheExit_AndChangeColourAtTheBase(int level)
    {
        using var f = GameFixture.InLevel(level, s => s.tutorComplete.Value = true);
        var design = GameContent.Shipped.Level(level);
        var road = f.Components<RoadMarks>().Single();
        f.Step(0.5f);
        // Positions are copied out now, because the marks' transforms move on during the frames
        // run below.
        var before = road.marks.Select(m => m.position).ToArray();
        int lying = 0;
        for (int i = 0; i < road.marks.Length; i++)
        {
            if (!road.marks[i].gameObject.activeInHierarchy) continue;
            lying++;
            var at = road.marks[i].position;
            Assert.True(PathMath.DistanceToPath(new Vector2(at.X, at.Z), design.way) < 0.01f, $"mark {i} at {at} is off the road");
            // The shapes list holds two entries per mark, so mark 3 is read at index 6.
            var colour = road.shapes[i * 2].color;
            var expected = road.DistanceOf(i) < road.baseDistance ? RoadMarksBuilder.WayIn : RoadMarksBuilder.WayOut;
            Assert.Equal((expected.r, expected.g, expected.b), (colour.r, colour.g, colour.b));
            Assert.True(MathF.Abs(road.DistanceOf(i) - road.baseDistance) >= RoadMarks.BaseClearUnits, $"mark {i} lies on the base's floor");
        }
        // Hidden marks are skipped above, so without this count a road with nothing showing would
        // pass. On a road ten spacings long, at least seven marks must lie.
        Assert.True(lying >= road.length / RoadMarks.SpacingUnits * 0.7f, $"only {lying} marks along {road.length:0} units of road");

        f.Frames(3);
        for (int i = 0; i < road.marks.Length; i++)
        {
            var mark = road.marks[i];
            // A mark now more than one unit from its old place has jumped rather than glided, so
            // its direction says nothing and it is left out.
            if (!mark.gameObject.activeInHierarchy || Vector3.Distance(before[i], mark.position) > 1f) continue;
            // Moved forward, the way the mark points.
            var moved = mark.position - before[i];
            Assert.True(Vector3.Dot(moved, mark.forward) > 0f, $"mark {i} moved {moved} against its arrow {mark.forward}");
        }
    }
}
