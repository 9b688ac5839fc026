namespace Coinkeep.Platform;

/// <summary>Canvases and the pointer event system of one world. (Stub: filled in by the UI work.)</summary>
public sealed class UiSystem
{
    private readonly World world;

    public UiSystem(World world) => this.world = world;

    internal void ProcessInput(IInputSource input) { }
}
