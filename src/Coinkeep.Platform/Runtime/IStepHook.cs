namespace Coinkeep.Platform;

/// <summary>
/// Told at the very start of each step, before the step is recorded or run, with the step's time; it may change that
/// time and the world's input source for the step (a stretch of play played again from a tape takes both from it).
/// </summary>
public interface IStepHook
{
    void StepStarting(World world, ref float deltaSeconds);
}
