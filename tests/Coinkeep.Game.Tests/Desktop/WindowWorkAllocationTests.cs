using System.Numerics;
using Coinkeep.Desktop;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The window's own work in steady frames: the renderer's instance buffer, and how the exit log counts its bytes.</summary>
[Collection(AllocationCollection.Name)]
public sealed class WindowWorkAllocationTests
{
    [Fact]
    public void InstancesByMesh_GroupsEachMeshsInstancesInTheOrderFound_AndNeverGrowsWithRoomForEveryShape()
    {
        const int Shapes = 300;
        var instances = new InstancesByMesh();
        instances.Begin(Shapes);
        static int SlotOf(int shape) => shape % 7 == 0 ? 3 : shape % 2;

        // However the shapes in view are spread over the meshes, room for every shape is room for them.
        Allocations.AssertAllocatesNothing(() =>
        {
            for (int onlyOneMesh = 0; onlyOneMesh < 2; onlyOneMesh++)
            {
                instances.Begin(Shapes);
                for (int i = 0; i < Shapes; i++) instances.Add(Matrix4x4.CreateTranslation(i, 0, 0), onlyOneMesh == 0 ? 5 : SlotOf(i));
                instances.End();
            }
        }, "collecting the instances");

        for (int slot = 0; slot < ShapeMeshes.SlotCount; slot++)
        {
            var expected = Enumerable.Range(0, Shapes).Where(i => SlotOf(i) == slot).Select(i => (float)i);
            Assert.Equal(expected, instances.Of(slot).ToArray().Select(m => m.Translation.X));
        }
    }

    [Fact]
    public void AFrameThatDrawsWhatUndrawnStepsMade_IsNotCountedAsSteady_ButTheOneAfterItIs()
    {
        // A frame in which a garbage collection ran is left out of the count: such a run is played again.
        for (int attempt = 0; ; attempt++)
        {
            int collections = GC.CollectionCount(0);
            var allocations = PlayFrames();
            if (GC.CollectionCount(0) != collections && attempt < 5) continue;

            Assert.Equal(2, allocations.stepFrames);
            Assert.Equal(2, allocations.steadyFrames);
            Assert.Equal(1, allocations.windowFrames);
            return;
        }
    }

    private static SteadyAllocations PlayFrames()
    {
        var allocations = new SteadyAllocations();
        var kept = new List<byte[]>();
        void Frame(bool stepMakes, bool drawn, bool windowAllocates)
        {
            allocations.FrameStarting(0);
            allocations.WorldStepStarting();
            if (stepMakes) kept.Add(new byte[64]);
            allocations.WorldStepEnded();
            if (windowAllocates) kept.Add(new byte[64]);
            if (!drawn) allocations.NotDrawn();
            allocations.FrameEnded();
        }
        kept.EnsureCapacity(8);
        for (int i = 0; i < SteadyAllocations.WarmFrames; i++) Frame(stepMakes: false, drawn: true, windowAllocates: false);

        Frame(stepMakes: true, drawn: false, windowAllocates: false);  // the tour steps on without drawing
        Frame(stepMakes: false, drawn: false, windowAllocates: false);
        Frame(stepMakes: false, drawn: true, windowAllocates: true);   // its buffers catch up with what was made
        Frame(stepMakes: false, drawn: true, windowAllocates: true);   // a steady frame that allocates
        return allocations;
    }
}
