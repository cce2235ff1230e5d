namespace Orvane.Extensions.Engine;

/// <summary>Look-ups over a scene's root objects.</summary>
public static class SceneExtensions
{
    /// <summary>The camera on the first root object that has one and lies on <paramref name="layer"/>.</summary>
    public static Camera? FindCamera(this Scene scene, int layer)
        => scene.RootObjects.Select(root => root.GetComponent<Camera>()).FirstOrDefault(camera => camera is not null && camera.GameObject.Layer == layer);

    /// <summary>Destroys at once every root object whose <typeparamref name="T"/> is of a class strictly derived from <paramref name="type"/>.</summary>
    public static void DeleteRootObjectBy<T>(this Scene scene, Type type) where T : class
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            if (root.GetComponent<T>() is { } component && component.GetType().IsSubclassOf(type))
            {
                EngineObject.DestroyImmediate(root);
            }
        }
    }
}
