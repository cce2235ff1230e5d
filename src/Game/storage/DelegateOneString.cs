/// <summary>
/// Hands handlers one text; Events uses it for language changes.
/// </summary>
public delegate void DelegateOneString(string value);
