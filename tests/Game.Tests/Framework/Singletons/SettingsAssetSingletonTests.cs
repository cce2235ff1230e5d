/*
 * Compares the ways a settings asset is found among the registered resources. The pool's loader
 * reads one fixed path and makes an empty asset when nothing is there, and the pool's Instance
 * keeps the first result. The design-pattern singletons search by type, give null while nothing is
 * registered and make nothing themselves.
 */
using Engine;
using Engine.Hosting;
using Orvane.ObjectPool;
using PoolSettings = Orvane.ObjectPool.Storage;
using Xunit;

namespace Game.Tests.Framework.Singletons;

public sealed class SettingsAssetSingletonTests : IDisposable
{
    private const string StoragePath = "ScriptableObjects/Orvane.ObjectPool.Storage";
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_pool_loader_reads_the_fixed_path_else_makes_and_reports_an_empty_asset_at_every_miss()
    {
        // Nothing is registered yet and the loader does not remember what it made, so two calls
        // give two assets and two messages.
        Assert.NotSame(SingletonSettingsAsset.Get<PoolSettings>(), SingletonSettingsAsset.Get<PoolSettings>());
        Assert.Equal(2, host.LogMessages.Count(message => message == "[SingleScriptableObject] Created new: Orvane.ObjectPool.Storage"));

        var shipped = new PoolSettings();
        Resources.Registry.Register(StoragePath, shipped);
        Assert.Same(shipped, SingletonSettingsAsset.Get<PoolSettings>());
    }

    [Fact]
    public void The_pool_singleton_loads_once_and_keeps_what_it_got()
    {
        var first = PoolSettings.Instance;
        Resources.Registry.Register(StoragePath, new PoolSettings());

        // The asset registered in between is ignored, and the single message shows that the second
        // read did not load again.
        Assert.Same(first, PoolSettings.Instance);
        Assert.Single(host.LogMessages, message => message.StartsWith("[SingleScriptableObject]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_design_pattern_singleton_is_none_while_no_asset_is_shipped_and_found_once_one_is()
    {
        // A miss is neither logged nor remembered, so the same property finds the asset once it is
        // registered.
        Assert.Null(Ledger.Instance);
        Assert.Null(BoardLedger.Instance);
        Assert.Empty(host.Log);

        var ledger = new Ledger();
        var boardLedger = new BoardLedger();
        Resources.Registry.Register("Config/Ledger", ledger);
        Resources.Registry.Register("Config/BoardLedger", boardLedger);

        Assert.Same(ledger, Ledger.Instance);
        Assert.Same(boardLedger, BoardLedger.Instance);
    }

    [Fact]
    public void Two_shipped_assets_are_reported_and_the_first_is_used()
    {
        // B is registered before A, yet A is used: the path decides, not the order of
        // registration.
        Resources.Registry.Register("Config/B", new Ledger { Label = "second" });
        Resources.Registry.Register("Config/A", new Ledger { Label = "first" });

        Assert.Equal("first", Ledger.Instance!.Label);
        Assert.Same(Ledger.Instance, Ledger.Instance);
        // Instance has been read three times by now, but the duplicate is reported only once.
        Assert.Single(host.LogMessages, message => message == "You have more than one Ledger. You only need 1, it's a singleton!");
    }
}
