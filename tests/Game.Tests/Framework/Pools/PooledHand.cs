/*
 * Counts the pool's calls to its two hooks, so that tests can notice a missing or a repeated one.
 */
using Engine;
using Orvane.ObjectPool;

namespace Game.Tests.Framework.Pools;

/// <summary>A pooled component that counts its hooks.</summary>
public sealed class PooledHand : Behaviour, IReceivable, IReleasable
{
    public int Received { get; private set; }

    public int Released { get; private set; }

    public void OnReceived() => Received++;

    public void OnReleased() => Released++;
}
