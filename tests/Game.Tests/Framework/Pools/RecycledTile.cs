using Orvane.UI;

namespace Game.Tests.Framework.Pools;

/// <summary>A recyclable element that counts its hooks.</summary>
public sealed class RecycledTile : Element, IReceivable, IReleasable
{
    public int Received { get; private set; }

    public int Released { get; private set; }

    public void OnReceived() => Received++;

    public void OnReleased() => Released++;
}
