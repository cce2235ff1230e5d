namespace Engine.Scenes;

/// <summary>Loads, makes and unloads scenes. Scenes that ship with the game are registered builders.</summary>
public static class SceneManager
{
    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => Runtime.Current.Scenes.Loaded += value;
        remove => Runtime.Current.Scenes.Loaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => Runtime.Current.Scenes.Unloaded += value;
        remove => Runtime.Current.Scenes.Unloaded -= value;
    }

    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => Runtime.Current.Scenes.ActiveChanged += value;
        remove => Runtime.Current.Scenes.ActiveChanged -= value;
    }

    public static int SceneCount => Runtime.Current.Scenes.LoadedScenes.Count;

    /// <summary>Registers the code that builds the objects of a scene when it is loaded.</summary>
    public static void RegisterScene(string name, Action builder) => Runtime.Current.Scenes.Register(name, builder);

    public static bool IsSceneRegistered(string name) => Runtime.Current.Scenes.IsRegistered(name);

    public static Scene GetActiveScene() => Runtime.Current.Scenes.Active;

    public static bool SetActiveScene(Scene scene)
    {
        Runtime.Current.Scenes.SetActive(scene);
        return true;
    }

    public static Scene? GetSceneByName(string name) => Runtime.Current.Scenes.Find(name);

    public static Scene GetSceneAt(int index) => Runtime.Current.Scenes.LoadedScenes[index];

    /// <summary>Loads a registered scene now.</summary>
    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Runtime.Current.Scenes.Load(name, mode);

    /// <summary>Loads a registered scene at the start of the next frame.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Runtime.Current.Scenes.LoadAsync(name, mode);

    /// <summary>Makes an empty scene at run time, beside the loaded ones.</summary>
    public static Scene CreateScene(string name) => Runtime.Current.Scenes.Create(name);

    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene is null ? null : Runtime.Current.Scenes.UnloadAsync(scene);
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene) => Runtime.Current.Scenes.UnloadAsync(scene);

    public static void MoveGameObjectToScene(GameObject gameObject, Scene scene) => Runtime.Current.Scenes.MoveToScene(gameObject, scene);
}
