/*
 * Keeps one live delegate for each delegate type, function identity and table identity: Get finds
 * or makes it, holding it only weakly, and Sweep drops the entries whose target was collected.
 */
namespace Vumo.Scripting;

/// <summary>
/// Gives the same function and table the same delegate while it is in use, so that C# can compare and remove it.
/// </summary>
internal sealed class ScriptDelegateCache
{
    private readonly Dictionary<(Type, nint, nint), WeakReference<ScriptDelegate>> _targets = [];
    /// <summary>
    /// The delegate refers to its target, but a value in this table does not keep its own key
    /// alive, so the pair can be collected together.
    /// </summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<ScriptDelegate, Delegate> _delegates = [];
    private int _sweepAt = 64;

    public Delegate Get(ScriptCallbackType type, LuaFunction function, LuaTable? table)
    {
        var key = (type.Type, function.Identity, table?.Identity ?? 0);
        if (_targets.TryGetValue(key, out var weak) && weak.TryGetTarget(out var known)
            && _delegates.TryGetValue(known, out var existing))
            return existing;

        var made = type.Create();
        var target = (ScriptDelegate)made.Target!;
        (target.Function, target.Table) = (function.Clone(), table?.To<LuaTable>());
        _delegates.Add(target, made);
        _targets[key] = new WeakReference<ScriptDelegate>(target);
        if (_targets.Count >= _sweepAt)
            Sweep();
        return made;
    }

    private void Sweep()
    {
        foreach (var (key, weak) in _targets)
        {
            if (!weak.TryGetTarget(out _))
                _targets.Remove(key);
        }
        // With 100 survivors the next sweep waits for 200 entries.
        _sweepAt = Math.Max(64, _targets.Count * 2);
    }
}
