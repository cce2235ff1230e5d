namespace Orvane.UI;

/// <summary>Marks a message-box type that is never queued twice.</summary>
public interface ISingleMessageBox
{
}
