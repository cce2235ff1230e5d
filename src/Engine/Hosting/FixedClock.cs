namespace Engine.Hosting;

/// <summary>A clock that moves only when told to: real time in a headless run is the sum of the frames.</summary>
public sealed class FixedClock : IClock
{
    public float RealSeconds { get; private set; }

    public void Advance(float seconds) => RealSeconds += seconds;
}
