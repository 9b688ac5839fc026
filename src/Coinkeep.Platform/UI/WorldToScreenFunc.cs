using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Maps a world point to window pixels (origin top-left); false when the point is behind the camera.</summary>
public delegate bool WorldToScreenFunc(Vector3 worldPoint, out Vector2 screenPoint);
