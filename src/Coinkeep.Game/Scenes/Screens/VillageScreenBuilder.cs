using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The village screen's buttons: LEVELS opens the level list, PLAY starts the newest open level through it, DAILY and ENDLESS open their screens.</summary>
public static class VillageScreenBuilder
{
    /// <summary>The daily challenge's deep orange, dark enough for white words.</summary>
    public static readonly Color DailyFace = new(0.70f, 0.30f, 0.03f);
    public static readonly Color DailyLip = new(0.45f, 0.18f, 0.02f);

    /// <summary>Builds the screen under the village root, so that it hides with the village in a level.</summary>
    public static VillageUI Build(Transform villageRoot, LevelsView levels)
    {
        var world = villageRoot.world;
        world.BeginBuild();
        try
        {
            var canvas = ScreenCanvas(villageRoot, "VillageUI", ScreenOrder.Village, true);
            var village = canvas.gameObject.AddComponent<VillageUI>();
            var t = canvas.transform;
            village.btnSelect = Button(t, "BtnSelect", "LEVELS", Blue, BlueLip, BottomRight, new Vector2(320, 128), new Vector2(-48, 56), 50f);
            village.btnLastLevel = Button(t, "BtnLastLevel", "PLAY", Green, GreenLip, BottomRight, new Vector2(320, 128), new Vector2(-400, 56), 50f);
            village.btnLastLevel.onClick.AddPersistentListener(levels.OnPlay);
            // The day's challenge and the endless runs above them; their screens are wired with the runs.
            village.btnDaily = Button(t, "BtnDaily", "DAILY", DailyFace, DailyLip, BottomRight, new Vector2(320, 100), new Vector2(-48, 200), 42f);
            village.btnEndless = Button(t, "BtnEndless", "ENDLESS", Red, RedLip, BottomRight, new Vector2(320, 100), new Vector2(-400, 200), 42f);
            // PLAY keeps the first focus; the two above it come after LEVELS, in the same left-to-right order.
            Focus(canvas, modal: false, village.btnLastLevel, village.btnSelect, village.btnEndless, village.btnDaily).browseOrder = 1;
            return village;
        }
        finally
        {
            world.EndBuild();
        }
    }
}
