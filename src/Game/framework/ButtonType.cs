/// <summary>The kinds of the pooled interface buttons.</summary>
public enum ButtonType
{
    Reset = 0,
    Toggle = 1,
    Level = 2,
    Panel = 3,
    Locker = 4,
    Save = 5,
    GoogleLogin = 6,
    Game = 7,
    Exit = 8,
}
