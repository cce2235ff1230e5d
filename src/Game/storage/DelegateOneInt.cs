/// <summary>
/// Hands handlers one number; Events passes a star count through it.
/// </summary>
public delegate void DelegateOneInt(int value);
