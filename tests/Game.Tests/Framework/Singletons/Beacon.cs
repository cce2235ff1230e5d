using Orvane;

namespace Game.Tests.Framework.Singletons;

/// <summary>A component singleton that counts how often one was made.</summary>
public sealed class Beacon : SingletonComponent<Beacon>
{
    public static int Awoken { get; set; }

    protected override void Awake() => Awoken++;
}
