namespace Orvane.UI;

/// <summary>A message-box base with no behaviour of its own; it does not make a box single.</summary>
public abstract class SingleBaseMessageBox : BaseMessageBox
{
}
