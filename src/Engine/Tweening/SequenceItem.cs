namespace Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback, at its start time.</summary>
internal readonly record struct SequenceItem(double Start, Tweener? Tween, Action? Callback);
