/*
 * Lends lists from the shared ObjectPoolEx, whose reset action, set in the constructor, clears
 * each list on its return.
 */
namespace Framework;

/// <summary>The main thread's pool of empty lists.</summary>
public sealed class ListPool<T> : Singleton<ListPool<T>>
{
    private readonly ObjectPoolEx<List<T>> _listPool = ObjectPoolEx<List<T>>.Instance;

    public ListPool() => _listPool.SetResetAction(list => list.Clear());

    public List<T> Get() => _listPool.GetObject();

    public void Dispose(List<T> obj) => _listPool.DisposeObject(obj);
}
