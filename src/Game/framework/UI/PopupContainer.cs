namespace Orvane.UI;

/// <summary>An open request waiting in a queue: the view type and its parameters.</summary>
public sealed record PopupContainer(Type Type, ViewParam? Param);
