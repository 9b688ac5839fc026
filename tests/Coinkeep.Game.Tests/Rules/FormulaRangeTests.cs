/*
 * Sweeps the level formulas of GameFunction by reflection, so a new public one is covered without
 * editing the test. CallEveryFormula finds the methods, Arguments builds their argument lists, and
 * Finite judges each result.
 */
using System.Reflection;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Rules;

public class FormulaRangeTests
{
    /// <summary>Every public formula taking a level, called with each level and each value of its other arguments.</summary>
    private static IEnumerable<(string call, object? result)> CallEveryFormula(int lvl)
    {
        foreach (var method in typeof(GameFunction).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            var parameters = method.GetParameters();
            // Methods without an int parameter have no level to sweep and are skipped.
            if (!parameters.Any(p => p.ParameterType == typeof(int))) continue;
            foreach (var args in Arguments(parameters, lvl))
                yield return ($"{method.Name}({string.Join(", ", args)})", method.Invoke(null, args));
        }
    }

    private static IEnumerable<object[]> Arguments(ParameterInfo[] parameters, int lvl)
    {
        // Starts with one empty list, which each parameter multiplies by its choices: a level, a
        // float and a four-value enum give 1 x 1 x 4 = 4 lists. A parameter type with no sample
        // throws instead of being skipped.
        IEnumerable<object[]> combos = new[] { Array.Empty<object>() };
        foreach (var p in parameters)
        {
            object[] choices = p.ParameterType switch
            {
                var t when t == typeof(int) => new object[] { lvl },
                var t when t == typeof(float) => new object[] { 10f },
                var t when t.IsEnum => Enum.GetValues(t).Cast<object>().ToArray(),
                var t => throw new InvalidOperationException($"no sample for {t.Name}"),
            };
            combos = combos.SelectMany(c => choices.Select(x => c.Append(x).ToArray())).ToArray();
        }
        return combos;
    }

    /// <summary>
    /// For a price, every entry must be finite; results of other types pass unchecked.
    /// </summary>
    private static bool Finite(object? result) => result switch
    {
        float f => float.IsFinite(f),
        CostDictionary cost => cost.All(e => float.IsFinite(e.Value)),
        _ => true,
    };

    [Fact]
    public void NoFormula_GivesNaNOrInfinity_ForLevels0To200()
    {
        using var world = new World();
        var bad = new List<string>();
        int called = 0;
        for (int lvl = 0; lvl <= 200; lvl++)
        {
            foreach (var (call, result) in CallEveryFormula(lvl))
            {
                called++;
                if (!Finite(result)) bad.Add($"{call} = {result}");
            }
        }
        // Without this, a search that matched no method would leave the list empty and pass.
        Assert.True(called > 0);
        Assert.Empty(bad);
    }
}
