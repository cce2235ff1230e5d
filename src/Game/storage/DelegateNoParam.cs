/// <summary>
/// Signals without data; Events uses it for level and gold-counter notifications.
/// </summary>
public delegate void DelegateNoParam();
