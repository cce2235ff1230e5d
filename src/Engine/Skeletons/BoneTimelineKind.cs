namespace Engine.Skeletons;

/// <summary>Which part of a bone's local pose a bone timeline keys.</summary>
public enum BoneTimelineKind
{
    /// <summary>One value: degrees added to the setup rotation.</summary>
    Rotate,

    /// <summary>Two values: added to the setup position.</summary>
    Translate,

    /// <summary>Two values: multiplied into the setup scale.</summary>
    Scale,
}
