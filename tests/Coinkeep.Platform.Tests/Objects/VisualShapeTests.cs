/*
 * Checks the per-world registry of visual shapes against objects that are hidden, shown and
 * destroyed. It keeps two figures apart: the active list follows visibility in the hierarchy,
 * while the existing count changes with creation and destruction. The class runs in the allocation
 * collection because one test measures showing a whole pool.
 */
namespace Coinkeep.Platform.Tests.Objects;

[Collection(AllocationCollection.Name)]
public class VisualShapeTests
{
    [Fact]
    public void Registry_HoldsExactlyTheShapesActiveInTheHierarchy()
    {
        using var world = new World();
        var root = new GameObject(world, "tree");
        var trunk = new GameObject(world, "trunk", root.transform).AddComponent<VisualShape>();
        var crown = new GameObject(world, "crown", root.transform).AddComponent<VisualShape>();
        crown.isStatic = true;
        // Asked for after the shapes were made, yet it holds both.
        var registry = VisualShapeRegistry.Of(world);
        Assert.Equal(2, registry.active.Count);
        int version = registry.staticVersion;

        root.SetActive(false);
        Assert.Empty(registry.active);
        // The crown is static, so hiding it through its parent must change the version.
        Assert.NotEqual(version, registry.staticVersion); // merged scenery must rebuild

        root.SetActive(true);
        trunk.gameObject.Destroy();
        // Showing the root brought both shapes back, and destroying the trunk leaves the crown
        // alone.
        Assert.Equal(new[] { crown }, registry.active);
        root.Destroy();
        Assert.Empty(registry.active);
    }

    [Fact]
    public void Registry_CountsTheShapesThatExist_ShownOrNot_AndShowingThemAllocatesNothing()
    {
        using var world = new World();
        var registry = VisualShapeRegistry.Of(world);
        var pool = new GameObject(world, "thieves");
        pool.SetActive(false);
        for (int i = 0; i < 200; i++) new GameObject(world, "thief", pool.transform).AddComponent<VisualShape>();
        Assert.Equal(200, registry.existing);
        Assert.Empty(registry.active);

        // A pool of hidden shapes shown and hidden again: the active list already has room for all of them.
        Allocations.AssertAllocatesNothing(() =>
        {
            pool.SetActive(true);
            pool.SetActive(false);
        }, "showing the hidden shapes");
        Assert.Equal(200, registry.existing);

        pool.SetActive(true);
        pool.transform.childList[0].gameObject.Destroy();
        Assert.Equal(199, registry.existing);
        // Both figures drop within the Destroy call, with no world step.
        Assert.Equal(199, registry.active.Count);
    }
}
