/*
 * Writes a level's state as lines of a name and numbers, so that two games can be compared as two
 * strings, as the retry tests do. Of walks the hero, store and camera, then every object of the
 * loaded scenes in their order, and Line formats each entry. Object order is therefore part of the
 * result, and a value not written here plays no part in the comparison.
 */
using System.Globalization;
using System.Text;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Game.Tests.Runs;

/// <summary>A level's state as text, every number exact: the hero, the level's counts, the waves, each thief, each tower and the camera.</summary>
internal static class LevelDigest
{
    public static string Of(GameSession game)
    {
        var world = game.world;
        var d = new StringBuilder();
        var hero = game.player.moveController.transform;
        Line(d, "hero", hero.position.X, hero.position.Y, hero.position.Z, hero.rotation.Y, hero.rotation.W, game.player.health);
        var store = game.lvlLoader.session?.store;
        // Without a level session there is no store, and the line is left out.
        if (store != null) Line(d, "store", store.Count(ResourceType.Wood), store.Count(ResourceType.Stone), store.Count(ResourceType.Coins));
        var cam = world.mainCamera;
        Line(d, "camera", cam.position.X, cam.position.Y, cam.position.Z, cam.fieldOfView);
        // Only the place within the period is written, so games that have run for different
        // lengths can still match.
        Line(d, "frame in 3600", world.time.frameCount % Coinkeep.Game.Runs.LevelRuns.FramePeriod);
        foreach (var scene in world.scenes.loadedScenes)
        {
            foreach (var go in scene.objects)
            {
                // A scene's list can still hold destroyed objects, which are no longer part of the
                // state.
                if (go.isDestroyed) continue;
                if (go.GetComponent<SpawnerEnemy>() is { } s) Line(d, "spawner", s.timer, s.numberWaveForView, s.currentNumberWave, s.currentEnemy, s.enemies.Count);
                if (go.GetComponent<EnemyThief>() is { } t)
                    Line(d, "thief", t.transform.position.X, t.transform.position.Z, t.currentHealth, t.sackCurrenSize, t.isDeath ? 1 : 0);
                // Towers that are inactive, themselves or through a parent, are left out.
                if (go.GetComponent<GuardTower>() is { } g && go.activeInHierarchy) Line(d, "tower " + g.row.kind, g.transform.position.X, g.transform.position.Z, g.lvl);
            }
        }
        return d.ToString();
    }

    private static void Line(StringBuilder d, string what, params double[] values)
    {
        d.Append(what);
        // "R" writes a number so that it reads back to the same value, so even a last-bit
        // difference shows; the invariant culture keeps the decimal point the same on every
        // machine.
        foreach (var v in values) d.Append(' ').Append(v.ToString("R", CultureInfo.InvariantCulture));
        d.Append('\n');
    }
}
