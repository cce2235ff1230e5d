using Engine;
using Orvane.UI;

namespace Game.Tests.Framework.Pools;

/// <summary>A component that carries the recycler's marker without being an interface element.</summary>
public sealed class StrayRecyclable : Behaviour, IRecyclable
{
}
