using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Content;

/// <summary>One level's layout and numbers, as <c>levels.json</c> gives them; ground positions are (x, z). The start coins are
/// what the base's piles hold when the level begins and what the level list shows as its reward.</summary>
public sealed record LevelDesign(
    int number,
    string name,
    bool guardLesson,
    Vector2 groundMin,
    Vector2 groundMax,
    Vector2 cameraMin,
    Vector2 cameraMax,
    Vector2 heroSpawn,
    Vector2 defencePost,
    Vector2[] way,
    int baseIndex,
    Vector2 finishCentre,
    float startCoins,
    Vector2[] piles,
    Vector2[] guardSpots,
    IncomeSpot[] incomeSpots,
    SourceGroup[] sources,
    CageDesign? cage,
    ThiefDesign[] thieves,
    WaveDesign[] waves)
{
    public Vector2 basePosition => way[baseIndex];
}

/// <summary>A spot where a mill of the given resource can be built.</summary>
public sealed record IncomeSpot(ResourceType type, Vector2 position);

/// <summary>Resource sources of one kind that share their health, regrowth and value.</summary>
public sealed record SourceGroup(ResourceType type, float hpMax, float hpRegen, float valueForOneResourse, Vector2[] positions);

/// <summary>A cage with a hero type inside and the stationary guards around it.</summary>
public sealed record CageDesign(
    HeroType type, Vector2 position, Vector2[] guards, float guardHealth, float guardRegen, float guardRange,
    float guardDamage, float guardRespawnSeconds, ResourceType lootType, float lootValue, int lootChance);

/// <summary>A thief template of a level: its kind's row with the level's health scale, sack and loot value.</summary>
public sealed record ThiefDesign(ThiefKind kind, float healthMax, float healthRegen, int sackMaxSize, float valueForOneResourse)
{
    public EnemyTheifType type => kind.type;
    public float speedRun => kind.speedRun;
    public ResourceType loot => kind.loot;
    public int chanceDrop => kind.chanceDrop;
}

/// <summary>One wave: the delay between thieves, the pause before it, and its thieves in sending order.</summary>
public sealed record WaveDesign(float timedelay, float timeDelayBetweenWaves, EnemyTheifType[] thieves);
