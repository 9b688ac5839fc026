using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;

namespace Coinkeep.Game.Runs;

/// <summary>
/// One rule a run of a level can be played under, as one row: its id (as a run file names it), the words the player
/// reads, how it changes the level's design before the level is built, and a tower kind it takes off the build panel.
/// </summary>
public sealed record Twist(string id, string name, Func<LevelDesign, GameContent, LevelDesign> shape, TowerKind? bannedTower = null);
