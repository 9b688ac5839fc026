using Coinkeep.Game.Flow;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Flow;

/// <summary>The banner that tells the player, once a session, that progress cannot be saved and where.</summary>
public class SaveNoticeTests
{
    [Fact]
    public void AFailingSave_ShowsTheFolderOnce_AndTheGamePlaysOn()
    {
        var storage = new MemoryStorage { location = "/home/ann/.local/share/coinkeep", writeFailure = "Read-only file system" };
        using var f = GameFixture.Start(storage: storage);
        var notice = f.world.FindFirstObjectOfType<SaveNotice>()!;
        Assert.False(notice.canvas.enabled);

        f.game.EnterLevel(1); // a level's start coins change the save
        for (int i = 0; i < 200 && !f.IsLoaded(1); i++) f.Frames(1);
        f.Frames(2);
        f.world.store.Flush(); // the writer runs beside the frames; a test's frames outrun it
        f.Step(0.1f);

        Assert.True(notice.canvas.enabled);
        Assert.Contains("Progress cannot be saved", notice.text.text);
        Assert.Contains("/home/ann/.local/share/coinkeep", notice.text.text);

        f.Step(notice.showSeconds + 0.5f);
        Assert.False(notice.canvas.enabled);

        // Later failures of the same session say nothing more on screen; the game goes on.
        f.game.save.ResTemp(Coinkeep.Game.Rules.ResourceType.Wood).Value = 5f;
        for (int second = 0; second < 12; second++) { f.Step(1f); f.world.store.Flush(); }
        Assert.False(notice.canvas.enabled);
        Assert.True(storage.failedWrites >= 3);
        Assert.True(f.IsLoaded(1));
        f.AssertNoFailures();
    }

    [Fact]
    public void AWritableSave_NeverShowsIt()
    {
        using var f = GameFixture.Start();
        f.game.EnterLevel(1);
        f.Step(3f);
        Assert.False(f.world.FindFirstObjectOfType<SaveNotice>()!.wasShown);
    }
}
