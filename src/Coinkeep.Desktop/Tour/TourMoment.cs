using System.Collections;

namespace Coinkeep.Desktop;

/// <summary>
/// One moment of the screenshot tour: a name for its picture, and the play that leads up to it, an iterator that
/// yields once per frame (or yields another play to run inside it). When the play ends, the frame is pictured.
/// </summary>
public sealed record TourMoment(string name, Func<TourHands, IEnumerable> play);
