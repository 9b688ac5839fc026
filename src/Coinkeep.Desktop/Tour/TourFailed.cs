namespace Coinkeep.Desktop;

/// <summary>The tour could not reach one of its moments: what it waited for did not happen in time.</summary>
public sealed class TourFailed(string reason) : Exception(reason);
