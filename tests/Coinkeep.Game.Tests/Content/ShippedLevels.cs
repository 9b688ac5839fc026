using Coinkeep.Game.Content;

namespace Coinkeep.Game.Tests.Content;

/// <summary>The numbers of the shipped levels, as theory data for tests that run once per level.</summary>
public static class ShippedLevels
{
    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        foreach (var level in GameContent.Shipped.levels) data.Add(level.number);
        return data;
    }
}
