/// <summary>
/// Hands handlers one flag; Events uses it for the PvP buttons.
/// </summary>
public delegate void DelegateOneBoolean(bool value);
