using Orvane.DesignPattern;

namespace Game.Tests.Framework.Singletons;

/// <summary>A settings asset that exists once among the resources.</summary>
public sealed class Ledger : SingletonSettingsAsset<Ledger>
{
    public string Label { get; init; } = "";
}
