namespace Pigmora2.Orvane.DesignPattern;

/// <summary>The product's own name for the framework's settings-asset singleton; it behaves the same.</summary>
public abstract class SingletonSettingsAsset<T> : global::Orvane.DesignPattern.SingletonSettingsAsset<T>
    where T : SingletonSettingsAsset<T>
{
}
