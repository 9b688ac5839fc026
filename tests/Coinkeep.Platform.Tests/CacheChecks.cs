using System.Runtime.CompilerServices;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests;

/// <summary>
/// Every test runs with the engine's kept results checked against a fresh computation each frame (the UI draw
/// lists), so a change the engine was not told about fails the test that makes it.
/// </summary>
internal static class CacheChecks
{
#pragma warning disable CA2255 // the test assembly switches the checks on before any test runs
    [ModuleInitializer]
    internal static void SwitchOn() => CanvasLayout.checkCachedLayout = true;
#pragma warning restore CA2255
}
