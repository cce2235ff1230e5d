using Orvane.UI;

namespace Game.Tests.Framework.Pools;

/// <summary>A component no pool has a template for.</summary>
public sealed class UnpooledThing : Element
{
}
