namespace Coinkeep.Platform;

/// <summary>A shape that blocks movement or, as a trigger, reports what enters and leaves it. (Stub.)</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
