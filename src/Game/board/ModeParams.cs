namespace Pigmora2;

/// <summary>Parameters of a game's creation; the board takes none of them into account.</summary>
public class ModeParams
{
    public LevelDescription? level;
    public bool playMode;
    public bool publishMode;
    public bool userMode;
    public bool freeMode;
    public string text = string.Empty;
    public int backRadioButtonID;
    public int seed;
    public byte startPlayer;
}
