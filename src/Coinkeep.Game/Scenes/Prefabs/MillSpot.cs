using Coinkeep.Game.Economy;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>A mill's build spot as its builder hands it on: the spot's component and the hidden mill it builds.</summary>
public sealed record MillSpot(BuilderTower builder, ResourseIncom mill);
