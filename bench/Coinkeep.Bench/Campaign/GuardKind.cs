namespace Coinkeep.Bench.Campaign;

/// <summary>The four guard tower kinds, in the order of the build panel's rows.</summary>
public enum GuardKind
{
    Simple,
    Frost,
    Splash,
    Super,
}
