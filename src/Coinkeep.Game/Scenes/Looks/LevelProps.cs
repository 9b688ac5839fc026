/*
 * Builds scenery props from primitive shapes: each method makes one node at the given position
 * with a random heading, then hangs coloured parts on it, choosing shapes and colours from the
 * palette's theme. LevelScenery decides where props go and calls these methods; nothing here
 * checks clearance or keeps state. The random source is the caller's, and LevelScenery passes one
 * seeded generator through the whole level. Adding, removing or reordering a draw here therefore
 * changes the scenery placed afterwards in that level.
 */
using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>Scenery pieces without colliders: trees, bushes, rocks and the props of each look family.</summary>
internal static class LevelProps
{
    /// <summary>
    /// Part offsets are centres and sizes are full extents, both multiplied by scale. A trunk's
    /// centre sits at half its height, which keeps its foot on the ground at any scale: in the
    /// meadow 0.9 is half of 1.8.
    /// </summary>
    public static void Tree(Transform parent, Vector3 at, float scale, LevelPalette p, RandomSource rng)
    {
        var go = Node(parent, "Tree", at, rng.Range(0, 360));
        switch (p.theme)
        {
            case LevelTheme.Meadow:
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.9f * scale, 0f), new Vector3(0.45f, 1.8f, 0.45f) * scale, p.trunk);
                // The crown spans 1.25 to 3.55 times scale, so it swallows the trunk's top at 1.8
                // and leaves no gap.
                Add(go, ShapeKind.Sphere, new Vector3(0f, 2.4f * scale, 0f), new Vector3(2.6f, 2.3f, 2.6f) * scale, Pick(rng, p.leaves, p.leavesLight), shadow: true);
                Add(go, ShapeKind.Sphere, new Vector3(0.5f, 3.2f, 0.2f) * scale, new Vector3(1.5f, 1.4f, 1.5f) * scale, p.leavesLight);
                break;
            case LevelTheme.Autumn:
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.8f * scale, 0f), new Vector3(0.4f, 1.6f, 0.4f) * scale, p.trunk);
                // An even choice between a round crown and a two-tier conifer. Only the round one
                // draws again, for its colour, so the two outcomes leave the generator at
                // different points.
                if (rng.Range(0, 2) == 0)
                    Add(go, ShapeKind.Sphere, new Vector3(0f, 2.3f * scale, 0f), new Vector3(2.5f, 2.4f, 2.5f) * scale, Pick(rng, p.leaves, p.leavesLight, p.leavesDark), shadow: true);
                else
                {
                    // The tiers must overlap to read as one tree: this cone spans 1.0 to 3.2 times
                    // scale and the upper one 2.2 to 4.1.
                    Add(go, ShapeKind.Cone, new Vector3(0f, 2.1f * scale, 0f), new Vector3(2.4f, 2.2f, 2.4f) * scale, p.leavesDark, shadow: true);
                    Add(go, ShapeKind.Cone, new Vector3(0f, 3.15f * scale, 0f), new Vector3(1.7f, 1.9f, 1.7f) * scale, p.leaves);
                }
                break;
            case LevelTheme.Quarry:
                // Dry pines, tall and thin.
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.7f * scale, 0f), new Vector3(0.35f, 1.4f, 0.35f) * scale, p.trunk);
                Add(go, ShapeKind.Cone, new Vector3(0f, 2.6f * scale, 0f), new Vector3(1.9f, 3.4f, 1.9f) * scale, Pick(rng, p.leaves, p.leavesDark), shadow: true);
                break;
            // Takes Dusk and any theme not named above. One tree in three is dead, the rest are
            // dark two-tier conifers.
            default:
                if (rng.Range(0, 3) == 0)
                {
                    // A dead tree: a bare trunk and two crooked branches.
                    Add(go, ShapeKind.Cylinder, new Vector3(0f, 1.4f * scale, 0f), new Vector3(0.4f, 2.8f, 0.4f) * scale, p.trunk, shadow: true);
                    // Piece is given the tree's position plus the offset, where Add gets the
                    // offset alone. It also returns the new object, which is needed to tilt the
                    // branch afterwards.
                    var b1 = Piece(go.transform, "Branch", ShapeKind.Cylinder, at + new Vector3(0.45f, 2.2f, 0f) * scale, new Vector3(0.16f, 1.3f, 0.16f) * scale, p.trunk);
                    // Each branch draws its own heading, separate from the tree's; the fixed last
                    // angle gives the tilt, -40 here and 45 for the other.
                    b1.transform.rotation = Mathx.Euler(0f, rng.Range(0, 360), -40f);
                    var b2 = Piece(go.transform, "Branch", ShapeKind.Cylinder, at + new Vector3(-0.35f, 1.7f, 0f) * scale, new Vector3(0.14f, 1f, 0.14f) * scale, p.trunk);
                    b2.transform.rotation = Mathx.Euler(0f, rng.Range(0, 360), 45f);
                }
                else
                {
                    Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.6f * scale, 0f), new Vector3(0.4f, 1.2f, 0.4f) * scale, p.trunk);
                    Add(go, ShapeKind.Cone, new Vector3(0f, 1.9f * scale, 0f), new Vector3(2.3f, 2.2f, 2.3f) * scale, p.leavesDark, shadow: true);
                    Add(go, ShapeKind.Cone, new Vector3(0f, 2.95f * scale, 0f), new Vector3(1.6f, 1.9f, 1.6f) * scale, p.leaves);
                }
                break;
        }
    }

    public static void Bush(Transform parent, Vector3 at, float scale, LevelPalette p, RandomSource rng)
    {
        var go = Node(parent, "Bush", at, rng.Range(0, 360));
        Add(go, ShapeKind.Sphere, new Vector3(0f, 0.35f, 0f) * scale, new Vector3(1.4f, 0.95f, 1.2f) * scale, Pick(rng, p.leaves, p.leavesDark));
        Add(go, ShapeKind.Sphere, new Vector3(0.55f, 0.28f, 0.2f) * scale, new Vector3(0.9f, 0.7f, 0.9f) * scale, p.leavesLight);
        // The theme is tested first, so bushes of other themes skip this draw altogether. The
        // blossom's offset follows scale but its size stays 0.22 on any bush.
        if (p.theme == LevelTheme.Meadow && rng.Range(0, 2) == 0)
            Add(go, ShapeKind.Sphere, new Vector3(-0.2f, 0.8f, 0.1f) * scale, new Vector3(0.22f, 0.22f, 0.22f), p.flowerB);
    }

    public static void Rock(Transform parent, Vector3 at, float scale, LevelPalette p, RandomSource rng)
    {
        var go = Node(parent, "Rock", at, rng.Range(0, 360));
        // The centre is lower than half the height, so the stone looks bedded in: at scale 1 it
        // spans -0.4 to 0.7. The shadow test is strict, so the small rocks LevelScenery puts
        // inside the wall, 1.1 at most, cast none.
        Add(go, ShapeKind.Sphere, new Vector3(0f, 0.15f, 0f) * scale, new Vector3(1.6f, 1.1f, 1.3f) * scale, p.rock, shadow: scale > 1.2f);
        Add(go, ShapeKind.Sphere, new Vector3(0.7f, 0.05f, 0.4f) * scale, new Vector3(0.8f, 0.6f, 0.7f) * scale, p.rockDark);
    }

    /// <summary>A handful of flowers or a grass tuft on open ground.</summary>
    public static void Tuft(Transform parent, Vector3 at, LevelPalette p, RandomSource rng)
    {
        var go = Node(parent, "Tuft", at, rng.Range(0, 360));
        Add(go, ShapeKind.Cone, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.4f, 0.5f), p.tuft);
        Add(go, ShapeKind.Cone, new Vector3(0.3f, 0.15f, 0.15f), new Vector3(0.35f, 0.3f, 0.35f), p.tuft);
        // Meadow and Dusk tufts flower without a draw; other themes draw and flower one time in
        // three.
        if (p.theme is LevelTheme.Meadow or LevelTheme.Dusk || rng.Range(0, 3) == 0)
        {
            Add(go, ShapeKind.Sphere, new Vector3(-0.15f, 0.35f, 0.2f), new Vector3(0.2f, 0.2f, 0.2f), p.flowerA);
            Add(go, ShapeKind.Sphere, new Vector3(0.35f, 0.3f, -0.2f), new Vector3(0.18f, 0.18f, 0.18f), p.flowerB);
        }
    }

    /// <summary>A larger piece that tells the families apart: fences and a well in the meadows, haystacks and pumpkins in
    /// autumn, crates and cut blocks in the quarries, broken columns and lanterns at dusk.</summary>
    public static void Feature(Transform parent, Vector3 at, LevelPalette p, RandomSource rng)
    {
        // LevelScenery tests only this centre point for clearance, then reserves a radius of 3
        // around it, so parts should stay well within that. The fence, for example, reaches 1.5 to
        // each side.
        var go = Node(parent, "Feature", at, rng.Range(0, 360));
        // Drawn before the theme is looked at, so every feature uses this draw, and 0 or 1 selects
        // one of the theme's two props.
        int pick = rng.Range(0, 2);
        switch (p.theme)
        {
            case LevelTheme.Meadow when pick == 0:
                // A short run of fence.
                Add(go, ShapeKind.Box, new Vector3(0f, 0.55f, 0f), new Vector3(3f, 0.12f, 0.1f), LevelPalette.Wood);
                Add(go, ShapeKind.Box, new Vector3(0f, 0.3f, 0f), new Vector3(3f, 0.1f, 0.1f), LevelPalette.Wood);
                // Posts stand at -1.4, 0 and 1.4; with a width of 0.18 the outer ones end at 1.49,
                // just inside the rails' 1.5.
                for (int i = -1; i <= 1; i++)
                    Add(go, ShapeKind.Box, new Vector3(i * 1.4f, 0.35f, 0f), new Vector3(0.18f, 0.7f, 0.18f), LevelPalette.WoodDark);
                break;
            case LevelTheme.Meadow:
                // A stone well with a little roof.
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(1.5f, 0.8f, 1.5f), p.rock, shadow: true);
                // The water disc spans 0.80 to 0.82, just above the stone's top at 0.8; set any
                // lower, it would vanish inside the solid cylinder.
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.81f, 0f), new Vector3(1.1f, 0.02f, 1.1f), new Color(0.2f, 0.35f, 0.55f));
                Add(go, ShapeKind.Box, new Vector3(-0.65f, 1.2f, 0f), new Vector3(0.12f, 1.6f, 0.12f), LevelPalette.WoodDark);
                Add(go, ShapeKind.Box, new Vector3(0.65f, 1.2f, 0f), new Vector3(0.12f, 1.6f, 0.12f), LevelPalette.WoodDark);
                Add(go, ShapeKind.Cone, new Vector3(0f, 2.3f, 0f), new Vector3(1.9f, 0.7f, 1.4f), p.accent);
                break;
            case LevelTheme.Autumn when pick == 0:
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.6f), new Color(0.9f, 0.75f, 0.35f), shadow: true);
                // The cone's base is at 1.45 - 0.45 = 1.0, exactly the top of the cylinder, and is
                // slightly wider so that it overhangs.
                Add(go, ShapeKind.Cone, new Vector3(0f, 1.45f, 0f), new Vector3(1.7f, 0.9f, 1.7f), new Color(0.95f, 0.8f, 0.4f));
                break;
            case LevelTheme.Autumn:
                Add(go, ShapeKind.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.8f, 0.55f, 0.8f), new Color(0.95f, 0.5f, 0.1f));
                Add(go, ShapeKind.Sphere, new Vector3(0.7f, 0.2f, 0.3f), new Vector3(0.6f, 0.42f, 0.6f), new Color(0.92f, 0.55f, 0.12f));
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 0.14f, 0.08f), new Color(0.3f, 0.45f, 0.15f));
                break;
            case LevelTheme.Quarry when pick == 0:
                Add(go, ShapeKind.Box, new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f), LevelPalette.Wood, shadow: true);
                Add(go, ShapeKind.Box, new Vector3(0.85f, 0.3f, 0.1f), new Vector3(0.6f, 0.6f, 0.6f), LevelPalette.WoodDark);
                // Rests on the big crate: 0.95 - 0.15 = 0.8, that crate's top. Change one height
                // and the other must follow.
                Add(go, ShapeKind.Box, new Vector3(0.1f, 0.95f, 0.05f), new Vector3(0.5f, 0.3f, 0.5f), LevelPalette.Wood);
                break;
            case LevelTheme.Quarry:
                // Cut blocks stacked by the masons.
                Add(go, ShapeKind.Box, new Vector3(0f, 0.35f, 0f), new Vector3(1.6f, 0.7f, 0.9f), p.wallTop, shadow: true);
                Add(go, ShapeKind.Box, new Vector3(0.3f, 0.95f, 0f), new Vector3(1f, 0.5f, 0.8f), p.wall);
                break;
            case LevelTheme.Dusk when pick == 0:
                // A broken column on its footing.
                Add(go, ShapeKind.Box, new Vector3(0f, 0.15f, 0f), new Vector3(1.3f, 0.3f, 1.3f), p.wall);
                // The random height grows both ways from a fixed centre. At 1.6 the column starts
                // at 0.3, the footing's top; anything taller sinks into the footing, so it never
                // floats. This is the only feature that draws again after pick.
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.8f, 1.6f + rng.value, 0.8f), p.wallTop, shadow: true);
                Add(go, ShapeKind.Box, new Vector3(0.9f, 0.2f, 0.5f), new Vector3(0.7f, 0.4f, 0.6f), p.wallTop);
                break;
            // Reached by Dusk when pick is 1, and by any theme without a case of its own whatever
            // pick is.
            default:
                // A lantern on a post.
                Add(go, ShapeKind.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.14f, 1.8f, 0.14f), LevelPalette.Iron);
                Add(go, ShapeKind.Box, new Vector3(0f, 1.95f, 0f), new Vector3(0.36f, 0.42f, 0.36f), LevelPalette.Iron);
                Add(go, ShapeKind.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.3f, 0.34f, 0.3f), new Color(1f, 0.85f, 0.45f));
                break;
        }
    }

    /// <summary>
    /// The upper bound is exclusive, so the index stays in range. Pass at least one colour, since
    /// an empty list has nothing to index; repeating a colour would raise its odds.
    /// </summary>
    private static Color Pick(RandomSource rng, params Color[] colours) => colours[rng.Range(0, colours.Length)];
}
