namespace Coinkeep.Platform.Tests.Objects;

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
        var registry = VisualShapeRegistry.Of(world);
        Assert.Equal(2, registry.active.Count);
        int version = registry.staticVersion;

        root.SetActive(false);
        Assert.Empty(registry.active);
        Assert.NotEqual(version, registry.staticVersion); // merged scenery must rebuild

        root.SetActive(true);
        trunk.gameObject.Destroy();
        Assert.Equal(new[] { crown }, registry.active);
        root.Destroy();
        Assert.Empty(registry.active);
    }
}
