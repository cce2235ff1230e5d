namespace Core.GameState;

/// <summary>The state object of an open game page.</summary>
public class BaseState
{
}
