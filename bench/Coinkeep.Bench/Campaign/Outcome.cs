namespace Coinkeep.Bench.Campaign;

/// <summary>How a level ended for the bot.</summary>
public enum Outcome
{
    Won,
    Lost,
    /// <summary>Neither won nor lost within the time the bot allows a level.</summary>
    Stuck,
}
