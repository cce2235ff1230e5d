namespace Orvane.UI;

public interface IReceivable : IRecyclable
{
    /// <summary>The element is handed out.</summary>
    void OnReceived();
}
