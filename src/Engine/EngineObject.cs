using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The base of everything that lives in the scene graph: it has a name and can be destroyed.</summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = nextInstanceId++;
    }

    public string Name { get; set; }

    public int InstanceId { get; }

    /// <summary>True once the object has really gone (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy(EngineObject?)"/> until the object goes.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool Exists([NotNullWhen(true)] EngineObject? candidate) => candidate is { IsDestroyed: false };

    public static void Destroy(EngineObject? target) => Runtime.Current.ScheduleDestroy(target, 0f);

    public static void Destroy(EngineObject? target, float delay) => Runtime.Current.ScheduleDestroy(target, delay);

    public static void DestroyImmediate(EngineObject? target) => Runtime.Current.DestroyNow(target);

    public static void DontDestroyOnLoad(EngineObject target)
    {
        var gameObject = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only scene objects and components can outlive a scene load.", nameof(target)),
        };
        Runtime.Current.Scenes.KeepAcrossLoads(gameObject.Transform.Root.GameObject);
    }

    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Build(parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
        => Runtime.Current.FindObjectOfType<T>(includeInactive);

    public static IReadOnlyList<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
        => Runtime.Current.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
