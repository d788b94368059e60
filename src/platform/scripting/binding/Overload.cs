namespace Vumo.Scripting;

/// <summary>What one argument of an overload may be.</summary>
/// <param name="Sequence">For a last parameter that repeats: the converter of a sequence that stands for all its values.</param>
public readonly record struct Parameter(Converter Converter, bool MayBeNil, Converter? Sequence = null)
{
    public bool Repeats => Sequence is not null;

    public static Parameter Of<T>(bool mayBeNil = false) => new(Converter<T>.Instance, mayBeNil);

    public static Parameter Rest<T>() => new(Converter<T>.Instance, MayBeNil: true, Converter<T[]>.Instance);
}

/// <summary>One of several members with the same name.</summary>
public sealed record Overload(LuaBody Body, params Parameter[] Parameters)
{
    /// <summary>The overload that the arguments fit best; of equals, the one that leaves out least, then the first.</summary>
    internal static Overload Choose(Overload[] overloads, LuaStack stack)
    {
        (Overload? Overload, int Score) best = (null, int.MinValue);
        foreach (var overload in overloads)
        {
            if (overload.Score(stack) is { } score && score > best.Score)
                best = (overload, score);
        }
        return best.Overload ?? throw NoneFits(stack);
    }

    private static LuaValueException NoneFits(LuaStack stack) =>
        new($"no overload takes ({string.Join(", ", Enumerable.Range(1, stack.Count).Select(stack.Describe))})");

    private int? Score(LuaStack stack)
    {
        const int weightOfFit = 32;
        var repeats = Parameters is [.., { Repeats: true }];
        var score = 0;
        for (var index = 1; index <= Math.Max(stack.Count, Parameters.Length); index++)
        {
            if (index > Parameters.Length && !repeats)
            {
                if (stack.Has(index))
                    return null;
                score--;
                continue;
            }
            var parameter = Parameters[Math.Min(index, Parameters.Length) - 1];
            if (!stack.Has(index))
            {
                if (!parameter.MayBeNil)
                    return null;
                score -= index > stack.Count ? 1 : 0;
                continue;
            }
            var fit = parameter.Converter.FitOf(stack, index);
            if (fit == Fit.None && index == Parameters.Length && index == stack.Count && stack.TypeAt(index) == LuaType.Table)
                fit = parameter.Sequence?.FitOf(stack, index) ?? Fit.None;
            if (fit == Fit.None)
                return null;
            score += (int)fit * weightOfFit - (parameter.Repeats ? 1 : 0);
        }
        return score;
    }
}
