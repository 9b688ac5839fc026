/*
 * Checks the world's typed events from both ends: raised directly with small test events, and
 * raised by the UI when simulated taps reach a button. The listeners write what they hear into a
 * list or a sum, so order, missing calls and extra calls show in one comparison. The class belongs
 * to the collection that runs alone because one test compares the thread's allocated bytes.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

/// <summary>The world's typed events: who hears them and when, what raising costs, and the button events of the UI.</summary>
[Collection(AllocationCollection.Name)]
public sealed class GameEventsTests
{
    private readonly record struct Rang(int number);

    private readonly record struct Other(int number);

    [Fact]
    public void Listeners_HearTheirTypeOnly_InTheOrderTheyCame_AddedMidEventFromTheNext_RemovedAtOnce()
    {
        using var world = new World();
        var events = world.events;
        var heard = new List<string>();
        EventListener<Rang> late = (in Rang e) => heard.Add("late " + e.number);
        EventListener<Rang> second = (in Rang e) => heard.Add("second " + e.number);
        // Assigned null first because the lambda refers to its own variable in order to stop
        // listening, and the compiler demands a value before the capture.
        EventListener<Rang> first = null!;
        first = (in Rang e) =>
        {
            heard.Add("first " + e.number);
            if (e.number != 1) return;
            // Mid-event: the second, removed before its turn, hears nothing more; the late one hears the next event.
            events.StopListening(first);
            events.StopListening(second);
            events.Listen(late);
        };
        events.Listen(first);
        events.Listen(second);
        events.Listen<Other>((in Other e) => heard.Add("other " + e.number));

        events.Raise(new Rang(1));
        events.Raise(new Other(2));
        events.Raise(new Rang(3));

        Assert.Equal(["first 1", "other 2", "late 3"], heard);
        // Only the late listener remains for this type. The listener for the other type is still
        // registered but is not counted here.
        Assert.Equal(1, events.ListenersOf<Rang>());
    }

    [Fact]
    public void RaisingAllocatesNothing_WithOrWithoutListeners()
    {
        using var world = new World();
        int total = 0;
        world.events.Listen((in Rang e) => total += e.number);
        // One raise of each type before measuring keeps first-use costs out of the count. It also
        // adds 1 to the sum, hence 1001 after the loop. The second type has no listener, which
        // covers raising to nobody.
        world.events.Raise(new Rang(1));
        world.events.Raise(new Other(1));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            world.events.Raise(new Rang(1));
            world.events.Raise(new Other(1));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1001, total);
    }

    [Fact]
    public void ATap_RaisesAClickOnALiveButton_AndARefusalOnOneThatCannotBePressed()
    {
        using var f = new UiFixture();
        var heard = new List<string>();
        f.world.events.Listen((in ButtonClicked e) => heard.Add("clicked " + e.button.gameObject.name));
        f.world.events.Listen((in ButtonRefused e) => heard.Add("refused " + e.button.gameObject.name));
        var canvas = f.ScreenCanvas();
        var centre = new Vector2(0.5f, 0.5f);
        // The canvas centre lies at (960, 540), so offsets of -300 and 300 put the buttons at x =
        // 660 and x = 1260, where the taps land. Each is 200 wide, so the two do not overlap.
        var live = f.ButtonAt("live", canvas, centre, new Vector2(200, 100), new Vector2(-300, 0));
        var locked = f.ButtonAt("locked", canvas, centre, new Vector2(200, 100), new Vector2(300, 0));
        locked.interactable = false;
        int clicks = 0;
        live.onClick.AddListener(() => clicks++);
        f.Step();

        f.Tap(new Vector2(660, 540), new Vector2(660, 540));
        f.Tap(new Vector2(1260, 540), new Vector2(1260, 540));
        // A press that slides off the button before the release is no tap at all.
        f.Tap(new Vector2(660, 540), new Vector2(100, 100));

        Assert.Equal(["clicked live", "refused locked"], heard);
        // The button's own onClick ran once as well, so neither the refused tap nor the press that
        // slid away reached it.
        Assert.Equal(1, clicks);
    }
}
