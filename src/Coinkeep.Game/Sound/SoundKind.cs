namespace Coinkeep.Game.Sound;

/// <summary>Every sound the game makes; the desktop gives each its own voice.</summary>
public enum SoundKind : byte
{
    HeroShot,
    ArrowHit,
    CriticalHit,
    ThiefHit,
    ThiefDown,
    /// <summary>A piece of wood or stone reaches the hero; rises in pitch over a quick streak.</summary>
    LootPickup,
    /// <summary>A coin reaches the hero; rises in pitch over a quick streak.</summary>
    CoinPickup,
    WoodChop,
    StoneHit,
    CoinRockHit,
    /// <summary>A tree, stone or coin rock has lost its last piece.</summary>
    SourceCut,
    /// <summary>A mill's pile is taken by the hero.</summary>
    DropCollected,
    Build,
    Upgrade,
    /// <summary>A tap on a button that cannot be pressed now: in this game, a price that cannot be paid.</summary>
    PurchaseRefused,
    /// <summary>A paid spot in the world is bought and opens.</summary>
    SpotOpened,
    ZoneGate,
    CageOpened,
    /// <summary>A wave starts: a horn from where the thieves come, heard however far.</summary>
    WaveAlarm,
    /// <summary>A wave with a boss in it starts; the battle music turns tenser until the level ends.</summary>
    BossWave,
    CoinsStolen,
    LevelWon,
    LevelLost,
    UiClick,
    /// <summary>Coins are taken from the base while it is off screen: a bell from the base's side, heard however far.</summary>
    BaseAlert,
    /// <summary>The keyboard or gamepad focus moves to another button: a soft tick under the click.</summary>
    FocusMove,
    /// <summary>The camera steps in towards the hero.</summary>
    ZoomIn,
    /// <summary>The camera steps out.</summary>
    ZoomOut,
}
