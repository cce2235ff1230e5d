namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (objects kept across loads excepted) before loading.</summary>
    Single,

    /// <summary>Loads beside the scenes already there.</summary>
    Additive,
}
