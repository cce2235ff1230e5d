namespace Game.Tests.Framework.Singletons;

/// <summary>A settings asset on the product's copy of the singleton base.</summary>
public sealed class BoardLedger : Pigmora2.Orvane.DesignPattern.SingletonSettingsAsset<BoardLedger>
{
}
