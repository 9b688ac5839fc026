using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The village screen's two buttons: LEVELS opens the level list, PLAY starts the newest open level through it.</summary>
public static class VillageScreenBuilder
{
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
            Focus(canvas, modal: false, village.btnLastLevel, village.btnSelect).browseOrder = 1;
            return village;
        }
        finally
        {
            world.EndBuild();
        }
    }
}
