using Engine.Hosting;

namespace Engine.Tests.Tweening;

/// <summary>A headless game with frames of a tenth of a second, so frame counts read as time.</summary>
public abstract class TweenFixture : IDisposable
{
    protected HeadlessHost Host { get; } = new(0.1f);

    public void Dispose() => Host.Dispose();

    protected static Transform NewTransform(string name = "tweened") => new GameObject(name).Transform;

    /// <summary>A value the tests tween through a getter and a setter.</summary>
    protected sealed class Box
    {
        public float Value { get; set; }
    }
}
