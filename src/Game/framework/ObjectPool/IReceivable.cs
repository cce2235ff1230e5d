namespace Orvane.ObjectPool;

public interface IReceivable : IPoolable
{
    /// <summary>The object is handed out.</summary>
    void OnReceived();
}
