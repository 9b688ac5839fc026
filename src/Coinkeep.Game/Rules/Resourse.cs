namespace Coinkeep.Game.Rules;

/// <summary>Describes one resource; the resource container's entries each hold one.</summary>
public sealed class Resourse
{
    public ResourceType type;

    public Resourse(ResourceType type) => this.type = type;
}
