namespace Orvane.ObjectPool;

public interface ICreatable : IPoolable
{
    /// <summary>A copy of the template was made.</summary>
    void OnCreated();
}
