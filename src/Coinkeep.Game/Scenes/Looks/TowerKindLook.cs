using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How one kind of guard tower looks: its name on its cards, its colour (the archer's clothes, the range disc and
/// the cards' badge), its platform, and the archer's hat (given the darker shade of the colour) and weapon.</summary>
internal sealed record TowerKindLook(
    string name, Color colour, Action<Transform> platform, Action<Transform, Color> hat, Action<Transform> weapon);
