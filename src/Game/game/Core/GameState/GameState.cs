namespace Core.GameState;

/// <summary>The game page's state: its palette.</summary>
public class GameState(GameButtonManager palette) : BaseState
{
    public GameButtonManager Palette { get; } = palette;
}
