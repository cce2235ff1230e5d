/*
 * Keeps one shared component for each T, as a static field of a generic class is separate per type
 * argument. Reading Instance returns the held component while it still exists, else adopts the
 * only one found in the scenes, else builds a new host object. Assigning Instance stores the
 * component only while none is held.
 */
namespace Orvane;

/// <summary>A component that exists once: found in the loaded scenes or made on first use, surviving scene loads.</summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (EngineObject.Exists(instance))
            {
                return instance;
            }

            var found = EngineObject.FindObjectsOfType<T>();
            if (found.Count == 1)
            {
                instance = found[0];
                instance.GameObject.Name = typeof(T).Name;
                return instance;
            }

            // With several found none is kept: each one's whole object is destroyed, and a fresh
            // host is built below.
            if (found.Count > 1)
            {
                Debug.LogError("You have more than one " + typeof(T).Name + " in the scene. You only need 1, it's a singleton!");
                foreach (var duplicate in found)
                {
                    EngineObject.Destroy(duplicate.GameObject);
                }
            }

            var host = new GameObject(typeof(T).Name);
            instance = host.AddComponent<T>();
            EngineObject.DontDestroyOnLoad(host);
            return instance;
        }

        set
        {
            if (EngineObject.Exists(instance))
            {
                EngineObject.Destroy(value.GameObject);
                return;
            }

            instance = value;
            EngineObject.DontDestroyOnLoad(value.GameObject);
        }
    }
}
