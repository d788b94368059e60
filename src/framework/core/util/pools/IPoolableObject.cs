namespace Framework;

/// <summary>An object that an <see cref="ObjectPool{T}"/> resets when it comes back.</summary>
public interface IPoolableObject
{
    void Reset();
}
